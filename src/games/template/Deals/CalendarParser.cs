/*
 * Turns a deck or a solution into one line of text and back, which is how Deal stores both. Each
 * parser cuts its line with Tokens and converts the fields with Number, and either helper can
 * reject the line. The writers put the same fields in the same order, so a change to one side must
 * be made to the other.
 */
using System.Globalization;

namespace Tarvello.Games;

/// <summary>
/// The two lines of a deal. A deck line joins "id:rank:suit:faceUp" tokens with "*", a solution line "state:from:to"
/// tokens. A damaged line raises <see cref="FormatException"/>.
/// </summary>
public static class CalendarParser
{
    private const char TokenSeparator = '*';
    private const char FieldSeparator = ':';

    /// <summary>
    /// Whether the cards make up a whole deck is checked by Deal.ReadDeck, not here. A last field
    /// other than "1" means face down.
    /// </summary>
    public static List<Card> DeckParse(string deck) =>
    [
        .. Tokens(deck, fields: 4).Select(token => new Card(
            Number(token[0]),
            Number(token[1], Card.Ace, Card.King),
            (Suit)Number(token[2], (int)Suit.Diamonds, (int)Suit.Spades),
            isOpened: token[3] == "1")),
    ];

    public static List<ContractCommand> SolutionCommandsParse(string commands) =>
    [
        .. Tokens(commands, fields: 3).Select(token =>
            new ContractCommand((ContractCommand.State)Number(token[0]), Number(token[1]), Number(token[2]))),
    ];

    public static string DeckLine(IEnumerable<Card> deck) => string.Join(TokenSeparator,
        deck.Select(card => string.Join(FieldSeparator, card.Id, card.Rank, (int)card.Suit, card.IsOpened ? 1 : 0)));

    public static string SolutionLine(IEnumerable<ContractCommand> steps) => string.Join(TokenSeparator,
        steps.Select(step => string.Join(FieldSeparator, (int)step.Action, step.IdFrom, step.IdTo)));

    /// <summary>
    /// Fields beyond the required number are ignored. An empty line still yields one empty token
    /// and so throws, which is why Deal.ReadSolution asks HasSolution first.
    /// </summary>
    private static IEnumerable<string[]> Tokens(string line, int fields) =>
        line.Split(TokenSeparator).Select(token => token.Split(FieldSeparator) is var parts && parts.Length >= fields
            ? parts
            : throw new FormatException($"\"{token}\" has fewer than {fields} fields."));

    /// <summary>
    /// Overflow fails TryParse, so it ends in the same exception as text or a number out of range.
    /// </summary>
    private static int Number(string field, int min = int.MinValue, int max = int.MaxValue) =>
        int.TryParse(field, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"\"{field}\" is not a valid number here.");
}
