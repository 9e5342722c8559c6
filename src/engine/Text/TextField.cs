/*
 * Edits one line of text around a caret index. Insert and Press work out the new text and caret
 * and pass them to Edit, which stores them through Show and then raises Changed; setting Text or
 * moving the caret goes to Show alone and raises nothing. Focus is not stored here but read from
 * the runtime's keyboard, and OnTick draws the caret from it.
 */
namespace Tarvello.Engine;

/// <summary>
/// One line of text that the player edits. A click focuses it; Enter, Escape or a press elsewhere ends that.
/// </summary>
public class TextField : Box, IClickHandler
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.5f;

    private readonly Label _label;
    private readonly Label _placeholder;
    private readonly Box _caret;
    /// <summary>
    /// An index into Text from 0 to its length; Show clamps it, so the slicing elsewhere stays in
    /// range.
    /// </summary>
    private int _caretIndex;
    private float _caretMoved;

    public TextField(BoxStyle box, TextStyle style)
        : base(box)
    {
        (Hittable, Padding) = (true, Insets.Symmetric(style.Size * 0.5f, style.Size * 0.3f));
        _placeholder = Add(new Label("", style) { Anchor = Anchor.Left, Alpha = 0.4f });
        // Spans are off so that typed markup shows as plain characters.
        _label = Add(new Label("", style) { Anchor = Anchor.Across, TextAlign = Align.Start, Spans = false });
        _caret = Add(new Box(style.Color).Sized(CaretWidth, style.Size).At(Anchor.Left).Hidden());
    }

    /// <summary>Raised with the text after each edit by the player.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text on Enter.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _label.Text;
        set => Show(value, value.Length);
    }

    public string Placeholder
    {
        get => _placeholder.Text;
        set => _placeholder.Text = value;
    }

    /// <summary>
    /// Limits Insert only; text set from code may be longer.
    /// </summary>
    public int MaxLength { get; set; } = 200;

    public bool IsFocused => Runtime.Keyboard.Focus == this;

    public void Focus()
    {
        Runtime.Keyboard.Focus = this;
        Show(Text, Text.Length);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Focus();

    /// <summary>
    /// Characters outside the basic plane are left out: no font here has them, and each index stays one letter.
    /// </summary>
    internal void Insert(string typed)
    {
        // With 198 of 200 characters used, typing five keeps the first two; a negative count takes
        // none.
        var accepted = string.Concat(
            typed.Where(static c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(MaxLength - Text.Length));
        Edit(Text.Insert(_caretIndex, accepted), _caretIndex + accepted.Length);
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caretIndex > 0:
                Edit(Text.Remove(_caretIndex - 1, 1), _caretIndex - 1);
                break;
            case Key.Delete when _caretIndex < Text.Length:
                Edit(Text.Remove(_caretIndex, 1), _caretIndex);
                break;
            case Key.Left or Key.Right:
                // Steps past either end are clamped by Show, which also restarts the blink.
                Show(Text, _caretIndex + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                Show(Text, key == Key.Home ? 0 : Text.Length);
                break;
            case Key.Enter:
                // Focus goes first, so a Submitted handler that focuses the field again keeps it.
                Blur();
                Submitted?.Invoke(Text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    protected override void OnDisabled() => Blur();

    protected override void OnTick()
    {
        if (Runtime.Pointer.WentDown && !this.WorldBounds.Contains(Runtime.Pointer.Position))
            Blur();
        _caret.Active = IsFocused;
        if (!IsFocused)
            return;
        // Shown for the first half second of each second since the last Show: at 0.7 s hidden, at
        // 1.2 s visible again.
        _caret.Alpha = (Clock.RealTime - _caretMoved) % (2 * BlinkSeconds) < BlinkSeconds ? 1 : 0;
        // Counts runes rather than chars, since text set from code may hold surrogate pairs.
        _caret.Position = new Vector2(_label.WidthOf(Text[.._caretIndex].EnumerateRunes().Count()), 0);
    }

    private void Blur()
    {
        // Without this check, a field being disabled would take the focus from another.
        if (IsFocused)
            Runtime.Keyboard.Focus = null;
    }

    private void Edit(string text, int caret)
    {
        // Stored before the event, so handlers that read Text see the new value.
        Show(text, caret);
        Changed?.Invoke(text);
    }

    private void Show(string text, int caret)
    {
        _label.Text = text;
        _placeholder.Active = text.Length == 0;
        (_caretIndex, _caretMoved) = (Math.Clamp(caret, 0, text.Length), Clock.RealTime);
    }
}
