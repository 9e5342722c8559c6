namespace Tarvello.DevTools;

/// <summary>The developer console's button. With Alt held it also pauses the game; three fingers hide it.</summary>
public sealed class DebugConsoleControl : MonoSingleton<DebugConsoleControl>
{
    private const int HidingTouches = 3;
    private const float HidingSeconds = 5;


    private readonly DebugConsole _debugConsole = new();
    private readonly Node _openButton;
    private float _timeScaleBeforePause;
    private float _openTimer;

    public DebugConsoleControl()
    {
        // Where a table leaves room, clear of its home button and title: beside the dock in landscape, above it in
        // portrait, where the dock spans the window.
        _openButton = new Node { Skin.Button("                debug", SwitchDebug) }.Adapt(static (it, portrait) =>
            it.Float(Anchor.BottomLeft, new Insets(
                Left: Theme.Gap, Bottom: portrait ? Dock.BarHeight + Theme.WideGap * 2 : Theme.Gap)));
        // Over the console, which it closes again.
        Add(new Canvas(Skin.SortingOrder) { _debugConsole.Hidden(), _openButton.Chrome() });
    }

    public void SwitchDebug() => Switch(needToPause: Runtime.Keyboard.IsDown(Key.LeftAlt));

    /// <summary>Opens the console with the game paused.</summary>
    public void OnDebugClick() => Switch(needToPause: true);

    public void Pause() => (_timeScaleBeforePause, Clock.TimeScale) = (Clock.TimeScale, 0);

    public void Unpause() => Clock.TimeScale = _timeScaleBeforePause > 0 ? _timeScaleBeforePause : 1;

    protected override void OnTick()
    {
        _openTimer = Runtime.Pointer.Touches == HidingTouches ? _openTimer + Clock.Delta : 0;
        if (_openTimer >= HidingSeconds)
            (_openButton.Active, _openTimer) = (!_openButton.Active, 0);
    }

    private void Switch(bool needToPause)
    {
        if (_debugConsole.Active)
            Unpause();
        else if (needToPause)
            Pause();
        _debugConsole.Active = !_debugConsole.Active;
    }
}
