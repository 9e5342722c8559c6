namespace SolitairePyramid;

/// <summary>What Pyramid's steps do and pay. Points once scored stay through an undo.</summary>
public sealed class PyramidSolitaire(PyramidLogic logic, int startScore = 0)
    : Solitaire(logic, new ScoreRules { StartScore = startScore, UndoRefunds = false })
{
    /// <summary>For a king, and for a pair that the table completes. A pair picked by hand pays nothing.</summary>
    public const int MatchScore = 50;

    /// <summary>The bonus for clearing each row, from the apex down.</summary>
    public static IReadOnlyList<int> ScoreClear { get; } = [500, 300, 250, 200, 150, 100, 50];

    public new PyramidLogic Logic => (PyramidLogic)base.Logic;

    /// <summary>The cards that were removed last.</summary>
    public Match? LastMatch { get; private set; }

    /// <summary>The row that their removal cleared, if it did.</summary>
    public int? ClearedRow { get; private set; }

    public override int? DeckTurnLimit => CountDeckTurn + Logic.RecyclesLeft;

    public override bool CanRecycle => Data.Stock.IsEmpty && !Logic.IsStockSpent;

    /// <summary>Removes two cards that the player has tapped in turn, if they are a free pair.</summary>
    public bool PickPair(Card first, Card second) =>
        second.IsTop && Logic.CanAttach(first, second.Pile) && Take(new Match(first, second) { IsPickedByHand = true });

    /// <summary>Makes the wand's move, as one step.</summary>
    public bool Conjure() => Logic.FindMagicMatch() is { } match && Take(match);

    protected override void Move(Card card, Pile target, CommandBuilder commands) =>
        Remove(new Match(card, card.IsKing ? null : target.Top), commands);

    protected override void Draw(int count, CommandBuilder commands)
    {
        base.Draw(count, commands);
        commands.Uncover(Data.Stock);
    }

    protected override void Recycle(CommandBuilder commands)
    {
        base.Recycle(commands);
        commands.Uncover(Data.Stock);
        commands.Change(() => Logic.RecyclesLeft--, () => Logic.RecyclesLeft++);
    }

    private bool Take(Match match)
    {
        var step = ContractCommand.Move(match.Card, match.Partner?.Pile ?? Logic.Discard);
        Execute(step, commands => Remove(match, commands));
        return true;
    }

    private void Remove(Match match, CommandBuilder commands)
    {
        var row = Logic.IndexClearRow;
        commands.Move(match.Card, Logic.Discard);
        if (match.Partner is { } partner)
        {
            commands.Turn(partner, faceUp: true);
            commands.Pull(partner, Logic.Discard);
        }

        if (match.Returned is { } returned)
        {
            if (Data.Stock.Top is { } covered)
                commands.Turn(covered, faceUp: false);
            commands.Pull(returned, Data.Stock);
        }

        commands.Uncover(Data.Stock);

        // The last card of a row still covers a card of the next, so no step clears two rows.
        (LastMatch, ClearedRow) = (match, Logic.IndexClearRow < row ? row : null);
        commands.Score((match.IsPickedByHand ? 0 : MatchScore) + (ClearedRow is null ? 0 : ScoreClear[row]));
    }
}
