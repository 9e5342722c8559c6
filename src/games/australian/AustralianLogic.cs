namespace Tarvello.Games.Australian;

/// <summary>Columns build down in suit, and only a king opens an empty one.</summary>
public sealed class AustralianLogic(Data data) : FoundationLogic(data)
{
    private const int FaceUpCards = 4;

    /// <summary>The cards that a tap on the stock draws, which decides the ones that a hint can count on.</summary>
    public bool IsOneCardSet { get; set; } = true;

    protected override bool IsStockWorthATap => !Data.Stock.IsEmpty && HasHintInDeck(IsOneCardSet);

    /// <summary>Deals four cards face up to each column, and the rest to the stock.</summary>
    public static AustralianLogic Deal(IEnumerable<Card> deck) =>
        new(new Dealer(CreateTable(), deck).ByColumn(_ => (FaceDown: 0, FaceUp: FaceUpCards)).RestToStock().Data);

    protected override bool Accepts(Pile column, Card card) =>
        column.Top is { } top ? card.PrecedesInSuit(top) : card.IsKing;
}
