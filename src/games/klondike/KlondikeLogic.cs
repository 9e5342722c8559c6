namespace SolitaireKlondike;

/// <summary>Columns build down in alternating colours, and only a king opens an empty one.</summary>
public sealed class KlondikeLogic(Data data) : FoundationLogic(data)
{
    /// <summary>
    /// Deals one to seven cards into the columns, the last of each face up, and the rest to the stock.
    /// </summary>
    public static KlondikeLogic Deal(IEnumerable<Card> deck) =>
        new(new Dealer(CreateTable(), deck).ByColumn(column => (FaceDown: column, FaceUp: 1)).RestToStock().Data);

    protected override bool Accepts(Pile column, Card card) =>
        column.Top is { } top ? card.PrecedesInOtherColour(top) : card.IsKing;
}
