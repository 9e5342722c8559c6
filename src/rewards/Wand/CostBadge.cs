namespace Tarvello;

/// <summary>The corner of a tool's button that says what it costs: its price in coins, or an ad.</summary>
public sealed class CostBadge : Node
{
    private const float MarkSize = 34;

    public CostBadge(int price)
    {
        Price = Badge.Price(Phrase.Fixed($"{price}")).Named("Price");
        Ad = new Box(Theme.Gold, BoxStyle.Pill) { new Icon("video", Theme.GoldInk, MarkSize) }
            .Padded(Price.Padding)
            .Named("AdMark");
        this.Float(Anchor.TopRight, new Insets(Top: -Theme.Gap - Theme.SmallGap / 2)).With(Price, Ad);
    }

    public Node Price { get; }

    public Node Ad { get; }
}
