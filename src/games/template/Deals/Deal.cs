namespace Tarvello.Games;

/// <summary>A deal as it is shipped and stored: its deck line, and its solution line if it has one.</summary>
public record Deal(string DeckLine, string SolutionLine = "")
{
    /// <summary>The number under which the deal is reported; -1 when it is not known.</summary>
    public int Index { get; init; } = -1;

    /// <summary>The position that the deal starts from, if it is a prepared one rather than a deck.</summary>
    public SavedMatch? Start { get; init; }

    public bool HasSolution => SolutionLine.Length > 0;

    public static Deal Of(IEnumerable<Card> deck, IEnumerable<ContractCommand>? solution = null) =>
        new(CalendarParser.DeckLine(deck), CalendarParser.SolutionLine(solution ?? []));

    public static Deal Prepared(SavedMatch start) => new("") { Start = start };

    /// <summary>The 52 cards in deal order.</summary>
    /// <exception cref="FormatException">The line is damaged or does not hold one whole deck.</exception>
    public IReadOnlyList<Card> ReadDeck()
    {
        var cards = Start is null ? CalendarParser.DeckParse(DeckLine) : [.. Deck.Standard()];
        return Deck.IsWhole(cards) ? cards : throw new FormatException("The deck line does not hold a whole deck.");
    }

    public IReadOnlyList<ContractCommand> ReadSolution() =>
        HasSolution ? CalendarParser.SolutionCommandsParse(SolutionLine) : [];
}
