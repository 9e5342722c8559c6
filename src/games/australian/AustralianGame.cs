/*
 * Adapts the description shared by the in-suit games to Australian Patience and builds its module
 * from it. The with expression copies what Describe returns, so anything not listed here keeps the
 * shared value.
 */
namespace AustralianPatience;

public static class AustralianGame
{
    public static GameDescription Description { get; } = InSuitGame.Describe("AustralianPatience") with
    {
        Reports = Reports.Abandon | Reports.MenuAds | Reports.Restart | Reports.Hint,
        SwitchWithholdsAutoComplete = true,
        Logs = InSuitGame.Logs(LDebug.Log),
        Settings = SettingsLayout.Foundations.Replacing(
            RecordPref.KeptIsStandardSet, RecordPref.OwnIsOneCardSet, RecordPref.OwnIsAutoTapMoveSet),
    };

    public static GameModule CreateModule() =>
        Description.CreateModule(
            [GameMode.AustralianPatience], state => new AustralianStageManager(state), InSuitGame.DrawOne);
}
