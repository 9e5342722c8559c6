namespace SolitaireSpider;

/// <summary>
/// A deal of Spider. A step is a move or a deal from the stock, together with the runs that it completes and the cards
/// that it uncovers; undo takes all of that back at once.
/// </summary>
public sealed class SpiderSolitaire(SpiderLogic logic, int startScore = 0)
    : Solitaire(logic, new ScoreRules { StartScore = startScore })
{
    /// <summary>Paid for a move, for each card dealt from the stock and for each card of a completed run.</summary>
    public const int ScoreBeginGame = 100;

    public new SpiderLogic Logic { get; } = logic;

    public SpiderJournal Journal { get; } = new();

    public override bool CanDraw => Logic.CurrentStock is not null;

    protected override bool CountsAsMove(ContractCommand step) => step.IsMove;

    protected override void Move(Card card, Pile target, CommandBuilder commands)
    {
        Journal.AddMove(card, target, commands);
        base.Move(card, target, commands);
        commands.Score(ScoreBeginGame);
        CompleteSpider(commands);
    }

    /// <summary>Deals a card face up onto every column, the empty ones too.</summary>
    protected override void Draw(int count, CommandBuilder commands)
    {
        var stock = Logic.CurrentStock!;
        Journal.AddStockDeal(Logic.Stocks.Count(pile => !pile.IsEmpty) - 1, stock, Data.Tableau, commands);
        foreach (var column in Data.Tableau)
        {
            commands.Deal(stock, column, count: 1, faceUp: true);
            commands.Score(ScoreBeginGame);
        }
        CompleteSpider(commands);
    }

    /// <summary>Sends each finished run to the next free slot, ace first. Every card of it counts as a move.</summary>
    private void CompleteSpider(CommandBuilder commands)
    {
        foreach (var column in Data.Tableau)
        {
            if (SpiderLogic.FindCompleteRun(column) is not { } king)
                continue;
            var slot = Data.Foundations[Logic.RowsComplete];
            Journal.AddCompleteRun(king, slot, commands);
            commands.Deal(column, slot, Card.King, faceUp: true);
            commands.Uncover(column);
            commands.Score(Card.King * ScoreBeginGame);
            Counters.AddMoves(Card.King);
        }
    }
}
