namespace Tarvello.DevTools;

/// <summary>What the log console's buttons do.</summary>
public sealed class LogConsoleControl(LogConsoleModel model)
{
    private const float ScrollSpeed = 5;

    private float _pointerY;

    public void LogMessageReceived(LogEntry entry) =>
        model.AddLogInfo(new LogInfo($"{Guid.NewGuid()}", entry.Message, Environment.StackTrace, entry.Level));

    public void SwitchConsole()
    {
        model.IsOpenConsole = !model.IsOpenConsole;
        if (model.IsOpenConsole)
            SetToLastPage();
    }

    public void SetToLastPage() => model.CurrentDisplayPageIndex = model.GetLastPageIndex();

    public void NextPage() => model.CurrentDisplayPageIndex++;

    public void PrePage() => model.CurrentDisplayPageIndex--;

    public void FilterLogWithString(string filterString) => model.CurrentDisplayPageIndex = 0;

    public void EnterFilterString(string filterString) => model.FilterString = filterString;

    /// <summary>Selects an entry, or lets go of the one that is selected.</summary>
    public void SelectedOneLog(LogInfo entry) => model.SelectedLogInfo = model.SelectedLogInfo == entry ? null : entry;

    public void ClearAllLog() => model.ClearAllLog();

    /// <summary>Scrolls with the held pointer, wherever it is, and faster than it moves.</summary>
    public void ApplyUpdate(Pointer pointer)
    {
        if (pointer.IsDown && !pointer.WentDown)
            model.ConsoleScroll += (pointer.Position.Y - _pointerY) * ScrollSpeed;
        _pointerY = pointer.Position.Y;
    }

    /// <summary>Writes the whole record, whatever the filter and the page. A failure is logged.</summary>
    public bool ExportLog()
    {
        try
        {
            var settings = LogSetting.Instance;
            Directory.CreateDirectory(settings.ExportFileSaveDirectory);
            LDebug.Log($"export to :{settings.FullExportFileSavePath}");
            File.WriteAllLines(settings.FullExportFileSavePath, model.LogInfoList.Select(entry => entry.Content));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The log could not be exported: {exception.Message}");
            return false;
        }
    }

    public void MailLog()
    {
        if (ExportLog())
            LogEmailSender.SendEmail();
    }
}
