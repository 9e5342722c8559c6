namespace Tarvello.Tools.Deals;

/// <summary>
/// The games whose columns build down in suit and move in any order. They are won by joining cards to their neighbours
/// in rank, and lost by leaving a card on a lower one of its own suit.
/// </summary>
public sealed class InSuitSearch(Func<FoundationSolitaire> deal) : SolitaireSearch<FoundationSolitaire>(deal)
{
    private const int FaceUpCost = 2;
    private const int FaceDownCost = 10;
    private const int StockCost = 8;
    private const int WasteCost = 14;
    private const int BreakCost = 6;
    private const int BlockerCost = 10;

    protected override int Estimate() =>
        StockCost * Data.Stock.Count + WasteCost * Data.Waste.Count + Data.Tableau.Sum(CostOf);

    protected override IEnumerable<ContractCommand[]> Candidates()
    {
        // Going home never hurts: the one card that could have been built on this one is there already.
        foreach (var top in Data.Tableau.Append(Data.Waste).Select(pile => pile.Top).OfType<Card>())
        {
            if (Game.Logic.FindFoundation(top) is { } home)
                return [[ContractCommand.Move(top, home)]];
        }

        var moves =
            from card in Data.Cards
            where card.Pile.Kind != PileKind.Foundation && Game.Logic.CanPickUp(card)
            from place in Game.Logic.FindAllPlaces(card)
            select new[] { ContractCommand.Move(card, place) };
        return moves.Append([Game.NextDraw]);
    }

    private int CostOf(Pile column)
    {
        var cost = 0;
        Span<int> lowest = stackalloc int[Data.Foundations.Count];
        lowest.Fill(Card.King);
        for (var i = 0; i < column.Count; i++)
        {
            var (card, suit) = (column[i], (int)column[i].Suit);
            var isInPlace = card.Below is { } below ? card.PrecedesInSuit(below) : card.IsKing;
            cost += card.IsOpened ? FaceUpCost : FaceDownCost;
            if (!isInPlace)
                cost += BreakCost + (card.Rank > lowest[suit] ? BlockerCost : 0);
            lowest[suit] = Math.Min(lowest[suit], card.Rank);
        }
        return cost;
    }
}
