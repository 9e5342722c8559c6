/*
 * Defines what FreeCell stores and what a developer reset puts back. Entries with a Restore
 * delegate write a stored value back into the deal's state, so the cell count and the calendar
 * flag travel with the record.
 */
using static Tarvello.Games.RecordPref;
using static Tarvello.Games.StatsType;

namespace SolitaireFreeCell;

/// <summary>The members of FreeCell's settings and statistics records, in their stored order.</summary>
internal static class FreeCellRecords
{
    /// <summary>
    /// The order is part of the stored form, so inserting or moving an entry shifts those after it.
    /// A cell count passes IsPossible only from 1 to MostCells.
    /// </summary>
    public static SettingsLayout Settings { get; } = new(
    [
        IsSoundSet, IsAutoCompleteSet, IsCumulativeVegasSet, OwnIsOneCardSet,
        IsAutoTapMoveSet, IsAutoHintSet, IsHandSet,
        new SettingMember<bool>("isScoreSet", _ => false),
        IsMoveTimeSet, IsEffectSet, IsCongratsScreenSet, IsHighLightMode with { Name = "isHighLightFreeCards" },
        BackgroundSet,
        new SettingMember<bool>("isCalendarGame", deal => deal.isCalendarGame)
        {
            Restore = (deal, on) => deal.isCalendarGame = on,
        },
        new SettingMember<bool>("isStatusBar", _ => true),
        CardBackSet, CardFaceSet, Orientation, DeckLine, SolutionLine, VegasTotalOne, VegasTotalThree,
        new SettingMember<int>("cardSlot", deal => deal.cardSlot)
        {
            Restore = (deal, cells) => deal.cardSlot = cells,
            Default = FreeCellLogic.MostCells,
            IsPossible = cells => cells is >= 1 and <= FreeCellLogic.MostCells,
        },
        DanceCounter,
        .. BlankStatistics,
    ]);

    public static DeveloperReset Reset { get; } = new(new CalendarStart(new CalendarMonth(2019, 10), 1), deal =>
    {
        // These three values live on the shared GameSettings instance, while the cell count
        // belongs to the deal's state, so the reset writes to both.
        var shell = GameSettings.Instance;
        shell.IsAutoCompleteSet = shell.IsHighLightMode = true;
        shell.GameOrientationType = GameSettings.OrientationType.Portrait;
        deal.cardSlot = FreeCellLogic.MostCells;
    });

    /// <summary>
    /// SlotTags must match FreeCellStageManager.StatsSlot: two cells give slot 1, one cell slot 2,
    /// any other count slot 0. The sort is stable and puts true first, so TopScore leads and the
    /// other members keep their order.
    /// </summary>
    public static StatsLayout Stats { get; } = new()
    {
        SlotTags = [Tag.THREE_OR_FOUR_CELLS, Tag.TWO_CELLS, Tag.ONE_CELL],
        SlotCount = 3,
        Members = [.. new StatsLayout().Members.OrderByDescending(member => member.Type == TopScore)],
        Rows =
        [
            new(GamesPlayed, Tag.GAMES_PLAYED),
            new(GamesWon, Tag.GAMES_WON),
            new(WinRate, Tag.WIN_RATE, StringsConvert.ConcatPersent),
            new(ShortestTime, Tag.BEST_TIME, StringsConvert.ConvertToMinutesSeconds),
            new(Moves, Tag.MOVES),
        ],
    };
}
