/*
 * Builds the Russian game's description by overriding undo, settings and log entries on the shared
 * in-suit one, and creates a module that gives each state its own RussianStageManager.
 */
namespace RussianSolitaire;

public static class RussianGame
{
    public static GameDescription Description { get; } = InSuitGame.Describe("Russian") with
    {
        HasPaidUndo = false,
        Settings = SettingsLayout.Foundations.Replacing(RecordPref.OwnIsAutoCompleteSet) with
        {
            ResetsLostBackground = true,
        },
        Logs = InSuitGame.Logs(Log.Info) with { LeftForCalendar = GameLog.WriteLeftForCalendar },
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Russian], state => new RussianStageManager(state), InSuitGame.DrawOne);
}
