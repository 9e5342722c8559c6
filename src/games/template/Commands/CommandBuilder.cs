namespace Tarvello.Games;

/// <summary>
/// The verbs that an undo step is written in. Each acts at once and is remembered, so a step can look at the table
/// that its first half left (a run completed, a row cleared) and carry on.
/// </summary>
public readonly struct CommandBuilder(List<ICommand> commands, ManagerLogic? counters)
{
    /// <summary>Moves a card with everything lying on it.</summary>
    public void Move(Card card, Pile target) => Add(new MoveCardCommand(card, target, withRun: true));

    /// <summary>Moves one card alone; the cards lying on it drop into its place.</summary>
    public void Pull(Card card, Pile target) => Add(new MoveCardCommand(card, target, withRun: false));

    public void Turn(Card card, bool faceUp)
    {
        if (card.IsOpened != faceUp)
            Add(new TurnCardCommand(card));
    }

    /// <summary>Turns a pile's top card face up, if it has one.</summary>
    public void Uncover(Pile pile)
    {
        if (pile.Top is { } top)
            Turn(top, faceUp: true);
    }

    /// <summary>Deals up to <paramref name="count"/> cards, one by one, from the top of a pile onto another.</summary>
    public void Deal(Pile source, Pile target, int count, bool faceUp)
    {
        for (; count > 0 && source.Top is { } card; count--)
        {
            Move(card, target);
            Turn(card, faceUp);
        }
    }

    public void Score(int points)
    {
        if (counters is not null && points != 0)
            Add(new ScoringCommand(counters, points));
    }

    /// <summary>Changes something that is not a card, such as a counter, and says how to change it back.</summary>
    public void Change(Action apply, Action revert) => Add(new ChangeCommand(apply, revert));

    private void Add(ICommand command)
    {
        command.Execute();
        commands.Add(command);
    }

    private sealed class ChangeCommand(Action apply, Action revert) : Command
    {
        protected override void Apply() => apply();

        protected override void Revert() => revert();
    }
}
