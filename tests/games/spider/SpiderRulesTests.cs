/*
 * Checks Spider's rules on small positions held in memory, without an app or a view. At builds a
 * game from text, the tests play or undo steps on it, and then compare the table, the counters and
 * the journal or ask the logic for places and hints. In the text a bar parts the columns, the
 * bottom card comes first, brackets mark a card that lies face down, and columns left out are
 * empty.
 */
using SolitaireSpider;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Spider;

public class SpiderRulesTests
{
    /// <summary>
    /// Eleven cards of a run. Only the 2 and the ace are missing, and the tests add them.
    /// </summary>
    private const string KingToThree = "KS QS JS 10S 9S 8S 7S 6S 5S 4S 3S";

    [Theory]
    [InlineData("7H|8S", "7H", true)]
    [InlineData("7H|9H", "7H", false)]
    [InlineData("KH|AH", "KH", false)]
    [InlineData("4C 7H|", "7H", true)]
    [InlineData("9S 8S 7S|10D", "9S", true)]
    [InlineData("9H 8S 7S|10D", "9H", false)]
    [InlineData("9S 8S 6S|10D", "9S", false)]
    [InlineData("[9S] 8S|10D", "9S", false)]
    public void OnlyARunOfOneSuitMovesAndItGoesOnAnyCardOneHigher(string columns, string code, bool isLegal)
    {
        var game = At(columns);
        var card = game.Data.Card(code);

        Assert.Equal(isLegal, game.Play(ContractCommand.Move(card, game.Data.Tableau[1])));
        // A card cannot be put on a foundation by hand; runs get there when they are complete.
        Assert.False(game.Logic.CanAttach(card, game.Data.Foundations[0]));
    }

    /// <summary>
    /// Length counts and suit does not. In the first case columns 2 and 3 both end in three open
    /// cards in order, which beats the two spades in column 1, and the tie goes to the left. The
    /// face-down 8C adds nothing to its chain.
    /// </summary>
    [Theory]
    [InlineData("4S|6S 5S|[8C] 7D 6C 5H|7H 6H 5D", "2")]
    [InlineData("4S|6D 5C|6S 5S", "1")]
    [InlineData("4S|KH|KH|KH|KH||KH|KH||KH", "5 8")]
    [InlineData("4S|KH|KH|KH|KH|KH|KH|KH|KH|KH", "")]
    public void ATapGoesToTheLeftmostLongestChainOrElseToAnyEmptyColumn(string columns, string places)
    {
        var game = At(columns);

        // Turns a pile id into a column index: -111 gives 2.
        Assert.Equal(
            places, string.Join(' ', game.Logic.FindAllPlaces(game.Data.Card("4S")).Select(pile => -109 - pile.Id)));
    }

    /// <summary>
    /// 4S prefers 5S to the 5H further left. It leaves a face-down 5D but stays on an open one, and
    /// then 9C goes to the first empty column. Without a move the hint is the stock, and without a
    /// stock it is null.
    /// </summary>
    [Theory]
    [InlineData("KD 9C|4S|5H|5S", "", "4S to 5S")]
    [InlineData("[5D] 4S|5H", "", "4S to 5H")]
    [InlineData("5D 4S|5H|KD 9C", "", "9C to Tableau 3")]
    [InlineData("5D 4S|5H", "2C", "Stock 0 to Stock 0")]
    [InlineData("5D 4S|5H", "", null)]
    public void AHintNeverMovesACardThatIsAlreadyInOrder(string columns, string stock, string? expected)
    {
        var game = At(columns, stock);

        Assert.Equal(expected, game.Data.NameOf(game.Logic.GetHint(new Random(1))));
    }

    /// <summary>
    /// In the first case 4S, 5H and 6C can all move, and 6C, the last, is never picked. 9C could
    /// only go to an empty column, which does not count here, so the stock is picked.
    /// </summary>
    [Theory]
    [InlineData("4S|5H|6C|7D", "4S 5H")]
    [InlineData("4S|5H", "4S")]
    [InlineData("KD 9C", "Stock 0")]
    public void TheIdleHintPicksAnyPlayableCardButTheLastOfSeveral(string columns, string picks)
    {
        var (game, random) = (At(columns, stock: "2C"), new Random(1));

        var picked = Enumerable.Range(0, 40).Select(_ => game.Data.NameOf(game.Logic.GetRandomHint(random)!.Value));

        Assert.Equal(picks, string.Join(' ', picked.Distinct().Order()));
    }

    [Theory]
    [InlineData($"[4D] {KingToThree}|[9H] 2S AS", true)]
    [InlineData($"[4D] {KingToThree}|[9H] 2H AH", false)]
    [InlineData("[KS] QS JS 10S 9S 8S 7S 6S 5S 4S 3S|[9H] 2S AS", false)]
    public void AFullRunOfOneSuitLeavesWithTheMoveAndComesBackWithItsUndo(string columns, bool leaves)
    {
        var game = At(columns);
        var before = game.Data.ToString();

        game.Play(ContractCommand.Move(game.Data.Tableau[1][1], game.Data.Tableau[0]));

        Assert.Equal((leaves, "9H"), ($"{game.Data.Tableau[0]}" == "4D", $"{game.Data.Tableau[1]}"));
        // The move scores 100 and the 13 cards of the run 100 each, which makes 1400. They count
        // as 1 + 13 moves. The undo gives back the score but adds a move of its own.
        Assert.Equal(
            leaves ? (1, 1400, 14) : (0, 100, 1), (game.Logic.RowsComplete, game.Counters.Score, game.Counters.Moves));

        game.Undo();
        Assert.Equal((before, 0, leaves ? 15 : 2), (game.Data.ToString(), game.Counters.Score, game.Counters.Moves));
    }

    [Fact]
    public void ADealFillsEmptyColumnsAndEachRunThatItCompletesGetsASlotOfItsOwn()
    {
        var hearts = KingToThree.Replace('S', 'H');
        var game = At($"[4D] {KingToThree} 2S||{hearts} 2H", "[KC] [QC] [JC] [10C] [9C] [8C] [7C] [AH] [6C] [AS]");
        var before = game.Data.ToString();

        // The last card in the text is dealt first: AS completes the spades, 6C fills the empty
        // column and AH completes the hearts.
        game.Play(ContractCommand.Draw());

        Assert.Equal(["4D", "6C", "", "7C"], game.Data.Tableau.Take(4).Select(column => $"{column}"));
        Assert.Equal(["KS", "KH", null], game.Data.Foundations.Take(3).Select(slot => slot.Top?.Code));
        // Ten cards dealt and 26 sent home score 100 each; only the 26 count as moves.
        Assert.Equal((3600, 26), (game.Counters.Score, game.Counters.Moves));
        // One entry for the draw and one for each run. The last names the column that its run
        // emptied, -109 - 2 = -111.
        Assert.Equal(
            [new(-99, -99, 0, true), new(0, 0, 4, false), new DataCardResume(0, 0, -111, false)], game.Journal.Steps);
        Assert.False(game.Play(ContractCommand.Draw()));

        // One undo takes back the deal together with both runs, and leaves nothing of them in the
        // journal.
        game.Undo();
        Assert.Equal((before, 0), (game.Data.ToString(), game.Counters.Score));
        Assert.Equal(
            0,
            game.Journal.Steps.Count + game.Journal.DataDealCardGroup.Count + game.Journal.DataCardCompleteGroup.Count);
    }

    private static SpiderSolitaire At(string columns, string stock = "")
    {
        var data = SpiderLogic.CreateTable().LayColumns(columns);
        return new SpiderSolitaire(new SpiderLogic(data.Lay(data.Stock, stock)));
    }
}
