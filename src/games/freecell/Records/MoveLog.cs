using System.Globalization;

namespace SolitaireFreeCell;

/// <summary>
/// A game's moves as text: "card+target+parent*" for each, oldest first. A card that the wand pulled from under another
/// takes three entries: the upper card dropping into its place, the card's own move, and the first entry again.
/// </summary>
public static class MoveLog
{
    private const char EntryEnd = '*';
    private const char FieldSeparator = '+';

    public static string Write(IEnumerable<PlayedStep> history, Data data) =>
        string.Concat(history.SelectMany(played => EntriesOf(played, data)));

    /// <summary>Plays a log on a fresh deal, so that each of its moves can be undone.</summary>
    /// <exception cref="FormatException">The log is damaged, or holds a move that could not have been made.</exception>
    public static void Replay(string log, Solitaire game)
    {
        var texts = log.Split(EntryEnd);
        if (texts[^1].Length > 0)
            throw new FormatException("Its last entry is cut short.");

        ReadOnlySpan<Entry> rest = [.. texts.SkipLast(1).Select(Entry.Parse)];
        while (!rest.IsEmpty)
        {
            var isPull = rest is [var first, var move, var third, ..] && IsMoveHome(move, game.Data) &&
                first == third && first == move.DropOf(first.Id);
            if (!(isPull ? TryPull(rest[1], childId: rest[0].Id, game) : TryMove(rest[0], game)))
                throw new FormatException($"The move {rest[0]} is impossible.");
            rest = rest[(isPull ? 3 : 1)..];
        }
    }

    private static Entry[] EntriesOf(PlayedStep played, Data data)
    {
        var move = new Entry(played.Step.IdFrom, played.Step.IdTo, played.ParentId);
        var drop = move.DropOf(played.ChildId);
        return played.ChildId != Card.NullId && IsMoveHome(move, data) ? [drop, move, drop] : [move];
    }

    /// <summary>Only on a foundation is a card put on its own suit.</summary>
    private static bool IsMoveHome(Entry move, Data data) => data.FindCard(move.BestPlaceId) is { } target
        ? target.Suit == data.FindCard(move.Id)?.Suit
        : data.FindPile(move.BestPlaceId)?.Kind == PileKind.Foundation;

    private static bool TryPull(Entry move, int childId, Solitaire game) =>
        game.Data.FindCard(move.Id) is { } card && card.ParentId == move.ParentId && card.Above?.Id == childId &&
        game.Replay(new ContractCommand(ContractCommand.State.Move, move.Id, move.BestPlaceId));

    /// <summary>A log may name cells that this table lacks. Any empty one stands in for them.</summary>
    private static bool TryMove(Entry move, Solitaire game)
    {
        var data = game.Data;
        var target = FreeCellLogic.IsCellId(move.BestPlaceId) && data.Cells.Count < FreeCellLogic.MostCells &&
            data.FindPile(move.BestPlaceId) is not { IsEmpty: true }
                ? data.Cells.FirstOrDefault(cell => cell.IsEmpty)?.Id ?? Card.NullId
                : move.BestPlaceId;
        return data.FindCard(move.Id)?.ParentId is { } parent &&
            (FreeCellLogic.IsCellId(parent) ? FreeCellLogic.IsCellId(move.ParentId) : parent == move.ParentId) &&
            game.Play(new ContractCommand(ContractCommand.State.Move, move.Id, target));
    }

    private readonly record struct Entry(int Id, int BestPlaceId, int ParentId)
    {
        public static Entry Parse(string text) => text.Split(FieldSeparator) is [var id, var place, var parent]
            ? new Entry(Number(id), Number(place), Number(parent))
            : throw new FormatException($"\"{text}\" is not a move.");

        /// <summary>The entry of the card that drops into the moved card's place.</summary>
        public Entry DropOf(int childId) => new(childId, ParentId, Id);

        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture, $"{Id}{FieldSeparator}{BestPlaceId}{FieldSeparator}{ParentId}{EntryEnd}");

        private static int Number(string field) => int.Parse(field, CultureInfo.InvariantCulture);
    }
}
