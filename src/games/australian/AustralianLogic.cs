namespace AustralianPatience;

/// <summary>Columns build down in suit, and only a king opens an empty one.</summary>
public sealed class AustralianLogic(Data data) : InSuitLogic(data)
{
    private const int FaceUpCards = 4;

    protected override bool IsStockWorthATap => !Data.Stock.IsEmpty && HasHintInDeck(isOneCardSet: true);

    /// <summary>Deals four cards face up to each column, and the rest to the stock.</summary>
    public static AustralianLogic Deal(IEnumerable<Card> deck) =>
        new(new Dealer(CreateTable(), deck).ByColumn(_ => (FaceDown: 0, FaceUp: FaceUpCards)).RestToStock().Data);

    protected override bool CanPutCardToCommunityBase(Card card) => card.IsKing;
}
