/*
 * Supplies the middle of a card, which the base class lays between the paper and the indices. Aces
 * and courts are matched first, so only ranks 2 to 10 reach the pip layout, where a table of
 * relative rows is turned into card coordinates.
 */
using System.Xml.Linq;

namespace Tarvello.Tools.Decks;

/// <summary>Counted pips, ornamented aces, and a portrait under an arch for each court.</summary>
internal sealed class ClassicDeck(Lettering lettering) : Deck("classic", lettering)
{
    private const double PipsMiddle = 215, PipsHalfWidth = 47, PipsHalfHeight = 90;
    private const double Third = 1.0 / 3;

    public override Card Showpiece => new(Card.King, Suit.Hearts);

    protected override float RankHeight => 53;

    protected override float FanSuitSize => 31;

    /// <summary>
    /// Later elements cover earlier ones: the portrait lies over the arch, and the sill over the
    /// portrait's lower edge.
    /// </summary>
    protected override IEnumerable<XElement> Picture(Card card) => card switch
    {
        { Rank: Card.Ace } => [Svg.Place($"ace-{card.SuitId}", Middle, 208, 100)],
        { IsCourt: true } =>
        [
            Svg.Use($"arch-{card.SuitId}"),
            Svg.Place($"court-{card.Code}", Middle, 160, 114).ClippedTo("portrait-window"),
            Svg.Use("arch-sill"),
        ],
        _ => Pips(card),
    };

    private static IEnumerable<XElement> Pips(Card card)
    {
        var size = card.Rank switch { <= 3 => 68, <= 6 => 60, <= 8 => 54, _ => 49 };
        var (sides, centre) = Rows(card.Rank);
        // A side row gives two pips and a centre row one: a seven has three side rows and one
        // centre row, 3 * 2 + 1.
        return sides.SelectMany(row => new[] { Pip(-1, row), Pip(1, row) }).Concat(centre.Select(row => Pip(0, row)));

        // Pips below the middle row stand on their heads. Row -1 lands at y 125 and row 1 at y
        // 305.
        XElement Pip(int column, double row) => Svg.Place(
            card.SuitId, Middle + column * PipsHalfWidth, PipsMiddle + row * PipsHalfHeight, size, row > 0 ? 180 : 0);
    }

    /// <summary>Where the pips of the outer columns and of the centre column sit, from -1 (top) to 1.</summary>
    private static (double[] Sides, double[] Centre) Rows(int rank) => rank switch
    {
        2 => ([], [-0.8, 0.8]),
        3 => ([], [-0.95, 0, 0.95]),
        4 => ([-0.85, 0.85], []),
        5 => ([-0.9, 0.9], [0]),
        6 => ([-0.92, 0, 0.92], []),
        7 => ([-1, 0, 1], [-0.5]),
        8 => ([-1, 0, 1], [-0.5, 0.5]),
        9 => ([-1, -Third, Third, 1], [0]),
        10 => ([-1, -Third, Third, 1], [-2 * Third, 2 * Third]),
        _ => throw new ArgumentOutOfRangeException(nameof(rank)),
    };
}
