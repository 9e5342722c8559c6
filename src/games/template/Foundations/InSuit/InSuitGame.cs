namespace Tarvello.Games;

/// <summary>What the descriptions of the games that build in suit have in common.</summary>
public static class InSuitGame
{
    public static GameDescription Describe(string name) => new()
    {
        Name = name,

        // Every deal ships with its solution, but a game resumed from its layout alone no longer holds it.
        DealsAreProven = true,
        SwapsAdsForResult = false,
        Reports = Reports.Abandon | Reports.MenuAds,
        Calendar = new CalendarRules { HasCollection = false },

        // Neither game draws three cards at a time, so the slots of draw three stay empty.
        Stats = new StatsLayout
        {
            SlotTags = [Tag.STANDARD_MODE, Tag.SCORING_VEGAS, Tag.SCORING_CUMULATIVE],
            ShownSlots = [0, 2, 4],
        },
        Sounds = new GameSounds
        {
            Recycle = PlayRecycle,
            Undo = () => Sound.Instance.ButtonClick(),
        },
    };

    /// <summary>Neither game draws three: the draw count, which picks the statistics' slot, is one whatever a record says.</summary>
    public static void DrawOne(DealState state, GameMode mode) => state.isOneCardSet = true;

    /// <param name="writeWandLine">One game always logs the wand's line, the other only while debugging.</param>
    public static GameLog Logs(Action<string> writeWandLine) => new()
    {
        // A foundation's base has neither suit nor rank.
        Conjuring = card => writeWandLine(
            $"Find min card foundation Item is suit:-1 lastRank\uff1a{(card.IsAce ? -1 : card.Rank - 1)}"),
        CalendarOpened = isWon => Log.Info($"CalendarScreen opened isGameWon:{isWon}"),
        ChallengeResult = day =>
        {
            Log.Info("PopUpReturnToCalendar");
            Log.Info(GameLog.CalendarPanelLine(day));
        },
    };

    private static void PlayRecycle()
    {
        Sound.Instance.RefreshDeck();
        Sound.Instance.ButtonClick();
    }
}
