namespace Tarvello.DevTools;

/// <summary>The "Log" button and the window that it opens.</summary>
internal sealed class LogConsoleView : Canvas
{
    private const float ButtonLeft = 420;
    private const float PagerHeight = 200;
    private const float SignSize = 44, SignStroke = 6;
    private const int OwnFrames = 6;

    private readonly LogConsoleModel _model;
    private readonly LogConsoleControl _control;
    private readonly Column _entries = new(gap: 2) { Hittable = true, Padding = new Insets(Right: 2 * Skin.Gap) };
    private readonly Label _page = new("", Skin.Text);
    private readonly ScrollView _list;
    private readonly ToolWindow _window;
    private IReadOnlyList<LogInfo> _shown = [];
    private float _shownScroll;

    public LogConsoleView(LogConsoleModel model, LogConsoleControl control)
        : base(Skin.SortingOrder)
    {
        (_model, _control) = (model, control);
        _list = new ScrollView(_entries.With(new DragSink()));
        _window = new ToolWindow("Log Console", secondHalf: true, WindowFunction());
        var opener = new Node { Skin.Button("Log", control.SwitchConsole) }.Padded(new Insets(ButtonLeft));
        this.With(opener.At(Anchor.TopLeft).Chrome(), _window);
    }

    public static Color GetColorByLogType(LogLevel type) => type switch
    {
        LogLevel.Error or LogLevel.Exception => Theme.Red.Lighten(0.3f),
        LogLevel.Warning => Theme.Gold,
        _ => Theme.White,
    };

    public static string FilterStackTraceLine(string content, int lines) => content.Split('\n', lines + 1)[^1];

    /// <summary>The calls behind the selected entry, less the console's own.</summary>
    public Label DrawStackTrace() => Line(
        FilterStackTraceLine(_model.SelectedLogInfo?.StackTrace ?? "", OwnFrames),
        _model.SelectedLogInfo?.Type ?? LogLevel.Info);

    protected override void OnEnabled() => DrawLogConsole();

    protected override void OnTick() => DrawLogConsole();

    /// <summary>The fonts have neither sign, so each is drawn: a stem on or under a bar.</summary>
    private static SoftButton Pager(string sign, Anchor bar, Action turn) => Skin.Button(
        sign,
        new Node
        {
            new Box(Theme.White).Sized(SignStroke, SignSize),
            new Box(Theme.White).Sized(SignSize, SignStroke).At(bar),
        },
        turn).Sized(null, PagerHeight);

    private static Label Line(string text, LogLevel type) =>
        new(text, Skin.Text with { Size = 2 * LogSetting.Instance.FrontSize, Color = GetColorByLogType(type) })
        {
            Wrap = true,
            SplitWords = true,
            TextAlign = Align.Start,
            Anchor = Anchor.Across,
            Padding = Skin.Gap / 2,
        };

    private Column WindowFunction()
    {
        var filter = new TextField(Skin.Field, Skin.Text) { Name = "Filter", Placeholder = "Filter" };
        filter.Changed += _control.EnterFilterString;
        var commands = new Row(Skin.Gap)
        {
            Skin.Button("Clear", _control.ClearAllLog),
            Skin.Button("Export", () => _control.ExportLog()),
            Skin.Button("Mail Export", _control.MailLog),
            Skin.Button("Cancel Mail", LogEmailSender.CancelSend),
            filter.Sized(null, Skin.ButtonHeight).Growing(),
        };
        var pagers = new Column
        {
            Pager("丄", Anchor.Bottom, _control.PrePage),
            _page.Growing(),
            Pager("丅", Anchor.Top, _control.NextPage),
        };
        var list = new Row(Skin.Gap) { _list.Growing().At(Anchor.Fill), pagers.At(Anchor.Fill) };
        return new Column(Skin.Gap) { commands, list.Growing() };
    }

    private void DrawLogConsole()
    {
        _window.Active = _model.IsOpenConsole;
        if (!_window.Active)
            return;
        DrawScrollViewContent();
        _page.Text = $"{_model.CurrentDisplayPageIndex + 1}/{_model.GetLastPageIndex() + 1}";
    }

    private void DrawScrollViewContent()
    {
        DrawLog();

        // The wheel moves the list and a drag moves the model; each takes over what the other did.
        _list.Offset += _model.ConsoleScroll - _shownScroll;
        _model.ConsoleScroll = _shownScroll = _list.Offset;
    }

    private void DrawLog()
    {
        var page = _model.DisplayLogInfoList;
        if (!page.Take(_shown.Count).SequenceEqual(_shown))
            _entries.DestroyChildren();
        foreach (var entry in page.Skip(_entries.Children.Count))
        {
            var line = new Box(Skin.Field) { Line(entry.Content, entry.Type) }.At(Anchor.Fill);
            _entries.Add(new Clickable(() => _control.SelectedOneLog(entry)) { line });
        }

        _shown = page;
        foreach (var (row, entry) in _entries.Children.Zip(page))
            row.Children[0].Get<Box>()!.Fill = entry == _model.SelectedLogInfo ? Theme.TealEdge : Skin.Field.Fill;
    }

    /// <summary>Keeps a drag from the scroll view, since the control scrolls with the pointer already.</summary>
    private sealed class DragSink : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) { }

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) { }
    }
}
