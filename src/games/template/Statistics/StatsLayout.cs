using static Tarvello.Games.StatsType;

namespace Tarvello.Games;

/// <summary>A line of the statistics screen.</summary>
public sealed record StatsRow(StatsType Type, string Tag, Func<int, string>? Format = null);

/// <summary>Which statistics a game keeps, how it stores them and which it shows.</summary>
public sealed record StatsLayout
{
    /// <summary>The lines of a game that keeps its times and moves rather than streaks.</summary>
    public static IReadOnlyList<StatsRow> TimedRows { get; } =
    [
        new(GamesPlayed, Tag.GAMES_PLAYED),
        new(GamesWon, Tag.GAMES_WON),
        new(Moves, Tag.MOVES),
        new(WinRate, Tag.WIN_RATE, StringsConvert.ConcatPersent),
        new(TopScore, Tag.HIGH_SCORE),
        new(ShortestTime, Tag.BEST_TIME, StringsConvert.ConvertToMinutesSeconds),
        new(AvgTimePerGame, Tag.AVE_TIME_GAME, StringsConvert.ConvertToMinutesSeconds),
    ];

    /// <summary>The titles of the slots that are shown, slot 0 first.</summary>
    public IReadOnlyList<string> SlotTags { get; init; } = [Tag.STANDARD_ONE, Tag.STANDARD_THREE];

    /// <summary>The slot under each title, where the titles do not simply name the first slots in order.</summary>
    public IReadOnlyList<int>? ShownSlots { get; init; }

    /// <summary>Each title that is shown, with its slot.</summary>
    public IEnumerable<(string Tag, int Slot)> Shown => SlotTags.Select((tag, i) => (tag, ShownSlots?[i] ?? i));

    /// <summary>The length of the stored arrays.</summary>
    public int SlotCount { get; init; } = 6;

    /// <summary>The record's members in their stored order. A statistic that is not among them is not kept.</summary>
    public IReadOnlyList<(StatsType Type, string Name)> Members { get; init; } =
    [
        (Moves, "movesData"),
        (TopScore, "topScoreData"),
        (GamesPlayed, "gamesPlayedData"),
        (GamesWon, "gamesWonData"),
        (WinRate, "winRateData"),
        (ShortestTime, "shortestTimeData"),
        (CurrentWinningStreak, "currentWinningStreakData"),
        (CurrentLosingStreak, "currentLosingStreakData"),
        (MaxWinningStreak, "maxWinningStreakData"),
    ];

    /// <summary>The member under which each array is stored.</summary>
    public string Wrapper { get; init; } = JsonHelper.DefaultWrapper;

    /// <summary>A lost game's time adds to the total time played, as a won one's does. Bests come from wins only.</summary>
    public bool TimesLosses { get; init; }

    /// <summary>What stands for the fewest moves until there are any.</summary>
    public int NoMoves { get; init; } = 9999;

    public IReadOnlyList<StatsRow> Rows { get; init; } =
    [
        new(TopScore, Tag.HIGH_SCORE),
        new(GamesPlayed, Tag.GAMES_PLAYED),
        new(GamesWon, Tag.GAMES_WON),
        new(WinRate, Tag.WIN_RATE, StringsConvert.ConcatPersent),
        new(ShortestTime, Tag.BEST_TIME, StringsConvert.ConvertToMinutesSeconds),
        new(CurrentWinningStreak, Tag.CURRENT_WINNING),
        new(CurrentLosingStreak, Tag.CURRENT_LOSING),
        new(MaxWinningStreak, Tag.MAX_WINNING_STREAK),
    ];
}
