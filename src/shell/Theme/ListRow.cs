namespace Tarvello;

/// <summary>A row of a list in a panel: perhaps an icon, a label, and values or a control at the far end.</summary>
public class ListRow : Box
{
    public ListRow(Phrase label, string? icon = null, params IEnumerable<Node> trailing)
        : base(Theme.Well)
    {
        (Height, Anchor, Padding) = (Theme.RowHeight, Anchor.Fill, Insets.Symmetric(Theme.Radius, 0));
        Label = new Text(label, Theme.Body) { TextAlign = Align.Start, Grow = 1 };
        var row = Add(new Row(Theme.Gap).At(Anchor.Fill));
        if (icon is not null)
            row.Add(new Icon(icon, Theme.Teal, Theme.IconSize * 0.87f));
        row.With(Label).With(trailing);
    }

    public Text Label { get; }

    /// <summary>A row that leads somewhere.</summary>
    public static SoftButton Link(Phrase label, string? icon, Action onClick, params IEnumerable<Node> trailing) =>
        new(
            label.Tag ?? nameof(ListRow),
            onClick,
            new ListRow(label, icon, [.. trailing, new Icon("next", Theme.Quiet, Theme.IconSize * 0.66f)]));
}
