namespace Tarvello.Games;

/// <summary>
/// The games whose columns build down in suit, and in which any face-up card moves with whatever lies on it.
/// </summary>
public abstract class InSuitLogic(Data data) : FoundationLogic(data)
{
    /// <summary>Every column runs from high to low, so its cards can simply go home one by one.</summary>
    public bool IsUntangled => Data.Tableau.All(column => column.All(card => !(card.Below?.Rank < card.Rank)));

    /// <summary>May the card open an empty column?</summary>
    protected abstract bool CanPutCardToCommunityBase(Card card);

    protected sealed override bool Accepts(Pile column, Card card) =>
        column.Top is { } top ? card.PrecedesInSuit(top) : CanPutCardToCommunityBase(card);

    protected sealed override bool Follows(Card card, Card under) => under.IsOpened && card.PrecedesInSuit(under);
}
