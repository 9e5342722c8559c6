namespace Tarvello.Tools.Deals;

/// <summary>
/// Klondike's ordinary deals for one draw count. A one-pass set is won without turning the waste back, so that its
/// solutions also hold where the scoring allows no recycle.
/// </summary>
public sealed class KlondikeSet(int drawCount, bool onePass = false)
    : DealSet(onePass ? $"klondike-{drawCount}-one-pass" : $"klondike-{drawCount}", count: onePass ? 200 : 1000)
{
    private const int MaxPositions = 20_000;

    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        var scoring = onePass ? ScoringMode.CumulativeVegas : ScoringMode.Standard;
        return new KlondikeSearch(deck, drawCount, scoring).Solve(MaxPositions) is { } solution
            ? Deal.Of(deck, solution)
            : null;
    }
}
