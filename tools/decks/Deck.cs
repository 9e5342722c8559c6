using System.Xml.Linq;
using SkiaSharp;

namespace Tarvello.Tools.Decks;

/// <summary>
/// A set of faces. Every set shows the suit twice around the rank: beside it, for the strip that a card shows in a
/// column, and under it, for the strip that it shows in a fan.
/// </summary>
internal abstract class Deck(string name, Lettering lettering)
{
    public const int Width = 250, Height = 350;
    protected const int Middle = Width / 2;
    private const float Margin = 13, TopMargin = 10;

    /// <summary>The widest rank that can still be read in the strip of a fanned card.</summary>
    private const float RankWidth = 83;

    public string Name => name;

    /// <summary>The card that stands for the set in the picker.</summary>
    public abstract Card Showpiece { get; }

    protected abstract float RankHeight { get; }

    protected abstract float FanSuitSize { get; }

    protected virtual string Paper => "white-paper";

    public XElement Draw(Card card) =>
        Svg.Group([Svg.Use(Paper), .. Picture(card), .. Indices(card)]).With("fill", Ink(card));

    /// <summary>The colour of the indices, and of every part that has none of its own.</summary>
    protected virtual string Ink(Card card) => card.IsRed ? "#cf2a27" : "#1d2533";

    protected abstract IEnumerable<XElement> Picture(Card card);

    private IEnumerable<XElement> Indices(Card card)
    {
        var rank = SKRect.Create(Margin, TopMargin, RankWidth, RankHeight);
        var suitSize = RankHeight + 3;
        var underRank = rank.Bottom + RankHeight * 0.28 + FanSuitSize / 2;
        yield return lettering.Draw(card.Index, rank, FanSuitSize + 4);
        yield return Svg.Place(card.SuitId, Width - Margin - suitSize / 2, rank.MidY + 1, suitSize);
        yield return Svg.Place(card.SuitId, Margin + 2 + FanSuitSize / 2, underRank, FanSuitSize);
    }
}
