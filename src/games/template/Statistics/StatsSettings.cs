using System.Text.Json;
using System.Text.Json.Nodes;
using static Tarvello.Games.StatsType;

namespace Tarvello.Games;

/// <summary>A game's statistics: one number of each type in each slot. Every change stores the whole record.</summary>
public sealed class StatsSettings
{
    private readonly string _key;
    private Dictionary<StatsType, int[]> _arrays = [];

    public StatsSettings(GameDescription game)
    {
        (_key, Layout) = (game.Key("StatsGame"), game.Stats);
        if (JsonHelper.Load(_key, Parse) is { } stored)
            _arrays = stored;
        else
            ResetAllStats();
    }

    public StatsLayout Layout { get; }

    private IEnumerable<(StatsType Type, string Name)> KeptMembers => Layout.Members.Where(it => it.Type != Blank);

    /// <summary>A statistic that the game does not keep reads as 0 and ignores what it is given.</summary>
    public int this[int slot, StatsType type]
    {
        get => _arrays.GetValueOrDefault(type)?[slot] ?? 0;
        private set => _arrays.GetValueOrDefault(type)?[slot] = value;
    }

    /// <summary>The value as the player is told it: 0 for the fewest moves until there are any.</summary>
    public int Shown(int slot, StatsType type) =>
        type == Moves && this[slot, type] == Layout.NoMoves ? 0 : this[slot, type];

    /// <summary>Whether a best that only a win sets (the time, the fewest moves) has been set.</summary>
    public bool HasBest(int slot, StatsType type) => type is not (ShortestTime or Moves) || Shown(slot, type) > 0;

    public bool IsBestTime(int slot, int seconds) => IsLeast(slot, ShortestTime, seconds);

    /// <summary>Counts a deal as played, at the player's first action in it.</summary>
    public void CountGame(int slot) => UpdateStats(slot, GamesPlayed, 1);

    /// <summary>Adds to a count or a streak; replaces any other value.</summary>
    public void UpdateStats(int slot, StatsType type, int value)
    {
        var adds = type is GamesPlayed or GamesWon or GamesLose or CurrentWinningStreak or CurrentLosingStreak
            or TotalTimePlayedGame or TotalClearRows;
        this[slot, type] = adds ? this[slot, type] + value : value;
        Save();
    }

    public void Record(GameOutcome outcome)
    {
        SetStatsStreak(outcome.Slot, outcome.IsWin);
        this[outcome.Slot, outcome.IsWin ? GamesWon : GamesLose]++;
        if (outcome.IsWin || Layout.TimesLosses)
            this[outcome.Slot, TotalTimePlayedGame] += outcome.Seconds;
        if (outcome.IsWin)
            SetStatsScoreAndTime(outcome);
        Save();
    }

    /// <summary>Brings the values that follow from others up to date, in the slots that are shown.</summary>
    public void CalculateStats()
    {
        foreach (var (_, slot) in Layout.Shown)
        {
            // A reset in the middle of a game can leave more wins than games.
            var (played, won) = (this[slot, GamesPlayed], this[slot, GamesWon]);
            if (played > 0 && won <= played)
                this[slot, WinRate] = (int)(100L * won / played);
            if (played > 0)
            {
                this[slot, AvgTimePerGame] = this[slot, TotalTimePlayedGame] / played;
                this[slot, AvgRowPerGame] = this[slot, TotalClearRows] / played;
            }
        }

        Save();
    }

    public void ResetAllStats()
    {
        _arrays = KeptMembers.ToDictionary(
            member => member.Type,
            member => Enumerable.Repeat(member.Type == Moves ? Layout.NoMoves : 0, Layout.SlotCount).ToArray());
        Save();
    }

    private void SetStatsStreak(int slot, bool won)
    {
        this[slot, won ? CurrentWinningStreak : CurrentLosingStreak]++;
        this[slot, won ? CurrentLosingStreak : CurrentWinningStreak] = 0;
        if (_arrays.ContainsKey(CurrentWinningStreak))
            Log.Info("Current Winning");
        KeepGreatest(slot, MaxWinningStreak, this[slot, CurrentWinningStreak]);
    }

    private void SetStatsScoreAndTime(GameOutcome outcome)
    {
        KeepGreatest(outcome.Slot, TopScore, outcome.Score);
        KeepLeast(outcome.Slot, ShortestTime, outcome.Seconds);
        KeepLeast(outcome.Slot, Moves, outcome.Moves);
    }

    private void KeepGreatest(int slot, StatsType type, int value) =>
        this[slot, type] = Math.Max(this[slot, type], value);

    private void KeepLeast(int slot, StatsType type, int value)
    {
        if (IsLeast(slot, type, value))
            this[slot, type] = value;
    }

    private bool IsLeast(int slot, StatsType type, int value) => this[slot, type] == 0 || value < this[slot, type];

    private void Save()
    {
        var record = new JsonObject();
        foreach (var (type, name) in Layout.Members)
            record[name] = type == Blank ? "" : JsonHelper.ToJson(_arrays[type], Layout.Wrapper);
        Storage.Instance.SetString(_key, JsonHelper.ToJson(record));
    }

    private Dictionary<StatsType, int[]> Parse(JsonObject record) => KeptMembers.ToDictionary(
        member => member.Type,
        member => JsonHelper.FromJson(JsonHelper.ValueOf<string>(record[member.Name]), Layout.Wrapper) is var array
            && array.Length == Layout.SlotCount && array.Min() >= 0
                ? array
                : throw new JsonException($"{member.Name} is impossible."));
}
