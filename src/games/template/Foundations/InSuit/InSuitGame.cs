namespace Tarvello.Games;

/// <summary>What the descriptions of the games that build in suit have in common.</summary>
public static class InSuitGame
{
    public static GameDescription Describe(string name) => new()
    {
        Name = name,
        RemindsOfWand = true,
        SwapsAdsForResult = false,
        Reports = Reports.Abandon | Reports.MenuAds,
        Calendar = new CalendarRules { HasCollection = false },
        Sounds = new GameSounds
        {
            Recycle = PlayRecycle,
            Undo = () => Sound.Instance.ButtonClick(),
        },
        Logs = Logs,
    };

    public static GameLog Logs { get; } = new()
    {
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
