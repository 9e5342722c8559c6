/*
 * Gives the solver a price for a position and the moves to try from it. The price falls as cards
 * reach the foundations, and is zero once columns and cells are empty.
 */
using SolitaireFreeCell;

namespace Tarvello.Tools.Deals;

/// <summary>FreeCell as a careful player sees it: dig out the low cards, and keep cells and columns free.</summary>
public sealed class FreeCellSearch(IReadOnlyList<Card> deck)
    : SolitaireSearch<FoundationSolitaire>(() => new FoundationSolitaire(FreeCellLogic.Deal(deck)))
{
    private const int CardCost = 4;
    private const int BlockerCost = 4;
    private const int BreakCost = 2;
    private const int CellCost = 3;
    private const int ColumnCost = 2;

    private IEnumerable<Pile> Sources => Data.Tableau.Concat(Data.Cells);

    protected override int Estimate()
    {
        // A card in a cell costs 7, against 4 in a column before penalties.
        var cost = (CardCost + CellCost) * Data.Cells.Sum(cell => cell.Count);
        foreach (var column in Data.Tableau.Where(column => !column.IsEmpty))
        {
            var lowest = column[0].Rank;
            cost += ColumnCost + CardCost * column.Count;
            // A 9 lying on a 5 costs 2 + 8 for the column and its cards, 4 for covering a lower
            // card and 2 for breaking the run: 16.
            for (var i = 1; i < column.Count; i++)
            {
                cost += column[i].Rank > lowest ? BlockerCost : 0;
                cost += column[i].PrecedesInOtherColour(column[i - 1]) ? 0 : BreakCost;
                lowest = Math.Min(lowest, column[i].Rank);
            }
        }
        return cost;
    }

    protected override IEnumerable<ContractCommand[]> Candidates()
    {
        // A safe move home is offered alone, so the search does not branch here.
        if (Game.Logic.FindSafeMoveHome(Sources) is { } safe)
            return [[safe]];

        // One empty cell or column is as good as another.
        Pile[] targets =
        [
            .. Data.Foundations,
            .. Sources.Where(pile => !pile.IsEmpty),
            .. Sources.Where(pile => pile.IsEmpty).DistinctBy(pile => pile.Kind),
        ];
        return
            from card in Data.Cards.Where(Game.Logic.CanPickUp)
            from pile in targets
            where Game.Logic.CanAttach(card, pile)
            select new[] { ContractCommand.Move(card, pile) };
    }
}
