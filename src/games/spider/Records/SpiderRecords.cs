/*
 * Declares, as static data, the members of Spider's settings record, the state a developer reset
 * goes back to and the arrangement of the statistics. SpiderGame puts all three into its
 * description. Wrapper also names the array in the JSON of SpiderSavedGame, so changing it changes
 * the format of saved games as well.
 */
using static Tarvello.Games.RecordPref;
using static Tarvello.Games.StatsType;

namespace SolitaireSpider;

/// <summary>Spider's settings and statistics. Its scoring members are its own and reach no other game.</summary>
internal static class SpiderRecords
{
    /// <summary>The member under which Spider's records keep their arrays.</summary>
    public const string Wrapper = "Items";

    /// <summary>
    /// The cardData member carries the deal line that SpiderStageManager.StoredDeal reads and
    /// writes. The suit count has no Restore here; SpiderGame.CreateModule sets it from the chosen
    /// mode.
    /// </summary>
    public static SettingsLayout Settings { get; } = new(
    [
        IsSoundSet, IsStandardSet, IsCumulativeVegasSet, OwnIsOneCardSet,
        IsAutoTapMoveSet, IsAutoHintSet, IsHandSet, IsScoreSet, IsMoveTimeSet, IsEffectSet, IsCongratsScreenSet,
        BackgroundSet, CardBackSet, CardFaceSet with { Name = "visualCardFaceSet" },
        VegasTotalOne, VegasTotalThree, Orientation,
        new SettingMember<string>("cardData", deal => deal.calendarDataSpider)
        {
            Restore = (deal, line) => deal.calendarDataSpider = line,
            Default = "",
        },
        DanceCounter, IsHighLightMode,
        new SettingMember<int>("numberOfSuit", deal => deal.numberOfSuitSpider),
    ]);

    public static DeveloperReset Reset { get; } =
        new(new CalendarStart(new CalendarMonth(2017, 1), 1), deal => deal.isStandardSet = deal.isScoreSet = true);

    /// <summary>
    /// The tags stand in the order of SpiderStageManager.StatsSlot: one suit is slot 0, two suits 1
    /// and four suits 2. Change both together.
    /// </summary>
    public static StatsLayout Stats { get; } = new()
    {
        SlotTags = [Tag.ONE_SUIT, Tag.TWO_SUIT, Tag.FOUR_SUIT],
        SlotCount = 3,
        Wrapper = Wrapper,
        Members =
        [
            (GamesPlayed, "gamesPlayedData"),
            (GamesWon, "gamesWonData"),
            (WinRate, "winRateData"),
            (TopScore, "highScoreData"),
            (Moves, "movesData"),
            (ShortestTime, "shortestTimeData"),
            (AvgTimePerGame, "avgTimePerGameData"),
            (TotalTimePlayedGame, "totalTimePlayedGameData"),
        ],
        Rows = StatsLayout.TimedRows,
    };
}
