/*
 * Checks the Pyramid rules on bare positions, with no app: partners, hints, scoring, recycling and
 * the wand. Position lays out each case with the apex first and puts unnamed cards on the discard
 * pile. Tests that undo compare the text of the piles, then check separately which counters go
 * back with them.
 */
using Tarvello.Games;
using static Tarvello.Tests.Games.Pyramid.PyramidApp;

namespace Tarvello.Tests.Games.Pyramid;

public class PyramidRulesTests
{
    /// <summary>
    /// Only free cards count. 7D is blocked by the row below, even when the tapped 6S is all that
    /// covers it, and 7C or 7S is out of reach under another card. A tapped stock card can pair
    /// with the waste.
    /// </summary>
    [Theory]
    [InlineData("2C / 3C 4C / 7D 6S 7H", "7C", "7S", "6S", "7H")]
    [InlineData("7D / 2C 6S", "7C", "7S", "6S", "7C")]
    [InlineData("7D / 2C 6S", "7C 2D", "7S", "6S", "7S")]
    [InlineData("2C", "6S", "7S", "6S", "7S")]
    [InlineData("7D / - 6S", "7C 2D", "7S 3D", "6S", null)]
    public void ATapFindsItsPartnerInThePyramidThenOnTheStockThenOnTheWaste(
        string pyramid, string stock, string waste, string tapped, string? partner)
    {
        var game = Position(pyramid, stock, waste);
        Assert.Equal(partner, game.Logic.FindPartner(game.Data.Card(tapped))?.Code);
    }

    /// <summary>
    /// Matches are sought in slot order, and a king is hinted as a pair with itself. A draw is
    /// hinted only if it can lead to a match: a 7C in the waste helps while a recycle is left, and
    /// 3C and 2D never help 6S.
    /// </summary>
    [Theory]
    [InlineData("2C / 3C 4C / 6S KD 7H", "", "", 0, "6S 7H")]
    [InlineData("2C / 3C 4C / KD 6S 7H", "", "", 0, "KD KD")]
    [InlineData("6S", "7C 2D", "", 0, "draw")]
    [InlineData("6S", "", "7C 2D", 1, "draw")]
    [InlineData("6S", "", "7C 2D", 0, null)]
    [InlineData("6S", "3C 2D", "", 2, null)]
    public void AHintIsTheFirstMatchOrElseADrawThatCanHelp(
        string pyramid, string stock, string waste, int recycles, string? expected)
    {
        var game = Position(pyramid, stock, waste, recycles);
        Assert.Equal(expected, game.Logic.GetHint(new Random(0)) switch
        {
            null => null,
            { IsDraw: true } => "draw",
            { } hint => $"{game.Data.NameOf(hint.IdFrom)} {game.Data.NameOf(hint.IdTo)}",
        });
    }

    [Fact]
    public void ARowPaysAsItEmptiesAndUndoKeepsThePoints()
    {
        var game = Position("KD / 6S 7H");
        // KD is still covered by both cards below it, so the move is refused and not counted.
        Assert.False(game.Play(ContractCommand.Move(game.Data.Card("KD"), game.Logic.Discard)));

        Assert.True(game.PickPair(game.Data.Card("6S"), game.Data.Card("7H")));
        Assert.Equal((300, 0), (game.Counters.Score, game.Logic.IndexClearRow));
        game.Undo();
        // Undo reopens the row but keeps its 300 points.
        Assert.Equal((300, 1), (game.Counters.Score, game.Logic.IndexClearRow));

        Assert.True(game.Play(ContractCommand.Move(game.Data.Card("6S"), game.Data.Card("7H").Pile)));
        Assert.True(game.Play(ContractCommand.Move(game.Data.Card("KD"), game.Logic.Discard)));
        // The repeated pair is paid again, so the total is 1200. Four moves are the pair, the
        // undo, the pair again and the king.
        Assert.Equal((300 + 350 + 550, 4, true), (game.Counters.Score, game.Counters.Moves, game.Logic.IsComplete));
    }

    [Fact]
    public void TheWasteTurnsOverInItsOrderUntilThePassesRunOut()
    {
        var game = Position("2C", stock: "5D 4D 3D", recycles: 1);
        var pass = Enumerable.Repeat(ContractCommand.Draw(), 3).ToList();
        Assert.True(game.PlayAll([.. pass, ContractCommand.Recycle]));
        // The last card drawn goes to the bottom, so 3D is on top again and the next pass runs in
        // the same order.
        Assert.Equal(("[5D] [4D] 3D", 0), ($"{game.Data.Stock}", game.Logic.RecyclesLeft));

        game.Undo();
        // Undo gives back the recycle as well as the cards, which is what allows the next one.
        Assert.Equal(("3D 4D 5D", 1), ($"{game.Data.Waste}", game.Logic.RecyclesLeft));
        Assert.True(game.PlayAll([ContractCommand.Recycle, .. pass]));
        Assert.False(game.Play(ContractCommand.Recycle));

        // With both piles empty there is nothing to turn over, so recycles left over don't help.
        var bare = Position("2C", recycles: 2);
        Assert.Equal((true, false), (bare.Logic.IsStockSpent, bare.Play(ContractCommand.Recycle)));
    }

    /// <summary>
    /// A king is removed alone. Otherwise 6S goes with a seven, taken from deep in the stock first
    /// and then from under the waste. In the last row neither holds a seven, and a discarded 6D
    /// comes back on top of the stock, turning 3D face down.
    /// </summary>
    [Theory]
    [InlineData("2C / KD 6S", "7C 3D", "", "2C 6S", "[7C] 3D", "")]
    [InlineData("2C / 4C 6S", "7C 3D", "7D 5D", "2C 4C", "3D", "7D 5D")]
    [InlineData("2C / 4C 6S", "3D", "7D 5D", "2C 4C", "3D", "5D")]
    [InlineData("2C / 4C 6S", "3D", "5D", "2C 4C", "[3D] 6D", "5D")]
    public void TheWandFetchesAPartnerFromAnywhereInOneUndoStep(
        string pyramid, string stock, string waste, string pyramidAfter, string stockAfter, string wasteAfter)
    {
        var game = Position(pyramid, stock, waste);
        var (data, before) = (game.Data, $"{game.Data}");

        Assert.True(game.Conjure());
        Assert.Equal(pyramidAfter, string.Join(' ', data.Tableau.Where(slot => !slot.IsEmpty)));
        Assert.Equal((stockAfter, wasteAfter, 50), ($"{data.Stock}", $"{data.Waste}", game.Counters.Score));

        game.Undo();
        Assert.Equal(before, $"{data}");
    }
}
