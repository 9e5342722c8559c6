namespace SolitaireSpider;

/// <summary>The shipped deals: a file for each suit count, a deal string on each line.</summary>
public static class SpiderDeals
{
    /// <exception cref="ContentException">The file holds no deal.</exception>
    public static IReadOnlyList<Deal> Of(int numberOfSuit)
    {
        var path = $"deals/spider-{numberOfSuit}.txt";
        List<Deal> deals = [.. Content.ReadText(path)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select((line, index) => new Deal(line) { Index = index })];
        return deals.Count > 0 ? deals : throw new ContentException(path, "holds no deal");
    }
}
