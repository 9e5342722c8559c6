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
    RightAlt,
    RightControl,
    RightShift,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}

/// <summary>A key that presses a button, alone or with Control.</summary>
public readonly record struct Chord(Key Key, bool Control = false)
{
    public static implicit operator Chord(Key key) => new(key);

    public static Chord Ctrl(Key key) => new(key, Control: true);

    public override string ToString() => Control ? $"Ctrl+{Key}" : $"{Key}";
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

    public bool IsControlDown => IsDown(Key.LeftControl) || IsDown(Key.RightControl);

    public bool IsAltDown => IsDown(Key.LeftAlt) || IsDown(Key.RightAlt);

    public bool IsDown(Key key) => _held.Contains(key);

    /// <summary>Whether the key was pressed in this frame.</summary>
    public bool WentDown(Key key) => _fresh.Contains(key);

    /// <summary>Reports a press, or a repeat of a held key.</summary>
    public void Press(Key key) => _reports.Enqueue(() =>
    {
        var isFresh = _held.Add(key);
        if (isFresh)
            _fresh.Add(key);
        if (isFresh && (key == Key.F11 || (key == Key.Enter && IsAltDown)))
            _runtime.IsFullscreen = !_runtime.IsFullscreen;
        else if (Focus is { } field)
            field.Press(key);
        else if (isFresh && !IsAltDown)
            PressShortcut(new Chord(key, IsControlDown));
    });

    public void Release(Key key) => _reports.Enqueue(() => _held.Remove(key));

    public void Type(string text) => _reports.Enqueue(() => Focus?.Insert(text));

    internal void Dispatch()
    {
        _fresh.Clear();
        while (_reports.TryDequeue(out var report))
            Log.Guard(report);
    }

    /// <summary>
    /// A key presses only a button that the pointer could press, so it never reaches under a dialog, and it presses it
    /// as a click would. Escape looks only for a close that costs nothing: over a dialog whose every way out loses a
    /// game, spends or gives up a prize, it does nothing, and the choice stays the player's.
    /// </summary>
    private void PressShortcut(Chord chord)
    {
        var pointer = _runtime.Pointer;
        var button = _runtime.Scenes.LiveNodes
            .OfType<Clickable>()
            .LastOrDefault(button => button.Interactable
                && (chord == Key.Escape ? button.IsSafeClose : button.Shortcuts.Contains(chord))
                && pointer.CanReach(button));
        if (button is not null)
            pointer.PressByKey(button);
    }
}
