/*
 * Takes a deal from its last move to the next deal. Check spots a complete table and, after a
 * wait, hands over to the stage's OnGameCompleted. Win and Lose both close the deal into a
 * GameOutcome, which is recorded and reported at once, while the windows follow through callbacks
 * that carry the same outcome. A win goes through its burst and perhaps a dance to the result; a
 * loss goes there after a short delay.
 */
namespace Tarvello.Games;

/// <summary>
/// The end of a deal: bonus, records and reports, then burst, dance and result, and on to the next deal.
/// </summary>
public sealed class GameEnding(StageManager stage)
{
    private const float LossDelay = 0.5f;

    private Routine? _pendingWin;

    public void Win()
    {
        if (!CanEnd)
            return;
        // Must come before End, which copies the score into the outcome. A win at 64 seconds adds
        // 156 points, the fraction being dropped.
        stage.Solitaire.Counters.AddScoreTimeBonus();
        var outcome = End(won: true);
        if (outcome.ChallengeDay is { } day)
            Calendar.PutWinCalendarGame(day);
        stage.Sounds.Win?.Invoke();
        stage.Hud.VisibleLayout(false);
        stage.PopUps.ShowWin(() => OnCardDance(outcome));
        GameEndLogic(outcome);
    }

    public void Lose()
    {
        if (!CanEnd)
            return;
        var outcome = End(won: false);
        stage.After(LossDelay, () => OnGameCompletedAction(outcome));
        GameEndLogic(outcome);
    }

    /// <summary>
    /// For a give-up button, which the HUD does not have: shows the deal's result without recording or reporting it.
    /// </summary>
    public void OnNoUsefulHintsPressed()
    {
        if (CanEnd)
            OnGameCompletedAction(Close(won: false));
    }

    internal void Check()
    {
        if (stage.Phase is not (StagePhase.Playing or StagePhase.Automatic) || !stage.Solitaire.Logic.IsComplete)
            return;
        // Leaving Playing or Automatic makes further calls of Check return early, so one complete
        // table starts one wait.
        stage.Phase = StagePhase.Finishing;
        _pendingWin = stage.Run(DeclareWin());
    }

    /// <summary>
    /// Stops only the wait; the phase stays Finishing until something else sets it.
    /// </summary>
    internal void Cancel() => _pendingWin?.Stop();

    private bool CanEnd => stage.IsInPlay;

    /// <summary>
    /// The congratulations setting is needed in either case. The effects setting matters only in a
    /// game whose description counts the dance as an effect.
    /// </summary>
    private bool ShowsDance =>
        stage.State.isCongratsScreenSet && (GameSettings.Instance.IsEffectSet || !stage.Description.DanceIsAnEffect);

    private CalendarIOManager Calendar => new(stage.Description);

    private IEnumerable<Wait> DeclareWin()
    {
        yield return stage.WinDelay;

        // The ad may be paying for an undo, which must still find its deal in play.
        while (SDKManager.IsShowingFullScreenAd)
            yield return Wait.NextFrame;
        stage.OnGameCompleted();
    }

    private GameOutcome Close(bool won)
    {
        stage.StopActivity();
        stage.Phase = StagePhase.Ended;
        stage.SetStopStatsAndSetting(won);
        stage.ContinueModeGameClearAllDataCard();
        var (counters, slot) = (stage.Solitaire.Counters, stage.StatsSlot);
        // The best time is judged here, before End records the outcome, so that the win is
        // compared with earlier games and not with itself.
        return new GameOutcome(won, slot, counters.Score, counters.Seconds, counters.Moves, stage.ChallengeDay)
        {
            IsBestTime = won && stage.Stats.IsBestTime(slot, counters.Seconds),
        };
    }

    private GameOutcome End(bool won)
    {
        var outcome = Close(won);
        stage.Stats.Record(outcome);
        if (outcome.EarnsChest(stage.Description))
            OwedChest.Earn(outcome.ChestType);
        return outcome;
    }

    private void GameEndLogic(GameOutcome outcome)
    {
        // Runs without waiting for the windows, so the end is reported even if the player never
        // closes them.
        stage.ReportEnd(outcome);
        var result = outcome.IsWin ? GameResult.Win : GameResult.Fail;
        SolitaireGlobal.SetGameResultModel(outcome.Score, outcome.Seconds, outcome.Moves, result);
        SolitaireGlobal.ChangeToGameEndState();
    }

    private void OnCardDance(GameOutcome outcome)
    {
        if (!ShowsDance)
        {
            OnGameCompletedAction(outcome);
            return;
        }

        var view = stage.View;
        stage.Sounds.Claps?.Invoke();
        view.ShowsCards = false;
        stage.Scene.Dance.Show(
            [.. stage.DanceOrigins.Select(pile => view.ToWorld(view.Layout[pile].Center))],
            view.Layout.CardSize,
            () => OnGameCompletedAction(outcome));
    }

    private void OnGameCompletedAction(GameOutcome outcome)
    {
        stage.PlayerPrefSet();
        // A won challenge leads back to its calendar. The result window gets the rest: ordinary
        // wins and every loss, which is why a challenge that reaches OnWinDealGame was lost.
        if (outcome is { IsWin: true, ChallengeDay: { } day })
            stage.PopUps.ShowScroll(outcome, () => stage.PopUps.ShowCalendar(day));
        else
            stage.PopUps.ShowResult(outcome, () => OnWinDealGame(outcome));
    }

    private void OnWinDealGame(GameOutcome outcome)
    {
        if (!outcome.IsWin)
            SolitaireGlobal.ShowInsertAD(InsertADType.Fail);
        if (stage.Description.SwapsAdsForResult)
            SolitaireGlobal.ShowBannerAndHideMRec();
        // Cleared before the next deal is started, so a player's choice of a random deal does not
        // carry over past its result.
        stage.State.randomDeal = false;

        // A challenge that comes here was lost, and is tried again.
        if (outcome.ChallengeDay is { } day)
            stage.StartChallenge(day, Calendar.GetDayChallenge(day, stage.DrawChallengeDeal));
        else
            stage.OnNewGame(DealCause.Next);
    }
}
