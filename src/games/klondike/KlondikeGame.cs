/*
 * Describes Klondike to the shared game framework and builds its module. Description is created
 * once, and KlondikeStageManager passes that same instance to its base class and to
 * ContinueModeGame, so a change here reaches both. CreateModule registers two modes that share one
 * stage manager type and differ only in the flag written to the state.
 */
namespace SolitaireKlondike;

public static class KlondikeGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "Klondike",

        // The easy deals, the tutorial and the guide levels carry no solution; the tests win each of them.
        DealsAreProven = true,
        ShowsSolutions = true,
        HasStatsButton = true,
        SwitchWithholdsAutoComplete = true,
        IdleHint = IdleHint.ShowMove,
        Logs = new GameLog
        {
            LeftForCalendar = GameLog.WriteLeftForCalendar,
            DayChosen = (day, isWon) => LDebug.Log($"{GameLog.RankingLine(day)},isGameWon:{isWon}"),
            ChallengeResult = day => LDebug.Log(GameLog.CalendarPanelLine(day)),
            RewardOffered = () =>
                LDebug.Log($"ResultWindowScreen BuildRewardButton Name:{Tag.REWARDS_TIME.Localized()}"),
        },
        Calendar = new CalendarRules { HasTournament = true },
        Stats = new StatsLayout
        {
            SlotTags =
            [
                Tag.STANDARD_ONE, Tag.STANDARD_THREE,
                Tag.VEGAS_ONE, Tag.VEGAS_THREE,
                Tag.CUMULATIVE_ONE, Tag.CUMULATIVE_THREE,
            ],
        },
    };

    /// <summary>
    /// The last callback turns the chosen mode into state: Klondike sets isOneCardSet to true,
    /// Klondike3 to false. A third mode added to the list would also get false unless this
    /// comparison is extended.
    /// </summary>
    public static GameModule CreateModule() =>
        Description.CreateModule(
            [GameMode.Klondike, GameMode.Klondike3],
            state => new KlondikeStageManager(state),
            (state, mode) => state.isOneCardSet = mode == GameMode.Klondike);
}
