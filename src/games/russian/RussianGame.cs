namespace Tarvello.Games.Russian;

public static class RussianGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "Russian",
        HasPaidUndo = false,
        Reports = Reports.Abandon | Reports.MenuAds,
        Sounds = new GameSounds { Undo = () => Sound.Instance.Up() },
        SwapsAdsForResult = false,
        Calendar = new CalendarRules { HasCollection = false },
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Russian], state => new RussianStageManager(state));
}
