/*
 * Builds a toggle button for each label and ties them together with a toggle group. A click turns
 * its button on, the group turns the others off and reports the index, and that index is stored
 * before listeners hear of it. Selecting from code only switches the looks.
 */
namespace Tarvello;

/// <summary>A strip of choices of which exactly one is on. Each is named after its label's tag.</summary>
public sealed class Tabs : Box
{
    private const float Inset = 8;

    private readonly ToggleButton[] _buttons;

    public Tabs(params IEnumerable<Phrase> labels)
        : base(Theme.Well)
    {
        (Height, Padding) = (Theme.RowHeight - Theme.SmallGap, Inset);
        _buttons = [.. labels.Select(Tab)];
        Add(new Row(Inset).At(Anchor.Fill).With(_buttons));
        var names = new SizeGroup();
        foreach (var name in this.FindAll<Label>())
            name.SameSize = names;
        Attach(new ToggleGroup(_buttons)).OnToggleChange += Choose;
        // A click on the tab that is already on flips it off, and the group ignores that. This
        // handler runs after the button's own, so it turns the tab back on.
        foreach (var button in _buttons)
            button.Clicked += () => button.IsOn = button == _buttons[Selected];
        Selected = 0;
    }

    /// <summary>Raised when the player picks another tab.</summary>
    public event Action<int>? Chosen;

    /// <summary>Setting it raises nothing.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, button) in _buttons.Index())
                button.IsOn = index == value;
        }
    }

    private void Choose(int index)
    {
        Selected = index;
        Chosen?.Invoke(index);
    }

    private static ToggleButton Tab(Phrase label) =>
        new ToggleButton(
            label.Tag ?? label.ToString(), Look(label, Theme.Teal, Theme.White), Look(label, Color.Clear, Theme.Quiet))
            .At(Anchor.Fill)
            .Growing();

    /// <summary>
    /// The corner radius is the strip's less its inset, 34 - 8 = 26, so both curves run parallel.
    /// </summary>
    private static Box Look(Phrase label, Color fill, Color ink) =>
        new Box(fill, Theme.Radius - Inset) { new Text(label, Theme.Note with { Font = Theme.ExtraBold, Color = ink }) }
            .At(Anchor.Fill)
            .Padded(Insets.Symmetric(Theme.SmallGap, 0));
}
