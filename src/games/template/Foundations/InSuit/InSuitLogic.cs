namespace Tarvello.Games;

/// <summary>
/// The games whose columns build down in suit, and in which any face-up card moves with whatever lies on it.
/// </summary>
public abstract class InSuitLogic(Data data) : FoundationLogic(data)
{
    /// <summary>Every column runs from high to low, so its cards can simply go home one by one.</summary>
    public bool IsUntangled => Data.Tableau.All(column => column.All(card => !(card.Below?.Rank < card.Rank)));

    /// <summary>
    /// A tap on a top card that clears the way without going home: onto the next card of its suit, or else into an
    /// empty column. A card that lies on that next card stays, so these moves run out.
    /// </summary>
    public ContractCommand? FindClearingMove()
    {
        var taps =
            from top in Data.Tableau.Select(column => column.Top).OfType<Card>()
            where top.Below is not { } below || !top.PrecedesInSuit(below)
            from place in FindAllPlaces(top)
            where !place.IsEmpty || top.Below is not null
            orderby place.IsEmpty
            select (ContractCommand?)ContractCommand.Move(top, place);
        return taps.FirstOrDefault();
    }

    protected abstract bool OpensColumn(Card card);

    protected sealed override bool Accepts(Pile column, Card card) =>
        column.Top is { } top ? card.PrecedesInSuit(top) : OpensColumn(card);
}
