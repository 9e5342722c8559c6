namespace Tarvello.Games.Australian;

public static class AustralianGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "AustralianPatience",
        RemindsOfWand = true,
        Reports = Reports.Abandon | Reports.MenuAds | Reports.Restart | Reports.Hint,
        Sounds = new GameSounds { Undo = () => Sound.Instance.ButtonClick() },
        SwapsAdsForResult = false,
        Calendar = new CalendarRules { HasCollection = false },
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.AustralianPatience], state => new AustralianStageManager(state));
}
