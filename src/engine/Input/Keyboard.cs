namespace Tarvello.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    LeftAlt,
    LeftControl,
    LeftShift,
}

/// <summary>The keys. The host reports them; the app hears of them at the start of the next frame.</summary>
public sealed class Keyboard
{
    private readonly Runtime _runtime;
    private readonly Queue<Action> _reports = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _fresh = [];

    internal Keyboard(Runtime runtime) => _runtime = runtime;

    /// <summary>The field that typing goes to. While there is one, the host turns text input on.</summary>
    public TextField? Focus { get; internal set; }

    public bool IsDown(Key key) => _held.Contains(key);

    /// <summary>Whether the key was pressed in this frame.</summary>
    public bool WentDown(Key key) => _fresh.Contains(key);

    /// <summary>Reports a press, or a repeat of a held key.</summary>
    public void Press(Key key) => _reports.Enqueue(() =>
    {
        var isFresh = _held.Add(key);
        if (isFresh)
            _fresh.Add(key);
        if (Focus is { } field)
            field.Press(key);
        else if (isFresh)
            PressShortcut(key);
    });

    public void Release(Key key) => _reports.Enqueue(() => _held.Remove(key));

    public void Type(string text) => _reports.Enqueue(() => Focus?.Insert(text));

    internal void Dispatch()
    {
        _fresh.Clear();
        while (_reports.TryDequeue(out var report))
            Log.Guard(report);
    }

    /// <summary>A key presses only a button that the pointer could press, so it never reaches under a dialog.</summary>
    private void PressShortcut(Key key) => _runtime.Scenes.LiveNodes
        .OfType<Clickable>()
        .LastOrDefault(button => button.Shortcut == key && _runtime.Pointer.CanReach(button))
        ?.Click();
}
