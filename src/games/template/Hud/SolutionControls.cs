namespace Tarvello.Games;

/// <summary>
/// The dock that steers a solution's replay, made when a replay first shows it: few players ask for one, and a table
/// left for home keeps its nodes. The button of the present speed is lit.
/// </summary>
public sealed class SolutionControls(IHUDActions actions)
{
    private const int Paused = 0;
    private const int Normal = 1;

    private DockButton[] _speeds = [];
    private Dock? _dock;

    public bool IsMade => _dock is not null;

    public Dock Dock => _dock ??= Make();

    public void Reset() => Light(Normal);

    private Dock Make()
    {
        _speeds =
        [
            new("Pause", "pause", Tag.PAUSE, () => Choose(Paused)),
            new("Play", "play", Tag.PLAY, () => Choose(Normal)),
            new("X2", "fast-forward", Phrase.Fixed("x2"), () => Choose(2)),
            new("X3", "skip", Phrase.Fixed("x3"), () => Choose(3)),
        ];
        return new Dock([new DockButton("ExitSolution", "exit", Tag.EXIT, OnExitSolutionPressed), .. _speeds]);
    }

    private void Choose(int speed)
    {
        Light(speed);
        if (speed == Paused)
            actions.OnPauseSolution();
        else
            actions.OnPlaySolution(speed);
    }

    private void OnExitSolutionPressed()
    {
        Light(Paused);
        actions.OnExitSolution();
    }

    private void Light(int speed)
    {
        foreach (var (index, button) in _speeds.Index())
            button.IsSelected = index == speed;
    }
}
