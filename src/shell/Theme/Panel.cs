namespace Tarvello;

/// <summary>A cream sheet with its content in a column and, if it has a title, a ribbon across its top edge.</summary>
public class Panel : Node
{
    private const float CloseSize = 92;

    private readonly Box _plate;

    public Panel(Phrase? title = null)
    {
        var overhang = title is null ? 0 : Ribbon.RibbonHeight / 2;
        Width = Theme.PanelWidth;
        Body = new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Padding = (Insets)Theme.WideGap with { Top = Theme.WideGap + overhang },
        };
        _plate = Add(new Box(Theme.Sheet) { Hittable = true }.At(Anchor.Fill, new Insets(Top: overhang)).With(Body));
        Ribbon = title is null ? null : Add(new Ribbon(title).Float(Anchor.Top));
    }

    public Column Body { get; }

    public Ribbon? Ribbon { get; }

    /// <summary>
    /// Puts a close button on the corner. Escape presses it too, unless its owner says that closing gives something up.
    /// </summary>
    public SoftButton AddCloseButton(Action close)
    {
        var disc = new BoxStyle(Theme.Teal, BoxStyle.Pill) { Border = Theme.Cream, BorderWidth = 7 };
        var button = new SoftButton(
            "Close", close, new Box(disc) { new Icon("close", Theme.White, CloseSize / 2) }.At(Anchor.Fill));
        button.IsSafeClose = true;
        return _plate.Add(button.Sized(CloseSize).Float(Anchor.TopRight, -Theme.Gap));
    }
}
