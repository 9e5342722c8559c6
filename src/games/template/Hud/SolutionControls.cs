namespace Tarvello.Games;

/// <summary>The dock that steers a solution's replay. The button of the present speed is lit.</summary>
public sealed class SolutionControls
{
    private const int Paused = 0;
    private const int Normal = 1;

    private readonly IHUDActions _actions;
    private readonly DockButton[] _speeds;

    public SolutionControls(IHUDActions actions)
    {
        _actions = actions;
        _speeds =
        [
            new("Pause", "pause", Tag.PAUSE, () => Choose(Paused)),
            new("Play", "play", Tag.PLAY, () => Choose(Normal)),
            new("X2", "fast-forward", Phrase.Fixed("x2"), () => Choose(2)),
            new("X3", "skip", Phrase.Fixed("x3"), () => Choose(3)),
        ];
        Dock = new Dock([new DockButton("ExitSolution", "exit", Tag.EXIT, OnExitSolutionPressed), .. _speeds]);
    }

    public Dock Dock { get; }

    public void Reset() => Light(Normal);

    private void Choose(int speed)
    {
        Light(speed);
        if (speed == Paused)
            _actions.OnPauseSolution();
        else
            _actions.OnPlaySolution(speed);
    }

    private void OnExitSolutionPressed()
    {
        Light(Paused);
        _actions.OnExitSolution();
    }

    private void Light(int speed)
    {
        foreach (var (index, button) in _speeds.Index())
            button.IsSelected = index == speed;
    }
}
