namespace Tarvello.Games;

/// <summary>Fresh decks of face-down cards.</summary>
public static class Deck
{
    public const int Size = 52;

    /// <summary>One deck in order; each card has the id of <see cref="Card.IdOf"/>.</summary>
    public static Card[] Standard() => Of(Suit.Diamonds, Suit.Hearts, Suit.Clubs, Suit.Spades);

    /// <summary>Ace to king of each suit given, repeats included, with ids counting up from 1.</summary>
    public static Card[] Of(params Suit[] suits) =>
    [
        .. suits.SelectMany((suit, group) =>
            Enumerable.Range(Card.Ace, Card.King).Select(rank => new Card(group * Card.King + rank, rank, suit))),
    ];

    public static Card[] CreateTotalDeck(Random random)
    {
        var deck = Standard();
        random.Shuffle(deck);
        return deck;
    }

    public static bool IsWhole(IReadOnlyCollection<Card> cards) =>
        cards.Count == Size &&
        cards.DistinctBy(card => (card.Rank, card.Suit)).Count() == Size &&
        cards.Where(card => card.Id > 0).DistinctBy(card => card.Id).Count() == Size;
}
