namespace RussianSolitaire;

/// <summary>Columns build down in suit, and any card opens an empty one. There is no stock to draw from.</summary>
public sealed class RussianLogic(Data data) : InSuitLogic(data)
{
    private const int FaceUpCards = 5;

    /// <summary>Deals one card to the first column, and five over one to six hidden ones to the others.</summary>
    public static RussianLogic Deal(IEnumerable<Card> deck) => new(new Dealer(CreateTable(), deck)
        .ByColumn(column => (FaceDown: column, FaceUp: column == 0 ? 1 : FaceUpCards)).Data);

    public override bool IsPlausible() => base.IsPlausible() && !DeckCards.Any();

    protected override bool CanPutCardToCommunityBase(Card card) => true;
}
