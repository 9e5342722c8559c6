namespace Tarvello.Games;

/// <summary>
/// A deal as it is put on the table. Its lines are what the calendar and the settings record keep of it; the order of
/// the cards is chosen apart from them, so that every try at a day is a new table. A restart keeps it.
/// </summary>
public sealed record ArrangedDeal : Deal
{
    public ArrangedDeal(Deal deal, DataWinningMode order)
        : base(deal) => Order = order;

    public DataWinningMode Order { get; }
}
