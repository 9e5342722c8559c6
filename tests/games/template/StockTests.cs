/*
 * Builds the smallest possible game on the template, four columns with or without a stock, to show
 * what the base classes supply. RowDealing adds only a draw, and Rules refuses every other move,
 * so undo, counters and refusals come from the template.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template;

/// <summary>What a new game's stock gets from the template before it says anything about it.</summary>
public class StockTests
{
    [Fact]
    public void AStockThatDealsOntoTheColumnsNeedsOnlyItsDraw()
    {
        var game = new RowDealing(withStock: true);

        Assert.True(game.Play(ContractCommand.Draw()));
        Assert.All(game.Data.Tableau, column => Assert.True(column is [{ IsOpened: true }]));
        // One card for each of four columns leaves 52 - 4 = 48, and the row counts as a single
        // move, which one undo takes back.
        Assert.Equal((48, 1), (game.Data.Stock.Count, game.Counters.Moves));
        Assert.False(game.CanRecycle);

        game.Undo();
        Assert.Equal(52, game.Data.Stock.Count);
        Assert.All(game.Data.Tableau, column => Assert.Empty(column));
    }

    [Fact]
    public void AGameWithoutAStockRefusesADrawAndARecycle()
    {
        var game = new RowDealing(withStock: false);

        Assert.False(game.Play(ContractCommand.Draw()));
        Assert.False(game.Play(ContractCommand.Recycle));
        // A refused command must leave no entry to undo.
        Assert.Empty(game.History);
    }

    /// <summary>Four columns fed a row at a time from the stock, and nothing else.</summary>
    private sealed class RowDealing(bool withStock) : Solitaire(Table(withStock), new ScoreRules())
    {
        /// <summary>
        /// The count is not used: a draw is one card for each column.
        /// </summary>
        protected override void Draw(int count, CommandBuilder commands)
        {
            foreach (var column in Data.Tableau)
                commands.Deal(Data.Stock, column, 1, faceUp: true);
        }

        /// <summary>
        /// It has to be static, since it runs while the base constructor's arguments are worked
        /// out.
        /// </summary>
        private static Rules Table(bool withStock)
        {
            var dealer = new Dealer(new Data([.. Piles.Columns(4), .. withStock ? [Piles.Stock()] : new Pile[0]]),
                Deck.Standard());
            return new Rules(withStock ? dealer.RestToStock().Data : dealer.Data);
        }
    }

    private sealed class Rules(Data data) : Logic(data)
    {
        public override bool IsComplete => false;

        public override bool CanPickUp(Card card) => false;

        public override ContractCommand? GetHint(Random random) => null;

        protected override bool Fits(Card card, Pile target) => false;
    }
}
