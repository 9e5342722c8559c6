/*
 * Lays a season background inside the card's edge and the subject over it: an animal, an ace's
 * wreath or a ring of pips. The base class adds the parchment beneath and the indices on top.
 */
using System.Xml.Linq;

namespace Tarvello.Tools.Decks;

/// <summary>A picture-book forest on parchment: a season for each suit, rings of pips, and animals at court.</summary>
internal sealed class WoodlandDeck(Lettering lettering) : Deck("woodland", lettering)
{
    private const double RingMiddle = 196;

    public override Card Showpiece => new(Card.Queen, Suit.Hearts);

    protected override float RankHeight => 53;

    protected override float FanSuitSize => 32;

    protected override string Paper => "parchment";

    protected override string Ink(Card card) => card.IsRed ? "#bf2e24" : "#17302e";

    protected override IEnumerable<XElement> Picture(Card card) =>
        [Svg.Use($"season-{card.SuitId}").ClippedTo("card-inside"), .. Subject(card)];

    private static IEnumerable<XElement> Subject(Card card) => card switch
    {
        { IsCourt: true } => [Svg.Place($"animal-{card.Code}", Middle, 206, 117).ClippedTo("card-inside")],
        { Rank: Card.Ace } =>
        [
            Svg.Place($"wreath-{card.SuitId}", Middle, RingMiddle, 100),
            Svg.Place($"sprigged-{card.SuitId}", Middle, RingMiddle, 116),
        ],
        _ => Ring(card),
    };

    private static IEnumerable<XElement> Ring(Card card)
    {
        // Pips shrink as the ring grows, so that more of them fit around it. The last case is the
        // ten, since aces and courts never get here.
        var (radius, size) = card.Rank switch
        {
            2 => (46, 80),
            3 => (50, 72),
            4 => (57, 65),
            5 => (60, 58),
            6 => (64, 53),
            7 => (67, 49),
            8 => (70, 45),
            9 => (72, 42),
            _ => (74, 39),
        };
        // A wide ring has room for an emblem, but its pips are too small to carry a sprig.
        var isWide = card.Rank > 4;
        var pip = isWide ? card.SuitId : $"sprigged-{card.SuitId}";
        // Opposite pips leave 2 * radius - size free between them, and 18 less keeps 9 units clear
        // on either side. A five gets 120 - 58 - 18 = 44.
        if (isWide)
            yield return Svg.Place($"emblem-{card.SuitId}", Middle, RingMiddle, 2 * radius - size - 18);
        for (var i = 0; i < card.Rank; i++)
        {
            // The first pip sits at the top and the rest follow clockwise, all upright; a four
            // gives top, right, bottom, left.
            var (sin, cos) = Math.SinCos(Math.Tau * i / card.Rank);
            yield return Svg.Place(pip, Middle + radius * sin, RingMiddle - radius * cos, size);
        }
    }
}
