namespace Tarvello;

/// <summary>
/// The dark bar of <see cref="DockButton"/>s along the bottom: full width in portrait, compact in landscape.
/// </summary>
public sealed class Dock : Box
{
    public const float BarHeight = 156;

    private const float LandscapeButtonWidth = 200;

    private readonly Row _buttons = new() { Anchor = Anchor.Fill };

    public Dock(params IEnumerable<Node> buttons)
        : base(Theme.Bar)
    {
        (Height, Hittable, Padding, Margin) = (BarHeight, true, Theme.SmallGap, Theme.Gap);
        Add(_buttons.With(buttons));
        var words = new SizeGroup();
        foreach (var button in _buttons.Children.OfType<DockButton>())
            button.Label.SameSize = words;
        this.Adapt((_, portrait) =>
        {
            Anchor = portrait ? Anchor.AcrossBottom : Anchor.Bottom;
            foreach (var button in _buttons.Children)
                (button.Grow, button.Width) = portrait ? (1, (float?)null) : (0, LandscapeButtonWidth);
        });
    }
}
