namespace SolitaireSpider;

/// <summary>The shipped deals: a file for each suit count, a deal string on each line.</summary>
public static class SpiderDeals
{
    public static IReadOnlyList<Deal> Of(int numberOfSuit) =>
    [
        .. Content.ReadText($"deals/spider-{numberOfSuit}.txt")
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select((line, index) => new Deal(line) { Index = index }),
    ];
}
