namespace Tarvello.Tools.Deals;

/// <summary>
/// A column of the Spider search: its last card on top of a shorter column. Columns never change, so positions share
/// them, and each works out its key and its disorder once. An empty column is null.
/// </summary>
internal sealed class SpiderColumn
{
    // What each card adds to the disorder, against 1 for a move: for its face, and for what it lies on.
    private const int FaceDownCost = 30;
    private const int OtherSuitCost = 20;
    private const int GapCost = 40;
    private const int BlockerCost = 50;
    private const int BaseCost = 50;
    private const int KingBaseCost = 30;

    private SpiderColumn(SpiderColumn? below, Card card, bool faceUp)
    {
        (Below, Card, IsFaceUp) = (below, card, faceUp);
        RunLength = faceUp && below is { IsFaceUp: true } && LinkCost(below, card) == 0 ? below.RunLength + 1 : 1;
        Disorder = (below?.Disorder ?? 0) + LinkCost(below, card) + (faceUp ? 0 : FaceDownCost);
        Key = Hashing.Mix((below?.Key ?? 0) + (ulong)(Card.IdOf(card.Rank, card.Suit) * 2 + (faceUp ? 1 : 0)));
    }

    public SpiderColumn? Below { get; }
    public Card Card { get; }
    public bool IsFaceUp { get; }

    /// <summary>The cards of the run of one suit that the column ends in.</summary>
    public int RunLength { get; }

    /// <summary>How much work the column looks like.</summary>
    public int Disorder { get; }

    /// <summary>Equal for columns that differ only by twin cards.</summary>
    public ulong Key { get; }

    public static SpiderColumn? Of(Pile pile) =>
        pile.Aggregate((SpiderColumn?)null, (below, card) => new SpiderColumn(below, card, card.IsOpened));

    /// <summary>A column with one more card, less the run that this may complete.</summary>
    public static SpiderColumn? Put(SpiderColumn? column, Card card)
    {
        var longer = new SpiderColumn(column, card, faceUp: true);
        return longer.RunLength == Card.King ? longer.Without(Card.King) : longer;
    }

    /// <summary>Another column with the last cards of this one on it.</summary>
    public SpiderColumn? MoveOnto(SpiderColumn? target, int count) =>
        Put(count > 1 ? Below!.MoveOnto(target, count - 1) : target, Card);

    /// <summary>What is left when the last cards are taken away, its top card turned up.</summary>
    public SpiderColumn? Without(int count)
    {
        var rest = this;
        for (; count > 0; count--)
            rest = rest!.Below;
        return rest is { IsFaceUp: false } ? new SpiderColumn(rest.Below, rest.Card, faceUp: true) : rest;
    }

    private static int LinkCost(SpiderColumn? below, Card card) => (below?.Card.Rank - card.Rank) switch
    {
        null => card.IsKing ? KingBaseCost : BaseCost,
        1 => below!.Card.Suit == card.Suit ? 0 : OtherSuitCost,
        > 1 => GapCost,
        _ => BlockerCost,
    };
}
