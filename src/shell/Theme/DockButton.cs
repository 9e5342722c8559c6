namespace Tarvello;

/// <summary>An icon over a word, in a <see cref="Dock"/>.</summary>
public class DockButton : SoftButton
{
    private readonly Box _glow = new(Color.Clear, Theme.Bar.Radius - Theme.SmallGap) { Anchor = Anchor.Fill };

    public DockButton(string name, string icon, Phrase label, Action? onClick)
        : base(name, onClick)
    {
        Anchor = Anchor.Fill;
        Icon = new Icon(icon, Theme.White);
        // One line: the dock gives a long word the room it needs, and shrinks the whole row where there is none.
        Label = new Text(label, Theme.Caption.In(Theme.White.Fade(0.9f)));
        Face.With(_glow, new Column(gap: 4) { Icon, Label }.Padded(Insets.Symmetric(10, 0)));
    }

    public Icon Icon { get; }

    public Text Label { get; }

    /// <summary>Marks the page that is showing.</summary>
    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    protected override void ShowState()
    {
        base.ShowState();
        _glow.Fill = Theme.White.Fade(
            IsSelected ? 0.13f : State is ButtonState.Hovered or ButtonState.Pressed ? 0.07f : 0);
        Icon.Tint = IsSelected ? Theme.Gold : Theme.White;
    }
}
