namespace Tarvello.Games;

/// <summary>
/// Plays a deal's recorded solution for the player to watch. It earns nothing and never counts as a win.
/// </summary>
public sealed class SolutionPlayback(StageManager stage)
{
    private const float StartDelay = 1.6f;
    private const int StepsLeftByAid = 5;

    private readonly CommandListUpdater _updater = new();
    private Speed _speed;

    public bool IsAvailable =>
        stage.Description.ShowsSolutions && stage.Deal is { HasSolution: true } && stage.Suits(stage.Deal);

    /// <summary>A move brings its own turn about, and under draw one a draw of several cards comes apart.</summary>
    private List<ContractCommand> Steps =>
    [
        .. stage.Deal.ReadSolution()
            .Where(step => step.Action != ContractCommand.State.TurnCard)
            .SelectMany(step => step.IsDraw && stage.Solitaire.DrawCount == 1
                ? Enumerable.Repeat(ContractCommand.Draw(), step.DrawCount)
                : [step]),
    ];

    public void ShowSolution()
    {
        if (!IsAvailable || !stage.IsInPlay)
            return;
        stage.GeneralRestartGame();
        (stage.Phase, stage.State.isSolutionMode) = (StagePhase.Solution, true);
        stage.Hud.SetSolutionLayout(true);
        Continue(speed: 1);
        stage.After(StartDelay, Play);
    }

    public void Pause() => _updater.Pause();

    /// <param name="speed">1, 2 or 3.</param>
    public void Continue(int speed)
    {
        _speed = Speed.Solution1x + speed - 1;
        _updater.Continue(speed);
    }

    public void PopUpExitSolution()
    {
        Pause();
        var (head, info) = stage.Description.ExitSolutionQuestion;
        stage.PopUps.ShowDialog(head, info,
        [
            new ResultButtonData(Tag.NEW_GAME, ResultButtonIniter.Plain, stage.Flow.OnReturnMenuClose),
            new ResultButtonData(Tag.RESTART, ResultButtonIniter.Teal, stage.Flow.OnReturnRetry),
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

    private void Play()
    {
        var steps = Steps;
        var commands = stage.Solitaire.ConvertContractCommandToICommand(steps);
        stage.Run(_updater.ExecuteList(commands, index => Show(steps[index]), PopUpExitSolution));
    }

    private void Show(ContractCommand step)
    {
        stage.View.Refresh(_speed);
        stage.PlaySound(step);
    }
}
