namespace Tarvello.DevTools;

/// <param name="StackTrace">The calls that led to the message.</param>
public sealed record LogInfo(string Id, string Content, string StackTrace, LogLevel Type);

/// <summary>The run's log entries, which arrive from any thread, and a page of those that match the filter.</summary>
public sealed class LogConsoleModel(int pageLength)
{
    private readonly Lock _gate = new();
    private readonly List<LogInfo> _entries = [];
    private List<LogInfo> _matches = [];
    private string _filterString = "";
    private int _pageIndex;

    /// <summary>Raised on the thread that logged.</summary>
    public event Action? OnAddNewLog;

    public event Action<string>? OnFilterStringChanged;

    public bool IsOpenConsole { get; set; }

    public LogInfo? SelectedLogInfo { get; set; }

    /// <summary>How far the list is scrolled down.</summary>
    public float ConsoleScroll { get; set; }

    public IReadOnlyList<LogInfo> LogInfoList => Locked(() => _entries.ToList());

    public IReadOnlyList<LogInfo> DisplayLogInfoList =>
        Locked(() => _matches.Skip(_pageIndex * pageLength).Take(pageLength).ToList());

    /// <summary>Stays between the first page and the last.</summary>
    public int CurrentDisplayPageIndex
    {
        get => Locked(() => _pageIndex);
        set => Locked(() => _pageIndex = Math.Clamp(value, 0, GetLastPageIndex()));
    }

    public bool IsDesplayLastPage => Locked(() => _pageIndex >= GetLastPageIndex());

    public bool IsLastPageDisplayFull => Locked(() => _matches.Count == (_pageIndex + 1) * pageLength);

    public string FilterString
    {
        get => _filterString;
        set
        {
            if (value == _filterString)
                return;
            lock (_gate)
            {
                _filterString = value;
                RefreshDesplayList();
            }

            OnFilterStringChanged?.Invoke(value);
        }
    }

    public static bool BeFiltered(string? filterString, string content) =>
        !string.IsNullOrEmpty(filterString) && !content.Contains(filterString, StringComparison.OrdinalIgnoreCase);

    public int GetLastPageIndex() => Locked(() => Math.Max(_matches.Count - 1, 0) / pageLength);

    /// <summary>A reader on the last page is carried on to the next when it is full; any other stays put.</summary>
    public void AddLogInfo(LogInfo entry)
    {
        lock (_gate)
        {
            if (!BeFiltered(_filterString, entry.Content))
            {
                if (IsLastPageDisplayFull)
                    _pageIndex++;
                _matches.Add(entry);
            }

            _entries.Add(entry);
        }

        OnAddNewLog?.Invoke();
    }

    public void ClearAllLog()
    {
        lock (_gate)
        {
            _entries.Clear();
            RefreshDesplayList();
        }
    }

    private void RefreshDesplayList()
    {
        _matches = _entries.FindAll(entry => !BeFiltered(_filterString, entry.Content));
        _pageIndex = Math.Min(_pageIndex, GetLastPageIndex());
    }

    private T Locked<T>(Func<T> read)
    {
        lock (_gate)
            return read();
    }
}
