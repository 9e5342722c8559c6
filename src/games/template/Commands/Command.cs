namespace Tarvello.Games;

/// <summary>A change to a game that can be taken back.</summary>
public interface ICommand
{
    void Execute();

    void Unexecute();
}

/// <summary>A command that insists on being executed and undone in turn.</summary>
public abstract class Command : ICommand
{
    private bool _executed;

    public void Execute()
    {
        if (_executed)
            throw new InvalidOperationException("Cant execute command already executed");
        Apply();
        _executed = true;
    }

    public void Unexecute()
    {
        if (!_executed)
            throw new InvalidOperationException("Cant undo command not executed yet");
        Revert();
        _executed = false;
    }

    protected abstract void Apply();

    protected abstract void Revert();
}
