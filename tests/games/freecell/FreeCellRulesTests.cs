/*
 * Checks FreeCell's rules on bare positions, without the app. Position builds a table from card
 * notation, with a bar between columns; columns that are not written stay empty, and a position
 * need not hold a whole deck. The tests then ask the logic which moves are allowed and where a tap
 * or a hint leads, or play moves and read the score. Places in the expected texts count from zero,
 * so Tableau 2 is the third column.
 */
using SolitaireFreeCell;
using Tarvello.Games;
using static Tarvello.Tests.Games.FreeCell.FreeCellApp;

namespace Tarvello.Tests.Games.FreeCell;

public class FreeCellRulesTests
{
    private const string Run = "9H 8S 7H 6S 5H 4S";
    /// <summary>
    /// Fills the last five of the eight columns, because an empty one would add to the free space.
    /// </summary>
    private const string FiveMore = "KD|KD|KD|KD|KD";

    [Fact]
    public void TheDealGoesRoundTheColumnsFaceUp()
    {
        var data = FreeCellLogic.Deal(Deck.Standard()).Data;
        // 52 cards fill six rounds of eight and leave four over, so the first four columns get a
        // seventh.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], data.Tableau.Select(column => column.Count));
        // Each eighth card of the unshuffled deck: the 1st, 9th, 17th and so on to the 49th.
        Assert.Equal("AD 9D 4H QH 7C 2S 10S", $"{data.Tableau[0]}");
    }

    [Fact]
    public void EveryShippedDealIsWonByItsSolutionWithFourCells()
    {
        var deals = new SolutionAsset(Content.ReadText("deals/freecell.txt"));

        Assert.True(deals.DistinctBy(deal => deal.DeckLine).Count() >= 1000);
        Assert.All(deals, deal =>
        {
            var game = new FoundationSolitaire(FreeCellLogic.Deal(deal.ReadDeck()));
            // A step the rules refuse fails the deal, as does a solution that stops short of the
            // end.
            Assert.True(game.PlayAll(deal.ReadSolution()) && game.Logic.IsComplete);
        });
    }

    /// <summary>
    /// Room is the free cells plus one, doubled by an empty column that is not itself the target.
    /// With two free cells and one empty column, 9H takes its six cards, (2 + 1) * 2, onto 10C;
    /// into that empty column only three may go, so 6S passes and 7H does not. The last two rows
    /// fail on colour instead.
    /// </summary>
    [Theory]
    [InlineData($"{Run}|9D|KD|{FiveMore}", "", 4, "8S", 1, true)]
    [InlineData($"{Run}|10C|KD|{FiveMore}", "", 4, "9H", 1, false)]
    [InlineData($"{Run}|10C||{FiveMore}", "QD QC", 4, "9H", 1, true)]
    [InlineData($"{Run}|10C||{FiveMore}", "QD QC", 4, "6S", 2, true)]
    [InlineData($"{Run}|10C||{FiveMore}", "QD QC", 4, "7H", 2, false)]
    [InlineData($"{Run}|6C|KD|{FiveMore}", "QD", 1, "5H", 1, false)]
    [InlineData("5S|4S", "", 4, "4S", 0, false)]
    [InlineData("5H 4D|6C", "", 4, "5H", 1, false)]
    public void ARunMovesOnlyWithinTheFreeSpace(
        string columns, string cells, int cellCount, string card, int column, bool allowed)
    {
        var game = Position(columns, cells, cellCount: cellCount);
        Assert.Equal(allowed, game.Logic.CanAttach(game.Data.Card(card), game.Data.Tableau[column]));
    }

    [Fact]
    public void ACellTakesOneCardAndAFoundationKeepsItsOwn()
    {
        // 3C would take 2D, and is there to show that a foundation does not give its card back. 6H
        // carries 5S, so no cell takes it.
        var game = Position("6H 5S|3C|AH", cells: "KD", home: "2D");
        var (logic, data) = (game.Logic, game.Data);
        string Targets(string card) => string.Join(' ', data.Piles
            .Where(pile => logic.CanAttach(data.Card(card), pile) && !(pile.Kind == PileKind.Tableau && pile.IsEmpty))
            .Select(pile => pile.Id));

        // KD holds the first cell, -200; the ids of the other three skip -202.
        Assert.Equal(("", "", "-102 -201 -203 -204"), (Targets("6H"), Targets("2D"), Targets("AH")));
    }

    /// <summary>
    /// The first kind of place that has room answers alone: 2H goes home although 3C would take it.
    /// A run of two passes over the cells, as 4H 3S does, and a card in a cell is not offered
    /// another cell.
    /// </summary>
    [Theory]
    [InlineData("2H|3C", "", "2H", "AH")]
    [InlineData("4H|5C|5S", "", "4H", "5C, 5S")]
    [InlineData("4H|5D", "KD KC", "4H", "Cell 2, Cell 3")]
    [InlineData("9C 4H|5D", "KD KC QD QC", "4H", "Tableau 2")]
    [InlineData("9C 4H 3S|5D", "", "4H", "Tableau 2")]
    [InlineData("5D", "KD", "KD", "Tableau 1")]
    [InlineData($"5D|5H|5C|{FiveMore}", "9S", "9S", "")]
    public void ATapGoesHomeThenOntoACardThenIntoACellThenIntoAnEmptyColumn(
        string columns, string cells, string card, string places)
    {
        var game = Position(columns, cells, home: "AH");
        var found = game.Logic.FindAllPlaces(game.Data.Card(card));
        Assert.Equal(places, game.Data.NameOf(found));
    }

    /// <summary>
    /// 5D prefers the free cell to the empty column. In the last row AS could go home, but it lies
    /// in a cell, so there is no hint.
    /// </summary>
    [Theory]
    [InlineData("4H|5C|AS", "", "AS to Foundation 3")]
    [InlineData("9C 5H 4S|5D|6C", "", "5H to 6C")]
    [InlineData("|9C 5D|9H", "8S KC QC", "5D to Cell 3")]
    [InlineData($"9C 5D|9H||{FiveMore}", "8S KC QC AS", "5D to Tableau 2")]
    [InlineData($"9C 5D|9H|2C|{FiveMore}", "8S KC QC AS", null)]
    public void AHintIsAnAceThenABuildThenASpaceAndNeverLeavesACell(string columns, string cells, string? expected)
    {
        var game = Position(columns, cells);
        Assert.Equal(expected, game.Data.NameOf(game.Logic.GetHint(new Random(1))));
    }

    [Fact]
    public void ACardScoresOnceInTheTableauAndOnceAtHomeUntilThatIsUndone()
    {
        var game = Position("2H|3C", home: "AH");
        var (data, two) = (game.Data, game.Data.Card("2H"));
        // Plays the move as well as reading the score; -1 stands for a refused move.
        int ScoreAfter(Pile pile) => game.Play(ContractCommand.Move(two, pile)) ? game.Counters.Score : -1;

        Pile[] way = [data.Cells[0], data.Tableau[1], data.Foundations[1]];
        // The cell earns 5, the column nothing more, the foundation another 10.
        Assert.Equal([5, 5, 15], way.Select(ScoreAfter).ToList());
        game.Undo();
        // The undo gives the 10 back, so going home earns it again. The score is read before the
        // second play.
        Assert.Equal((5, 15), (game.Counters.Score, ScoreAfter(data.Foundations[1])));
    }
}
