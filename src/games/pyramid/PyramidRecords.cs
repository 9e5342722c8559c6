/*
 * Declares as data what Pyramid saves, what a developer reset puts back and which statistics it
 * counts. The layouts are built once, when the class initialises. Values such as the clear-all
 * switch and the deal's stock runs are reached through delegates, so they are looked up when the
 * delegate runs and not when the table is built.
 */
using static Tarvello.Games.RecordPref;
using static Tarvello.Games.StatsType;

namespace SolitairePyramid;

/// <summary>What Pyramid stores, member by member. It keeps no game in progress.</summary>
internal static class PyramidRecords
{
    // The shell keeps the clear-all choice, and no deal changes it: the one before a challenge is the one now.
    private static readonly SettingMember<bool> IsClearAllMode =
        new("isClearAllMode", _ => GameSettings.Instance.IsClearAllMode);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below IsClearAllMode, which
    /// would otherwise still be unset here.
    /// </summary>
    public static SettingsLayout Settings { get; } = new(
    [
        IsSoundSet, IsStandardSet, IsCumulativeVegasSet, OwnIsOneCardSet,
        IsAutoTapMoveSet, IsAutoHintSet, IsHandSet, IsScoreSet, IsMoveTimeSet, IsEffectSet, IsCongratsScreenSet,
        IsHighLightMode, IsClearAllMode, IsClearAllMode with { Name = "isPrevClearAllMode" }, BackgroundSet,
        new SettingMember<int>("stockRuns", deal => deal.stockRuns),
        CardBackSet, CardFaceSet, Orientation, DeckLine, SolutionLine, VegasTotalOne, VegasTotalThree, DanceCounter,
    ]);

    /// <summary>
    /// With stockRuns at 1, the next deal starts with 1 - 1 = 0 recycles, so its waste cannot be
    /// turned back.
    /// </summary>
    public static DeveloperReset Reset { get; } = new(new CalendarStart(new CalendarMonth(2017, 1), 1), deal =>
    {
        var shell = GameSettings.Instance;
        (shell.IsClearAllMode, shell.IsHighLightMode) = (false, true);
        shell.GameOrientationType = GameSettings.OrientationType.Portrait;
        (deal.isStandardSet, deal.isScoreSet, deal.stockRuns) = (true, true, 1);
    });

    /// <summary>
    /// The order of SlotTags must match the stage manager's StatsSlot: 0 for standard, 1 for
    /// clear-all.
    /// </summary>
    public static StatsLayout Stats { get; } = new()
    {
        SlotTags = [Tag.STANDARD_MODE, Tag.CLEAR_ALL_MODE],
        SlotCount = 2,
        Members =
        [
            (GamesPlayed, "gamesPlayedData"), (GamesWon, "gamesWonData"), (Moves, "movesData"),
            (WinRate, "winRateData"), (TopScore, "highScoreData"), (ShortestTime, "shortestTimeData"),
            (AvgTimePerGame, "avgTimePerGameData"), (TotalClearRows, "totalClearRowsData"),
            (AvgRowPerGame, "avgRowPerGameData"), (TotalTimePlayedGame, "totalTimePlayedData"),
        ],
        Rows =
        [
            .. StatsLayout.TimedRows,
            new(TotalClearRows, Tag.TOTAL_ROWS_CLEARED),
            new(AvgRowPerGame, Tag.AVE_ROWS_GAME),
        ],
    };
}
