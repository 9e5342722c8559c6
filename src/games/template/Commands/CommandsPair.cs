namespace Tarvello.Games;

/// <summary>A command and an optional second one, undone in reverse order.</summary>
public sealed class CommandsPair(ICommand command1, ICommand? command2) : Command
{
    protected override void Apply()
    {
        command1.Execute();
        command2?.Execute();
    }

    protected override void Revert()
    {
        command2?.Unexecute();
        command1.Unexecute();
    }
}
