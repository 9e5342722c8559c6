namespace Tarvello.Games;

/// <summary>One undo step: whatever its script does through the builder, taken back in reverse order.</summary>
/// <param name="counters">Where points go; none for steps that are only shown.</param>
public sealed class CommandGroup(ManagerLogic? counters, Action<CommandBuilder> script) : Command
{
    private readonly List<ICommand> _commands = [];

    protected override void Apply() => script(new CommandBuilder(_commands, counters));

    protected override void Revert()
    {
        for (var i = _commands.Count - 1; i >= 0; i--)
            _commands[i].Unexecute();
        _commands.Clear();
    }
}
