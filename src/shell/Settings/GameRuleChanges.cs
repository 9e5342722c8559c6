namespace Tarvello;

/// <summary>The settings that change the rules of the running deal, and the questions that go with them.</summary>
/// <param name="answered">Told whether a change of scoring was accepted.</param>
public sealed class GameRuleChanges(Action<bool> answered)
{
    private const int AcceptColor = 1;
    private const int DeclineColor = 2;

    /// <summary>0 for standard, 1 for Vegas, 2 for cumulative Vegas.</summary>
    public static int ScoringMode => Deal.isCumulativeVegasSet ? 2 : Deal.isVegasSet ? 1 : 0;

    private static DealState Deal => SolitaireGlobal.Deal;

    public static void SetValueScoring(int value)
    {
        (Deal.isStandardSet, Deal.isVegasSet) = (value == 0, value == 1);
        Deal.isCumulativeVegasSet = value is not (0 or 1);
    }

    /// <summary>Chooses between drawing one card and three, which a daily challenge does not allow.</summary>
    public static void OnNumberOfSuits(bool oneCardSet)
    {
        if (Deal.isCalendarGame)
            PopUpCalendarWarning();
        else
            Deal.isOneCardSet = oneCardSet;
    }

    /// <summary>Asks before both cumulative Vegas totals are set back to nothing, which cannot be taken back.</summary>
    public static void PopUpScoringReset()
    {
        GameSettingActions.PlaySound();
        SolitaireGlobal.PopUpManagerShowDialog(
            Tag.RESET_SCORES,
            Tag.RESET_SCORES_DES,
            [
                new(Tag.RESET, AcceptColor, OnOk),
                new(Tag.CANCEL, DeclineColor, OnCancel) { IsSafeClose = true },
            ]);
    }

    /// <summary>
    /// Sets the cumulative Vegas totals back to nothing. The running deal's score starts again from nothing too, which
    /// is why only a deal under cumulative scoring offers it.
    /// </summary>
    public static void OnOk()
    {
        (Deal.scoreComulativeVegasOne, Deal.scoreComulativeVegasThree) = (0, 0);
        SolitaireGlobal.PopUpManagerClose();
        SolitaireGlobal.HUDControllerSetScore(0);
        FloatingWindow.Instance.Show(Tag.SCORES_RESET.Localized());
    }

    public static void OnCancel() => SolitaireGlobal.PopUpManagerClose();

    /// <summary>Hands the settings back to the game. A daily challenge keeps its draw count, and says so.</summary>
    public static void OnBack()
    {
        var drawWasChanged = Deal.isCalendarGame && Deal.isOneCardSet != Deal.calendarIsOneCardSet;
        if (drawWasChanged)
            Deal.isOneCardSet = Deal.calendarIsOneCardSet;
        GameSettingActions.UpdateView();
        SolitaireGlobal.PopUpManagerClose();
        if (drawWasChanged)
            PopUpCalendarBlockChange();
    }

    /// <summary>
    /// The deal keeps its scoring until the player agrees: it may be won or saved while the question is open.
    /// </summary>
    public void OnScoring(int value)
    {
        GameSettingActions.PlaySound();
        PopUpStageChangeSettings(value);
    }

    private static void PopUpCalendarWarning() => Refuse(Tag.YOU_CAN_NOT_CHANGE_DRAW);

    private static void PopUpCalendarBlockChange() => Refuse(Tag.YOU_CAN_NOT_CHANGE_GAME_MODE);

    private static void Refuse(Phrase reason) => SolitaireGlobal.PopUpManagerShowDialog(
        Tag.CAN_NOT_BE_CHANGED, reason, [new(Tag.CLOSE, DeclineColor, OnCancel)]);

    private void PopUpStageChangeSettings(int scoring) => SolitaireGlobal.PopUpManagerShowDialog(
        Tag.MODE_CHANGED_TITLE,
        Tag.MODE_CHANGED_DES,
        [
            new(Tag.OK_CHANGE, AcceptColor, () => OnOkChange(scoring)),
            new(Tag.CANCEL, DeclineColor, OnCancelChange),
        ]);

    private void OnOkChange(int scoring)
    {
        SetValueScoring(scoring);
        SolitaireGlobal.PopUpManagerClose();
        Deal.isCriticalChanges = true;
        SolitaireGlobal.ContinueModeGameClearAllDataCard();
        if (Deal.isCalendarGame)
            SolitaireGlobal.GeneralRestartGame();
        else
            SolitaireGlobal.GameFlowFromSettingsToGame();
        SolitaireGlobal.PlayerPrefSet();
        answered(true);
    }

    private void OnCancelChange()
    {
        SolitaireGlobal.PopUpManagerClose();
        answered(false);
    }
}
