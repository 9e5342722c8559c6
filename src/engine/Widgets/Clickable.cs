namespace Tarvello.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A button with no look of its own; a subclass shows its <see cref="State"/>.</summary>
public class Clickable : Node, IPressHandler, IClickHandler, IHoverHandler
{
    private bool _hovered;
    private bool _pressed;

    public Clickable(Action? onClick = null)
    {
        Hittable = true;
        Clicked = onClick;
    }

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    /// <summary>Keys that press the button while the pointer could.</summary>
    public IReadOnlyList<Chord> Shortcuts { get; set; } = [];

    /// <summary>
    /// Whether the button closes what it lies on and nothing more: no game lost, nothing spent, no prize given up.
    /// Escape presses the topmost such button.
    /// </summary>
    public bool IsSafeClose { get; set; }

    public ButtonState State { get; private set; }

    public void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => UpdateState(hovered: true, pressed: true);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => UpdateState(_hovered, pressed: false);

    void IHoverHandler.OnHover(bool inside) => UpdateState(inside, _pressed);

    protected override void OnDisabled() => UpdateState(hovered: false, pressed: false);

    protected virtual void OnStateChanged() { }

    private void UpdateState(bool hovered, bool pressed)
    {
        (_hovered, _pressed) = (hovered, pressed);
        UpdateState();
    }

    private void UpdateState()
    {
        var state = !Interactable ? ButtonState.Disabled
            : !_hovered ? ButtonState.Normal
            : _pressed ? ButtonState.Pressed
            : ButtonState.Hovered;
        if (state == State)
            return;
        State = state;
        OnStateChanged();
    }
}
