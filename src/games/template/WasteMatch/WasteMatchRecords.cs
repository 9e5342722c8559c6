/*
 * Describes how settings and statistics are stored for games with up to four layouts. Settings
 * lists the stored preferences, with the chosen layouts kept as JSON text that ReadLayouts turns
 * back into numbers. Stats reserves one slot per layout, so LayoutCount bounds both the slots and
 * the layout numbers that may be stored.
 */
using static Tarvello.Games.RecordPref;
using static Tarvello.Games.StatsType;

namespace Tarvello.Games;

/// <summary>The stored records of the waste-matching games.</summary>
internal static class WasteMatchRecords
{
    /// <summary>The records have room for this many layouts, however many the game has.</summary>
    private const int LayoutCount = 4;

    /// <summary>
    /// A stored "[2,2,0]" restores as 2, 0, since duplicates are dropped; a text with a 4 in it
    /// fails IsPossible. The empty default passes, because it reads as 0 to 3.
    /// </summary>
    public static SettingsLayout Settings { get; } = new(
    [
        IsSoundSet, IsStandardSet, IsAutoTapMoveSet, IsAutoHintSet, IsHandSet, IsMoveTimeSet, IsEffectSet,
        IsCongratsScreenSet, IsHighLightMode, BackgroundSet, CardBackSet, CardFaceSet, RecordPref.Orientation,
        DeckLine, SolutionLine,
        new SettingMember<string>("layouts", deal => JsonHelper.ToJson(deal.layouts))
        {
            Restore = (deal, text) => deal.layouts = ReadLayouts(text),
            IsPossible = text => ReadLayouts(text).All(layout => layout is >= 0 and < LayoutCount),
            Default = "",
        },
        VegasTotalOne, VegasTotalThree, DanceCounter,
    ]);

    /// <summary>
    /// The row for lost games is put third, after the first two timed rows, and the other timed
    /// rows keep their order below it.
    /// </summary>
    public static StatsLayout Stats { get; } = new()
    {
        SlotCount = LayoutCount,
        NoMoves = 0,
        TimesLosses = true,
        Members =
        [
            (GamesPlayed, "gamesPlayedData"),
            (GamesWon, "gamesWonData"),
            (GamesLose, "gamesLoseData"),
            (Moves, "movesData"),
            (WinRate, "winRateData"),
            (TopScore, "highScoreData"),
            (ShortestTime, "shortestTimeData"),
            (AvgTimePerGame, "avgTimePerGameData"),
            (StatsType.Blank, "totalClearRowsData"),
            (StatsType.Blank, "avgRowPerGameData"),
            (TotalTimePlayedGame, "totalTimePlayedData"),
        ],
        Rows = [.. StatsLayout.TimedRows.Take(2), new(GamesLose, Tag.GAMES_LOSE), .. StatsLayout.TimedRows.Skip(2)],
    };

    /// <summary>An empty choice means every layout.</summary>
    private static List<int> ReadLayouts(string text) =>
        text.Length > 0 && JsonHelper.FromJson(text) is [_, ..] chosen
            ? [.. chosen.Distinct()]
            : [.. Enumerable.Range(0, LayoutCount)];
}
