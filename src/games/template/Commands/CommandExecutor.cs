/*
 * Runs commands and keeps the undoable ones on a stack, so that Unexecute takes back the latest
 * first.
 */
namespace Tarvello.Games;

/// <summary>The undo history of one deal.</summary>
public sealed class CommandExecutor
{
    private readonly Stack<ICommand> _executedCommands = [];

    public bool HasCommands => _executedCommands.Count > 0;

    public void Execute(ICommand command, bool canUndo)
    {
        command.Execute();
        // Pushed only after Execute returns, so a command that throws never enters the history.
        if (canUndo)
            _executedCommands.Push(command);
    }

    public void Unexecute()
    {
        if (!_executedCommands.TryPop(out var command))
            throw new InvalidOperationException("no commands found");
        command.Unexecute();
    }

    public void Reset() => _executedCommands.Clear();
}
