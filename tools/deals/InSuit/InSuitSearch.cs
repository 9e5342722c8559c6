namespace Tarvello.Tools.Deals;

/// <summary>
/// The games whose columns build down in suit and move in any order. They are won by joining cards to their neighbours
/// in rank, and lost by leaving a card on a lower one of its own suit.
/// </summary>
public sealed class InSuitSearch(Func<FoundationSolitaire> deal) : SolitaireSearch<FoundationSolitaire>(deal)
{
    private const int CardCost = 2;
    private const int BreakCost = 6;
    private const int FaceDownCost = 10;
    private const int DeckCost = 10;
    private const int BlockerCost = 10;

    protected override int Estimate()
    {
        var cost = DeckCost * (Data.Stock.Count + Data.Waste.Count);
        Span<int> lowest = stackalloc int[Data.Foundations.Count];
        foreach (var column in Data.Tableau)
        {
            lowest.Fill(Card.King);
            for (var i = 0; i < column.Count; i++)
            {
                var card = column[i];
                cost += card.IsOpened ? CardCost : FaceDownCost;
                if (i > 0 && card.PrecedesInSuit(column[i - 1]))
                {
                    lowest[(int)card.Suit] = Math.Min(lowest[(int)card.Suit], card.Rank);
                    continue;
                }
                cost += (i == 0 && card.IsKing ? 0 : BreakCost) + (card.Rank > lowest[(int)card.Suit] ? BlockerCost : 0);
                lowest[(int)card.Suit] = Math.Min(lowest[(int)card.Suit], card.Rank);
            }
        }
        return cost;
    }

    protected override IEnumerable<ContractCommand[]> Candidates()
    {
        // Going home never hurts: the one card that could have been built on this one is there already.
        foreach (var top in Data.Tableau.Append(Data.Waste).Select(pile => pile.Top).OfType<Card>())
        {
            if (Game.Logic.FindFoundation(top) is { } home)
                return [[ContractCommand.Move(top, home)]];
        }
        return ColumnMoves().Concat(DeckMoves());
    }

    private IEnumerable<ContractCommand[]> ColumnMoves() =>
        from card in Data.Cards
        where card.Pile.Kind == PileKind.Tableau && card.IsOpened
        from place in Game.Logic.FindAllPlaces(card)
        where !place.IsEmpty || card.Below is not null
        select new[] { ContractCommand.Move(card, place) };

    /// <summary>Each card of one round of the stock that has a place, with the taps that bring it up.</summary>
    private List<ContractCommand[]> DeckMoves()
    {
        List<ContractCommand[]> moves = [];
        List<ContractCommand> taps = [];
        for (var left = Data.Stock.Count + Data.Waste.Count + 1; left > 0; left--)
        {
            if (Data.Waste.Top is { } card)
                moves.AddRange(Game.Logic.FindAllPlaces(card).Select(ContractCommand[] (place) => [.. taps, ContractCommand.Move(card, place)]));
            taps.Add(Game.CanDraw ? Game.NextDraw : ContractCommand.Recycle);
            Game.Play(taps[^1]);
        }
        while (Game.CanUndo)
            Game.Undo();
        return moves;
    }
}
