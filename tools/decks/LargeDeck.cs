using System.Xml.Linq;

namespace Tarvello.Tools.Decks;

/// <summary>For small windows and tired eyes: the largest indices that fit, and one great pip or a close-up.</summary>
internal sealed class LargeDeck(Lettering lettering) : Deck("large", lettering)
{
    public override Card Showpiece => new(8, Suit.Spades);

    protected override float RankHeight => 70;

    protected override float FanSuitSize => 46;

    protected override IEnumerable<XElement> Picture(Card card) => card switch
    {
        { IsCourt: true } => [Svg.Place($"bust-{card.Code}", 146, 222, 150).ClippedTo("card-inside")],
        { Rank: Card.Ace } => [GreatPip(card), Svg.Place("great-pip-star", 138, 238, 100)],
        _ => [GreatPip(card)],
    };

    private static XElement GreatPip(Card card) => Svg.Place($"shaded-{card.SuitId}", 138, 242, 176);
}
