/*
 * Lists the members of Spider's settings record as one static layout. It has the same members in
 * the same order as SpiderRecords.Settings, except that the one-card setting is the shared member
 * with its own Restore, which writes the loaded value straight to the deal state.
 */
using static Tarvello.Games.RecordPref;

namespace SolitaireSpider;

/// <summary>Spider's settings record. Its scoring members are its own and reach no other game.</summary>
internal static class SpiderSettings
{
    public static SettingsLayout Layout { get; } = new(
    [
        IsSoundSet, IsStandardSet, IsCumulativeVegasSet,
        IsOneCardSet with { Restore = (deal, on) => deal.isOneCardSet = on },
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
}
