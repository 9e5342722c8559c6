using System.Globalization;

namespace SolitaireSpider;

/// <summary>
/// Spider's 104 cards and its deal strings: "id-rank-suit" tokens joined by "*". A string is dealt from its end.
/// </summary>
public static class SpiderDeck
{
    public const int Size = 2 * Deck.Size;

    private const char TokenSeparator = '*';
    private const char FieldSeparator = '-';

    /// <summary>The eight runs of a game with one, two or four suits, in order.</summary>
    public static Card[] Of(int numberOfSuit) => Deck.Of(numberOfSuit switch
    {
        1 => [.. Enumerable.Repeat(Suit.Spades, 8)],
        2 => [.. Enumerable.Repeat(Suit.Diamonds, 4), .. Enumerable.Repeat(Suit.Spades, 4)],
        _ => [.. Enum.GetValues<Suit>(), .. Enum.GetValues<Suit>()],
    });

    public static string Write(IEnumerable<Card> dealOrder) => string.Join(TokenSeparator,
        dealOrder.Reverse().Select(card => string.Join(FieldSeparator, card.Id, card.Rank, (int)card.Suit)));

    /// <summary>The cards of a deal string in the order in which they are dealt.</summary>
    /// <exception cref="FormatException">The string is damaged or does not hold the eight runs.</exception>
    public static IReadOnlyList<Card> Read(string deal)
    {
        Card[] cards = [.. deal.Split(TokenSeparator).TakeLast(Size).Reverse().Select(ReadCard)];
        return Faces(cards).SequenceEqual(Faces(Of(NumberOfSuit(cards))))
            ? cards
            : throw new FormatException("The deal does not hold the eight runs.");
    }

    public static int NumberOfSuit(IEnumerable<Card> cards) => cards.DistinctBy(card => card.Suit).Count();

    private static Card ReadCard(string token) => token.Split(FieldSeparator) is [var id, var rank, var suit]
        ? new Card(Number(id), Number(rank), (Suit)Number(suit))
        : throw new FormatException($"\"{token}\" is not a card.");

    private static int Number(string field) => int.TryParse(field, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{field}\" is not a number.");

    private static IEnumerable<(Suit, int)> Faces(Card[] cards) => cards.Select(card => (card.Suit, card.Rank)).Order();
}
