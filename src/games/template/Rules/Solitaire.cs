namespace Tarvello.Games;

/// <summary>
/// One deal being played, with no table in sight: model, rules, counters and undo history. Taps, solutions, saved games
/// and the deal generator all go through <see cref="Play"/>. A game says what its steps do by overriding
/// <see cref="Move"/>, <see cref="Draw"/> and <see cref="Recycle"/>. A restart makes a new one from the same deal.
/// </summary>
public abstract class Solitaire(Logic logic, ScoreRules scoreRules)
{
    private readonly CommandExecutor _executor = new();
    private readonly List<PlayedStep> _history = [];

    public Logic Logic { get; } = logic;
    public Data Data => Logic.Data;
    public ManagerLogic Counters { get; } = new(scoreRules);

    /// <summary>The steps that can still be undone, oldest first. A saved game's log is written from it.</summary>
    public IReadOnlyList<PlayedStep> History => _history;

    public bool CanUndo => _executor.HasCommands;

    /// <summary>The cards that one tap on the stock draws.</summary>
    public int DrawCount { get; set; } = 1;

    /// <summary>How often the waste has been turned back into the stock.</summary>
    public int CountDeckTurn { get; private set; }

    /// <summary>How often it may be; null for no limit.</summary>
    public virtual int? DeckTurnLimit => 0;

    public bool HasDeckTurn => DeckTurnLimit is not { } limit || CountDeckTurn < limit;

    /// <summary>A stock with cards in it can be drawn from, wherever <see cref="Draw"/> sends them.</summary>
    public virtual bool CanDraw => Data.HasStock && !Data.Stock.IsEmpty;

    /// <summary>Only a waste goes back into the stock, as often as <see cref="DeckTurnLimit"/> allows.</summary>
    public virtual bool CanRecycle => Data.HasStock && Data.HasWaste && Data.Stock.IsEmpty && HasDeckTurn;

    /// <summary>The draw that a tap on the stock makes now, named by the cards that it really yields.</summary>
    public ContractCommand NextDraw => ContractCommand.Draw(Math.Min(DrawCount, Data.Stock.Count));

    public bool IsLegal(ContractCommand step) => step.Action switch
    {
        ContractCommand.State.Move => Resolve(step) is var (card, target) && Logic.CanAttach(card, target),
        ContractCommand.State.ReverseDeck => CanRecycle,
        _ => step.IsDraw && CanDraw && (step.DrawCount == DrawCount || step.DrawCount == NextDraw.DrawCount),
    };

    /// <summary>Plays a step as one move and one undo step. An illegal step is refused and changes nothing.</summary>
    public bool Play(ContractCommand step)
    {
        if (!IsLegal(step))
            return false;
        Execute(step);
        return true;
    }

    /// <summary>Plays a solution and says whether each step was legal. Its turn steps come with their moves.</summary>
    public bool PlayAll(IEnumerable<ContractCommand> steps) =>
        steps.Where(step => step.Action != ContractCommand.State.TurnCard).All(Play);

    /// <summary>
    /// Plays a step of a saved game's log. Games whose boosters bend the rules accept those steps too.
    /// </summary>
    public virtual bool Replay(ContractCommand step) => Play(step);

    /// <summary>A command for each step of a solution that is only shown: no points, no move, no undo.</summary>
    public IEnumerable<ICommand> ConvertContractCommandToICommand(IEnumerable<ContractCommand> steps) =>
        steps.Select(step => new CommandGroup(counters: null, commands => Perform(step, commands)));

    /// <summary>Takes the last step back, which counts as a move.</summary>
    public void Undo()
    {
        _executor.Unexecute();
        _history.RemoveAt(_history.Count - 1);
        Counters.AddMoves();
    }

    /// <summary>Makes the present position the one that undo stops at.</summary>
    public void ForgetHistory()
    {
        _executor.Reset();
        _history.Clear();
    }

    /// <summary>
    /// The history as a solution line tells it: each move is followed by the turn that it brought about.
    /// </summary>
    public IEnumerable<ContractCommand> Transcript()
    {
        foreach (var played in _history)
        {
            yield return played.Step;
            if (played.ParentId > 0 && !played.ParentWasOpen)
                yield return new ContractCommand(ContractCommand.State.TurnCard, played.ParentId);
        }
    }

    /// <summary>The card and the pile of a move, provided that it names the pile by its present top.</summary>
    protected (Card Card, Pile Target)? Resolve(ContractCommand step) =>
        step.IsMove && Data.FindCard(step.IdFrom) is { } card &&
        Data.FindPile(step.IdTo) is { } target && target.TopId == step.IdTo
            ? (card, target)
            : null;

    /// <summary>Plays a step without asking the rules.</summary>
    protected void Execute(ContractCommand step) => Execute(step, commands => Perform(step, commands));

    /// <summary>Plays a step of the game's own making, such as a booster's, as one move and one undo step.</summary>
    protected void Execute(ContractCommand step, Action<CommandBuilder> script)
    {
        _history.Add(step.IsMove && Data.FindCard(step.IdFrom) is { } card
            ? new PlayedStep(step, card.ParentId, card.Below?.IsOpened ?? false, card.Above?.Id ?? Card.NullId)
            : new PlayedStep(step));
        _executor.Execute(new CommandGroup(Counters, script), canUndo: true);
        if (CountsAsMove(step))
            Counters.AddMoves();
    }

    protected virtual bool CountsAsMove(ContractCommand step) => true;

    protected virtual void Move(Card card, Pile target, CommandBuilder commands)
    {
        var source = card.Pile;
        commands.Move(card, target);
        if (source.Kind == PileKind.Tableau)
            commands.Uncover(source);
    }

    /// <summary>Turns cards from the stock onto the waste. A stock that deals elsewhere says where here alone.</summary>
    protected virtual void Draw(int count, CommandBuilder commands) =>
        commands.Deal(Data.Stock, Data.Waste, count, faceUp: true);

    protected virtual void Recycle(CommandBuilder commands)
    {
        commands.Deal(Data.Waste, Data.Stock, Data.Waste.Count, faceUp: false);
        commands.Change(() => CountDeckTurn++, () => CountDeckTurn--);
    }

    private void Perform(ContractCommand step, CommandBuilder commands)
    {
        if (Resolve(step) is var (card, target))
            Move(card, target, commands);
        else if (step.IsDraw)
            Draw(step.DrawCount, commands);
        else if (step.Action == ContractCommand.State.ReverseDeck)
            Recycle(commands);
    }
}
