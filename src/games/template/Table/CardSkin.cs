namespace Tarvello.Games;

/// <summary>A set of faces with a back.</summary>
public sealed record CardSkin(ImageSettings.CardFaceGroup Faces, Sprite Back)
{
    public static CardSkin Chosen => new(CardArt.Faces, CardArt.Back);

    public Sprite FaceOf(Card card) => Faces.Face((CardSuit)card.Suit, (CardRank)(card.Rank - Card.Ace));
}
