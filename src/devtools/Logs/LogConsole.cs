/*
 * Joins the log's model, control and view: entries reach the model through the control from
 * creation to destruction, while enabling and disabling only show and hide the view.
 */
namespace Tarvello.DevTools;

/// <summary>Records the log from its creation on, and shows it while it is enabled.</summary>
public sealed class LogConsole : Node
{
    private readonly LogConsoleControl _control;
    private readonly LogConsoleView _view;

    public LogConsole()
    {
        _control = new LogConsoleControl(Model);
        _view = Add(new LogConsoleView(Model, _control).Hidden());
        // A new filter changes the matches, so the control returns to page 0.
        Model.OnFilterStringChanged += _control.FilterLogWithString;
    }

    public LogConsoleModel Model { get; } = new(LogSetting.Instance.PageLength);

    protected override void OnCreated() => Runtime.Logged += _control.LogMessageReceived;

    protected override void OnEnabled()
    {
        // Opens on the latest matching entries.
        _control.SetToLastPage();
        _view.Active = true;
    }

    protected override void OnTick() => _control.ApplyUpdate(Runtime.Pointer);

    protected override void OnDisabled() => _view.Active = false;

    protected override void OnDestroyed() => Runtime.Logged -= _control.LogMessageReceived;
}
