/*
 * Keeps one unfinished game in Storage, under keys taken from the game's description, and rebuilds
 * it from there. Save turns the journal and the table into JSON and then writes the counters. Load
 * opens the same deal afresh, replays the logged steps on it, compares the result with the stored
 * piles and only then restores the counters. The small records at the end fix the JSON member
 * names, so renaming those names makes existing saves unreadable.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace SolitaireSpider;

/// <summary>
/// Saves a game as a log of its steps, a snapshot of its 23 piles, the cards of its stock deals and completed runs, and
/// its counters, always all together. It is resumed by playing the log, which must arrive at the snapshot.
/// </summary>
public sealed class SpiderSavedGame(GameDescription description) : SavedGame
{
    private readonly string _continueGameKey = description.Key("ContinueGame");
    private readonly string _remainCardInSlotKey = description.Key("RemainCardInSlot");
    private readonly string _stockCardKey = description.Key("StockCard");
    private readonly string _foundCardKey = description.Key("FoundCard");
    private readonly string _moveKey = description.Key("Move");
    private readonly string _timeKey = description.Key("Time");
    private readonly string _scoreKey = description.Key("Score");
    private readonly string _isCalendarGameKey = description.Key("IsCalendarGame");

    /// <summary>
    /// The counters as this object last wrote them. It is null until the first write, and loading
    /// does not fill it, so the first SaveTimeAndMove goes through to the store.
    /// </summary>
    private (int Moves, int Seconds, int Score)? _counters;

    private static Storage Store => Storage.Instance;

    public override void Save(Solitaire game)
    {
        var journal = ((SpiderSolitaire)game).Journal;
        Store.SetString(_continueGameKey, JsonSerializer.Serialize(new(journal.Steps), SpiderJson.Default.Log));
        Store.SetString(_remainCardInSlotKey, Write(Snapshot(game.Data)));
        Store.SetString(_stockCardKey, Write(journal.DataDealCardGroup));
        Store.SetString(_foundCardKey, Write(journal.DataCardCompleteGroup));
        SaveTimeAndMove(game.Counters);
    }

    public override void SaveTimeAndMove(ManagerLogic counters)
    {
        // The store is not to be written sixty times for each second that it shows.
        if (_counters != (counters.Moves, counters.Seconds, counters.Score))
            SaveTimeAndMove(counters.Moves, counters.Seconds, counters.Score);
    }

    /// <summary>
    /// The zeros go straight to the private overload, past the comparison with the last written
    /// counters. The calendar flag keeps its value.
    /// </summary>
    public override void Clear()
    {
        foreach (var key in (string[])[_continueGameKey, _remainCardInSlotKey, _stockCardKey, _foundCardKey])
            Store.SetString(key, "");
        SaveTimeAndMove(0, 0, 0);
    }

    public override void SaveCandelar(bool isChallenge) => Store.SetBool(_isCalendarGameKey, isChallenge);

    /// <summary>
    /// Without a deal or a log the answer is null and open is not called. Otherwise opening and
    /// replaying both run inside the guard, so the exceptions that damaged records raise are thrown
    /// within it.
    /// </summary>
    public override Opening? Load(Deal? deal, Func<Deal, Opening> open) =>
        deal is null || Store.GetString(_continueGameKey).Length == 0
            ? null
            : DamagedRecord.Guard("game", () => LoadResumeTable(open(deal)));

    /// <summary>Each pile as its base, which counts as face down, and then its cards.</summary>
    private static IEnumerable<DataCardResume[]> Snapshot(Data data) => data.Piles.Select(pile =>
        (DataCardResume[])[new(pile.Id, 0, 0, false), .. pile.Select(DataCardResume.Of)]);

    private static string Write(IEnumerable<DataCardResume[]> groups) =>
        JsonSerializer.Serialize(new([.. groups.Select(cards => new CardGroup(cards))]), SpiderJson.Default.Groups);

    /// <summary>
    /// The pattern rejects a record that is JSON null as a whole. Entries are checked one by one
    /// because the serializer's nullable option does not cover the elements of a collection.
    /// </summary>
    private static IReadOnlyList<T> Unwrap<T>(string key, JsonTypeInfo<Wrapped<T>> type) =>
        JsonSerializer.Deserialize(Store.GetString(key), type) is { Items: var items } &&
        items.All(item => item is not null)
            ? items
            : throw new JsonException("A saved record is null.");

    private Opening LoadResumeTable(Opening opening)
    {
        var game = opening.Game;
        var log = Unwrap(_continueGameKey, SpiderJson.Default.Log);
        var piles = Unwrap(_remainCardInSlotKey, SpiderJson.Default.Groups);
        // PlayAll changes the table, so it must run before the snapshot is taken. StepsOf leaves
        // out completed runs, since replaying the moves completes them again. Both sides are
        // flattened, and the base entry that starts each pile still marks where it begins: 23
        // bases and 104 cards make 127 entries.
        if (!game.PlayAll(SpiderJournal.StepsOf(log)) ||
            !piles.SelectMany(pile => pile.Cards).SequenceEqual(Snapshot(game.Data).SelectMany(pile => pile)))
        {
            throw new FormatException("Its log does not lead to its snapshot.");
        }

        // This comes after the replay, which itself adds to the counters, for instance 13 moves
        // for a completed run. A negative stored value is read as 0.
        game.Counters.Restore(Counter(_scoreKey), Counter(_timeKey), Counter(_moveKey));
        return opening with { IsResumed = true };

        static int Counter(string key) => Math.Max(0, Store.GetInt(key));
    }

    private void SaveTimeAndMove(int move, int timer, int score)
    {
        _counters = (move, timer, score);
        Store.SetInt(_moveKey, move);
        Store.SetInt(_timeKey, timer);
        Store.SetInt(_scoreKey, score);
    }
}

internal sealed record Wrapped<T>([property: JsonPropertyName(SpiderRecords.Wrapper)] IReadOnlyList<T> Items);

internal sealed record CardGroup([property: JsonPropertyName("dataCardResumes")] DataCardResume[] Cards);

[JsonSourceGenerationOptions(
    WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Wrapped<DataCardResume>), TypeInfoPropertyName = "Log")]
[JsonSerializable(typeof(Wrapped<CardGroup>), TypeInfoPropertyName = "Groups")]
internal sealed partial class SpiderJson : JsonSerializerContext;
