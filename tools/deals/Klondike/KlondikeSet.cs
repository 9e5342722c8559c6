namespace Tarvello.Tools.Deals;

/// <summary>Klondike's ordinary deals for one draw count.</summary>
public sealed class KlondikeSet(int drawCount) : DealSet($"klondike-{drawCount}", count: 1000)
{
    private const int MaxPositions = 20_000;

    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        return new KlondikeSearch(deck, drawCount).Solve(MaxPositions) is { } solution ? Deal.Of(deck, solution) : null;
    }
}
