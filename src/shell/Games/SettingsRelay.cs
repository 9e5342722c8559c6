/*
 * Passes the settings dialog's requests to the current mode's stage, looked up anew at each call.
 * The stage's methods are virtual with empty bodies, so a request also does nothing in a game that
 * does not override it.
 */
namespace Tarvello;

/// <summary>Joins the settings dialog to whichever game is open. With none open, nothing happens.</summary>
public static class SettingsRelay
{
    private static StageManagerBase? Stage => SolitaireGlobal.GetStageManager();

    extension(SolitaireGlobal)
    {
        // The exception here: it needs no stage, and opens the dialog even with no game open.
        public static void ShowGameSettingDialog() => DialogManager.Instance.GetDialog<GameSettingsDialog>().Activate();

        public static void GameSettingUpdateView() => Stage?.SettingUpdateView();

        public static void PlayerPrefSet() => Stage?.PlayerPrefSet();

        public static void GameSettingSoundUp() => Stage?.SettingSoundUp();

        public static void ResetAllowAutoComplete(bool allow) => Stage?.ResetAllowAutoComplete(allow);

        public static void ShowStats() => Stage?.ShowStats();

        public static void PopUpManagerClose() => Stage?.PopUpManagerClose();

        // Without a stage the score is dropped, not kept for the next table.
        public static void HUDControllerSetScore(int score) => Stage?.HUDControllerSetScore(score);

        // Nothing is returned, so a caller cannot tell from here whether a dialog appeared.
        public static void PopUpManagerShowDialog(
            Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData) =>
            Stage?.PopUpManagerShowDialog(headData, infoData, buttonData);

        public static void GeneralRestartGame() => Stage?.GeneralRestartGame();

        public static void GameFlowFromSettingsToGame() => Stage?.GameFlowFromSettingsToGame();

        public static void ContinueModeGameClearAllDataCard() => Stage?.ContinueModeGameClearAllDataCard();

        public static void ChangeCardFace() => Stage?.ChangeCardFace();

        public static void HighLightFreeCards() => Stage?.HighLightFreeCards();
    }
}
