using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarvello.Games;

/// <summary>
/// A game in progress as its three stored texts: layout, move log and counters. Guide levels are these too.
/// </summary>
public sealed record SavedMatch(string Layout, string Log, string Status)
{
    /// <summary>What the records hold when there is no game to resume.</summary>
    public static SavedMatch None { get; } = new("", WriteLog([]), WriteStatus(new StatusInMatch(0, 0, 0)));

    public bool HasGame => Layout.Length > 0;

    public static SavedMatch Of(Solitaire game) => new(
        JsonSerializer.Serialize(
            new SavedLayout([.. game.Data.Piles.Select(pile => new DataCardResumeGroup(pile.Id, Entries(pile)))]),
            SavedMatchJson.Default.SavedLayout),
        WriteLog([.. game.History.Select(DataCardResume.Of)]),
        WriteStatus(new StatusInMatch(game.Counters.Score, game.Counters.Seconds, game.Counters.Moves)));

    public SavedMatch WithoutCounters() => this with { Status = "" };

    /// <summary>
    /// Brings a freshly dealt game to the saved position by playing the log, which also rebuilds the undo history.
    /// False when the log does not lead there from this deal; the game is then spoilt.
    /// </summary>
    /// <exception cref="JsonException">A record is damaged.</exception>
    public bool TryReplay(Solitaire game)
    {
        var log = Log.Length == 0 ? [] : Read(Log, SavedMatchJson.Default.DataCardResumeGroup).DataCardResumes;
        if (!log.All(entry => entry is not null && game.Replay(entry.ToStep())))
            return false;

        var reached = game.Data.Piles.SelectMany(pile => pile).Select(card => (card.Pile.Id, card.Id, card.IsOpened));
        if (!reached.OrderBy(place => place.Item1).SequenceEqual(Places().OrderBy(place => place.PileId)))
            return false;
        RestoreCounters(game);
        return true;
    }

    /// <summary>
    /// Lays the saved position out with nothing to undo. False when it does not hold this game's cards.
    /// </summary>
    /// <exception cref="JsonException">A record is damaged.</exception>
    public bool TryArrange(Solitaire game)
    {
        if (!game.Data.TryArrange(Places()) || !game.Logic.IsPlausible())
            return false;
        RestoreCounters(game);
        return true;
    }

    private static DataCardResume[] Entries(Pile pile) => [.. pile.Select(DataCardResume.Of)];

    private static string WriteLog(DataCardResume[] entries) =>
        JsonSerializer.Serialize(new DataCardResumeGroup(0, entries), SavedMatchJson.Default.DataCardResumeGroup);

    private static string WriteStatus(StatusInMatch status) =>
        JsonSerializer.Serialize(status, SavedMatchJson.Default.StatusInMatch);

    private static T Read<T>(string json, JsonTypeInfo<T> type) =>
        Present(JsonSerializer.Deserialize(json, type));

    private static T Present<T>(T? value) => value ?? throw new JsonException("A saved record is null.");

    private IEnumerable<(int PileId, int CardId, bool FaceUp)> Places() =>
        Read(Layout, SavedMatchJson.Default.SavedLayout).Groups.Select(Present).SelectMany(group =>
            group.DataCardResumes.Select(Present).Select(entry => (group.Id, entry.Id, entry.IsOpen)));

    private void RestoreCounters(Solitaire game)
    {
        if (Status.Length == 0)
            return;
        var status = Read(Status, SavedMatchJson.Default.StatusInMatch);
        if (status.Timer < 0 || status.Move < 0)
            throw new JsonException("A saved counter is negative.");
        game.Counters.Restore(status.Score, status.Timer, status.Move);
    }
}

internal sealed record SavedLayout([property: JsonPropertyName("private_ad")] DataCardResumeGroup[] Groups);

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SavedLayout))]
[JsonSerializable(typeof(StatusInMatch))]
internal sealed partial class SavedMatchJson : JsonSerializerContext;
