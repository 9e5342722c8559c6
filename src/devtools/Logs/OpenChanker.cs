namespace Tarvello.DevTools;

/// <summary>Turns the log console on and off: by quick presses of which the last is held, or by Alt and Down.</summary>
public sealed class OpenChanker(LogConsole console) : Component
{
    private float _intervalTimer;
    private float _holdTimer;
    private int _clickCount;

    public bool IsOpen
    {
        get => console.Enabled;
        set => console.Enabled = value;
    }

    /// <summary>The gesture's figures as they are now, for tuning it.</summary>
    public Node Draw() => new Column { new Label($"{_holdTimer}", Skin.Text), new Label($"{_clickCount}", Skin.Text) };

    protected override void OnCreated() => IsOpen = false;

    protected override void OnTick()
    {
        var (pointer, keys, settings) = (Node.Runtime.Pointer, Node.Runtime.Keyboard, LogSetting.Instance);
        _intervalTimer += Clock.FixedTick;
        if (_intervalTimer > settings.ClickInterval && !pointer.IsDown)
            _clickCount = 0;
        if (pointer.WentDown)
            (_intervalTimer, _clickCount) = (0, _clickCount + 1);
        _holdTimer = pointer.IsDown ? _holdTimer + Clock.FixedTick : 0;

        if (_clickCount >= settings.OpenEntryClickCount && _holdTimer > settings.OpenEntryHoldPointerTime)
            (IsOpen, _clickCount) = (!IsOpen, 0);
        if (keys.IsDown(Key.LeftAlt) && keys.WentDown(Key.Down))
            IsOpen = !IsOpen;
    }
}
