namespace Tarvello.Games;

/// <summary>The steps of a waste-matching game: a match, a draw, and a card that the wand returns.</summary>
public sealed class WasteMatchSolitaire : Solitaire
{
    private const int GroupScore = 500;

    private readonly WasteMatchGame _game;
    private readonly List<BonusGroup> _cleared = [];

    public WasteMatchSolitaire(WasteMatchGame game, MatchLayout layout, IEnumerable<Card> deck)
        : base(
            new WasteMatchLogic(layout.Deal(deck))
            {
                PicksIdleHintAtRandom = game.Description.IdleHint == IdleHint.ShakeAgain,
            },
            new ScoreRules())
    {
        (_game, Layout) = (game, layout);

        // Turning the first waste card counts.
        Counters.AddMoves();
    }

    /// <summary>A match has emptied a group and earned this bonus.</summary>
    public event Action<BonusGroup, int>? GroupCleared;

    public new WasteMatchLogic Logic => (WasteMatchLogic)base.Logic;

    public MatchLayout Layout { get; }

    /// <summary>Puts the waste's oldest card back on the stock, if there is one.</summary>
    public bool ReturnOldestCard()
    {
        if (Data.Waste is not [var card, ..])
            return false;
        Execute(ContractCommand.Move(card, Data.Stock), commands =>
        {
            commands.Pull(card, Data.Stock);
            commands.Turn(card, faceUp: false);
        });
        return true;
    }

    /// <summary>The wand's steps do not count. They are the only ones that end on the stock.</summary>
    protected override bool CountsAsMove(ContractCommand step) => Data.FindCard(step.IdFrom)?.Pile != Data.Stock;

    protected override void Move(Card card, Pile target, CommandBuilder commands)
    {
        var source = card.Pile;
        commands.Move(card, target);
        foreach (var slot in Data.Tableau.Where(slot => slot.CoveredBy.Contains(source) && !slot.IsCovered))
            commands.Uncover(slot);
        commands.Score(_game.MatchScore);
        PayGroup(commands);
    }

    protected override void Draw(int count, CommandBuilder commands)
    {
        base.Draw(count, commands);
        commands.Score(_game.DrawScore);
    }

    /// <summary>Each group pays more than the last. Of two that one match empties, the second waits a match.</summary>
    private void PayGroup(CommandBuilder commands)
    {
        if (Layout.Groups.FirstOrDefault(IsDue) is not { } group)
            return;
        commands.Change(() => _cleared.Add(group), () => _cleared.Remove(group));
        var bonus = GroupScore * _cleared.Count;
        commands.Score(bonus);
        GroupCleared?.Invoke(group, bonus);
    }

    private bool IsDue(BonusGroup group) =>
        !_cleared.Contains(group) && group.Slots.All(number => Data.Tableau[number].IsEmpty);
}
