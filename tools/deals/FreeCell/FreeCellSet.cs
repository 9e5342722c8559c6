/*
 * Shuffles a full deck, turns it face up and keeps it only if FreeCellSearch returns a solution.
 */
namespace Tarvello.Tools.Deals;

/// <summary>FreeCell's deals, each won with four cells.</summary>
public sealed class FreeCellSet() : DealSet("freecell", count: 1000)
{
    private const int MaxPositions = 50_000;

    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        foreach (var card in deck)
            card.IsOpened = true;
        // Without a solution this is null, and Generator tries another number.
        return new FreeCellSearch(deck).Solve(MaxPositions) is { } solution ? Deal.Of(deck, solution) : null;
    }
}
