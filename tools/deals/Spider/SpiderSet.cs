using SolitaireSpider;

namespace Tarvello.Tools.Deals;

/// <summary>
/// Spider's deals for one suit count. The game offers no solutions, so the proofs go to the tests. A daily challenge is
/// stored as an index into all three sets, which must therefore be of one length.
/// </summary>
public sealed class SpiderSet(int numberOfSuit) : DealSet($"spider-{numberOfSuit}", count: 300)
{
    private const int PositionsPerRound = 10_000;

    public override Deal? Attempt(Random random)
    {
        var deck = SpiderDeck.Of(numberOfSuit);
        random.Shuffle(deck);
        return SpiderSearch.Solve(deck, PositionsPerRound) is { } proof
            ? new Deal(SpiderDeck.Write(deck), CalendarParser.SolutionLine(proof))
            : null;
    }

    public override void Write(IReadOnlyList<Deal> deals, DirectoryInfo root)
    {
        WriteFile(root, $"content/deals/{Name}.txt", Lines(deal => deal.DeckLine));
        WriteFile(root, $"tests/games/spider/proofs/{Name}.txt", Lines(deal => deal.SolutionLine));

        string Lines(Func<Deal, string> line) => string.Concat(deals.Select(deal => line(deal) + '\n'));
    }
}
