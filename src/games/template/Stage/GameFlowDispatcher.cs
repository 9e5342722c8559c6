namespace Tarvello.Games;

/// <summary>The switchboard between a table and the screens around it: HUD, calendar and settings.</summary>
public sealed class GameFlowDispatcher(StageManager stage) : IHUDActions, ICalendarActions
{
    /// <summary>Only a deal with a proof is called winnable; a mere shuffle is random, whatever the player chose.</summary>
    public string ModeTag =>
        stage.ChallengeDay is not null ? Tag.CHALLENGE
        : stage.State.randomDeal || !DealsAreWinnable ? Tag.RANDOM
        : Tag.WINNING;

    /// <summary>
    /// The game's deals are known to be winnable: it says so, or they carry their solutions, as the one on the table
    /// does. A game that only shuffles has nothing else to deal, so it offers no winnable deal.
    /// </summary>
    public bool DealsAreWinnable => stage.Description.DealsAreProven || stage.Deal is { HasSolution: true };

    public bool CanUndo => stage.CanUndo;
    public bool HasSolution => stage.Solution.IsAvailable;

    /// <summary>The text for sharing a win. The result windows share through the shell instead.</summary>
    public static string CreatePostText() => $"Try to beat my score points!\n{GameSettings.Instance.url}";

    public void OnClickAnywhere() => stage.OnClickAnywhere();

    public void OnOptionsPressed() => SolitaireGlobal.ShowGameSettingDialog();

    public void OnStatisticPressed() => stage.ShowStats();

    public void OnShowManualPressed() => stage.PopUps.ShowManual();

    public void OnHintsPressed() => stage.Hints.OnHintsPressed();

    public void OnAuto() => stage.AutoComplete.AutoCompleteGame();

    public void OnSolutionPressed() => stage.Solution.ShowSolution();

    public void OnPauseSolution() => stage.Solution.Pause();

    public void OnPlaySolution(int speed) => stage.Solution.Continue(speed);

    public void OnExitSolution() => stage.Solution.PopUpExitSolution();

    public void OnUndoPressed()
    {
        if (!CanUndo)
            return;

        // An automatic finish must not run on behind an ad that is paying for the undo.
        stage.AutoComplete.Interrupt();
        var game = stage.Solitaire;
        void UndoLogic()
        {
            if (stage.Solitaire != game)
                return;
            stage.OnClickAnywhere();
            stage.Undo();
        }

        if (stage.Description.HasPaidUndo)
            SolitaireUndoManager.UndoCheck(UndoLogic);
        else
            UndoLogic();
    }

    public void OnNewGamePressed(bool random)
    {
        if (stage.Description.Reports.HasFlag(Reports.Abandon))
        {
            SolitaireGlobal.SolitaireGameFailed(
                random ? SolitaireGameFailedType.RandomShuffle : SolitaireGameFailedType.WinningDeal);
        }

        stage.State.randomDeal = random;
        stage.OnNewGame(DealCause.Chosen);
        ShowAd(random ? InsertADType.RandomShuffle : InsertADType.WinningDeal);
    }

    public void OnRestartPressed()
    {
        stage.GeneralRestartGame();
        ShowAd(InsertADType.Restart);
    }

    public void OnDailyChallengePressed()
    {
        // A win that is a moment away must not lose its cup.
        if (stage.Phase is not (StagePhase.Playing or StagePhase.Automatic))
            return;
        stage.Description.Logs.LeftForCalendar?.Invoke();
        stage.GeneralBackToCalendar();
        stage.PopUps.ShowCalendar(wonDay: null);
    }

    /// <summary>
    /// The way out of a table that runs without the home screen: a challenge goes back to its calendar, any other deal
    /// to the menu if there is one.
    /// </summary>
    public void OnBackToMenuPressed()
    {
        if (stage.ChallengeDay is not null)
            OnDailyChallengePressed();
        else if (stage.Description.Menu is { } menu)
            stage.PopUps.Show(() => new MainMenuScreen(stage, menu), PopUpAnimator.Direction.Central);
    }

    /// <summary>
    /// The entry to a store. Nothing is for sale, so no button leads here and each choice only closes it.
    /// </summary>
    public void OnStorePressed() => stage.PopUps.ShowDialog(Phrase.Fixed("STORE"), Phrase.Fixed("Here you can remove ads\nand restore purchase."),
    [
        new ResultButtonData(Phrase.Fixed("Remove ads"), ResultButtonIniter.Gold, OnReturnContinue),
        new ResultButtonData(Phrase.Fixed("Restore purchase"), ResultButtonIniter.Teal, OnReturnContinue),
        new ResultButtonData(Phrase.Fixed("Cancel"), ResultButtonIniter.Plain, OnReturnContinue),
    ]);

    public void OnReturnContinue() => stage.PopUps.Close();

    public void OnReturnRetry() => stage.GeneralRestartGame();

    public void OnReturnMenuClose()
    {
        stage.SetStopStatsAndSetting(won: false);
        stage.OnNewGame(DealCause.Next);
    }

    public Deal DrawChallengeDeal() => stage.DrawChallengeDeal();

    public void FromCalendarToGame(DateOnly day, Deal deal) => stage.StartChallenge(day, deal);

    public void OnCalendarClosed()
    {
        if (stage.Phase == StagePhase.Ended)
            stage.OnNewGame(DealCause.Next);
    }

    private void ShowAd(InsertADType occasion)
    {
        if (stage.Description.Reports.HasFlag(Reports.MenuAds))
            SolitaireGlobal.ShowInsertAD(occasion);
    }
}
