namespace SolitairePyramid;

/// <summary>
/// Rearranges a deck so that the pyramid and the stock each pair up within themselves: twelve pairs and three kings
/// make the first 27 cards, and the other twelve pairs and the last king follow them.
/// </summary>
public sealed class WinningOrder
{
    private const int HighestLowRank = 6;
    private const int HeadShuffles = 3;
    private const int TailShuffles = 2;

    private readonly Random _random;
    private readonly Card[] _head;
    private readonly Card[] _tail;

    public WinningOrder(IReadOnlyList<Card> deck, Random random)
    {
        _random = random;

        // Diamonds pair with hearts and clubs with spades, so each gives the half that the other keeps.
        var firstSuitGivesHigh = random.Next(2) == 1;
        Card[] Half(Suit suit, bool forHead) =>
        [
            .. deck.Reverse().Where(card => card.Suit == suit && !card.IsKing &&
                card.Rank > HighestLowRank == (firstSuitGivesHigh == (suit is Suit.Diamonds or Suit.Clubs) == forHead)),
        ];

        IEnumerable<Card> Pairs(Suit first, Suit second) => Half(first, forHead: false).OrderBy(card => card.Rank)
            .Zip(Half(second, forHead: false).OrderByDescending(card => card.Rank))
            .SelectMany(pair => new[] { pair.First, pair.Second });

        Card[] halves = [.. Enum.GetValues<Suit>().SelectMany(suit => Shuffled(Half(suit, forHead: true)))];
        var kings = Shuffled([.. deck.Reverse().Where(card => card.IsKing)]);
        _head = Shuffled([.. halves, .. kings[1..]], HeadShuffles);
        _tail = [.. Pairs(Suit.Diamonds, Suit.Hearts), .. Pairs(Suit.Clubs, Suit.Spades), kings[0]];
    }

    /// <summary>For clear-all: the stock yields its pairs one after another, and its king last.</summary>
    public Card[] WithPairedStock() => [.. _head, .. _tail];

    /// <param name="keepPyramid">Leaves the last slot its card, so that only the stock differs from clear-all.</param>
    public Card[] WithShuffledStock(bool keepPyramid) => keepPyramid
        ? [.. _head, _tail[0], .. Shuffled(_tail.AsSpan(1), TailShuffles)]
        : [.. _head, .. Shuffled(_tail, TailShuffles)];

    private Card[] Shuffled(ReadOnlySpan<Card> source, int passes = 1)
    {
        var cards = source.ToArray();
        for (; passes > 0; passes--)
            _random.Derange(cards);
        return cards;
    }
}
