namespace Tarvello.Games;

/// <summary>
/// The games whose columns build down in suit, and in which any face-up card moves with whatever lies on it.
/// </summary>
public abstract class InSuitLogic(Data data) : FoundationLogic(data)
{
    /// <summary>Every column runs from high to low, so its cards can simply go home one by one.</summary>
    public bool IsUntangled => Data.Tableau.All(column => column.All(card => !(card.Below?.Rank < card.Rank)));

    /// <summary>
    /// A move that clears the way home: the sequence that ends a column goes onto the next card of its suit, or else
    /// into an empty column. No sequence is ever split, so these moves run out.
    /// </summary>
    public ContractCommand? FindClearingMove()
    {
        var moves =
            from column in Data.Tableau
            where !column.IsEmpty
            let head = column.Last(card => card.Below is not { IsOpened: true } below || !card.PrecedesInSuit(below))
            from place in FindAllPlaces(head)
            where !place.IsEmpty || head.Below is not null
            orderby place.IsEmpty
            select (ContractCommand?)ContractCommand.Move(head, place);
        return moves.FirstOrDefault();
    }

    protected abstract bool OpensColumn(Card card);

    protected sealed override bool Accepts(Pile column, Card card) =>
        column.Top is { } top ? card.PrecedesInSuit(top) : OpensColumn(card);
}
