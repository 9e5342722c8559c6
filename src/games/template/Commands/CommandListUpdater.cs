namespace Tarvello.Games;

/// <summary>Plays commands one by one on a steady beat, outside the undo history.</summary>
public sealed class CommandListUpdater
{
    private const int FramesPerBeat = 10;

    private int _pace = 1;
    private bool _isPaused;

    public void Pause() => _isPaused = true;

    /// <param name="pace">1 for six commands a second, 2 for twice as many, and so on.</param>
    public void Continue(int pace) => (_pace, _isPaused) = (pace, false);

    /// <summary>The routine that plays a list. Stopping it drops what is left.</summary>
    /// <param name="onCommandExecuted">Told the command's place in the list.</param>
    public IEnumerable<Wait> ExecuteList(
        IEnumerable<ICommand> commands, Action<int> onCommandExecuted, Action onCommandsListExecuted)
    {
        foreach (var (index, command) in commands.Index())
        {
            yield return NextBeat();
            command.Execute();
            onCommandExecuted(index);
        }
        yield return NextBeat();
        onCommandsListExecuted();
    }

    private Wait NextBeat()
    {
        var last = Clock.Frame;
        return Wait.Until(() => !_isPaused && Clock.Frame > last && Clock.Frame % (FramesPerBeat / _pace) == 0);
    }
}
