namespace Tarvello.Games;

/// <summary>
/// Plays a deal's recorded solution for the player to watch. It earns nothing and never counts as a win.
/// </summary>
public sealed class SolutionPlayback(StageManager stage)
{
    private const float StartDelay = 1.6f;
    private const int FramesPerBeat = 10;
    private const int StepsLeftByAid = 5;

    private Speed _speed;
    private bool _isPaused;

    public bool IsAvailable =>
        stage.Description.ShowsSolutions && stage.Deal is { HasSolution: true } && stage.Suits(stage.Deal);

    private IEnumerable<ContractCommand> Steps =>
        stage.Deal.ReadSolution().Where(step => step.Action != ContractCommand.State.TurnCard);

    public void ShowSolution()
    {
        if (!IsAvailable || !stage.IsInPlay)
            return;
        stage.GeneralRestartGame();
        (stage.Phase, stage.State.isSolutionMode) = (StagePhase.Solution, true);
        stage.Hud.SetSolutionLayout(true);
        Continue(speed: 1);
        stage.Run(Play());
    }

    public void Pause() => _isPaused = true;

    /// <param name="speed">1, 2 or 3.</param>
    public void Continue(int speed) => (_speed, _isPaused) = (Speed.Solution1x + Math.Clamp(speed, 1, 3) - 1, false);

    public void PopUpExitSolution()
    {
        Pause();
        stage.PopUps.ShowDialog("DONE", "Would you like to start a new game?",
        [
            new ResultButtonData(Tag.NEW_GAME.Localized(), 2, OnSolutionNewGame),
            new ResultButtonData("Restart", 0, stage.GeneralRestartGame),
        ]);
    }

    /// <summary>
    /// A developer's aid: plays an untouched deal to five steps before its end, as the player's own moves.
    /// </summary>
    public void OnComplete80()
    {
        if (stage.Phase != StagePhase.Playing || !stage.Deal.HasSolution)
            return;
        stage.OnClickAnywhere();
        _ = Steps.SkipLast(StepsLeftByAid).All(step => stage.Play(step));
    }

    private void OnSolutionNewGame()
    {
        stage.SetStopStatsAndSetting(won: false);
        stage.OnNewGame(DealCause.Next);
    }

    /// <summary>A step comes on a beat, once the last one's cards have landed; so the glide sets the pace.</summary>
    private IEnumerable<Wait> Play()
    {
        var beat = Wait.Until(() => !_isPaused && Clock.Frame % FramesPerBeat == 0 && !stage.View.IsMoving);
        yield return StartDelay;
        foreach (var step in Steps)
        {
            yield return beat;
            stage.Solitaire.Demonstrate(step);
            stage.View.Refresh(_speed);
            stage.PlaySound(step);
        }

        yield return beat;
        PopUpExitSolution();
    }
}
