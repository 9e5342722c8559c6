namespace Tarvello.Tools.Deals;

/// <summary>
/// The deals of Russian Solitaire or Australian Patience. They are solved under cumulative Vegas, which allows a single
/// pass through the stock, so that they can be won under any scoring.
/// </summary>
/// <param name="rules">Lays a deck out under the game's rules.</param>
public sealed class InSuitSet(string name, Func<IEnumerable<Card>, FoundationLogic> rules) : DealSet(name, count: 1000)
{
    private const int MaxPositions = 10_000;

    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        var search = new InSuitSearch(() => new FoundationSolitaire(rules(deck), ScoringMode.CumulativeVegas));
        return search.Solve(MaxPositions) is { } solution ? Deal.Of(deck, solution) : null;
    }
}
