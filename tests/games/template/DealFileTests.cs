/*
 * Tests the text formats of deals: the file with a deck line and a solution line for each deal,
 * the deck line with its cards and the solution line with its steps. Reading and writing are
 * checked against each other, and damaged deck lines must be refused.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template;

public class DealFileTests
{
    /// <summary>
    /// Lines a and b make the first deal. c is a deal without a solution, and the blank lines at
    /// the end add none.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\r\nc\r\n\r\n")]
    [InlineData("a\nb\nc\n\n")]
    public void AFileHoldsTwoLinesForEachDealWhateverItsLineEnds(string text) =>
        Assert.Equal([new Deal("a", "b") { Index = 0 }, new Deal("c") { Index = 1 }], new SolutionAsset(text));

    [Fact]
    public void ADealDrawnFromAFileIsTheOneThatItsWholeTextHolds()
    {
        const string path = "deals/freecell.txt";
        var deals = new SolutionAsset(Content.ReadText(path));
        // Both sides get a generator with the same seed, so Draw must use it just as
        // Next(deals.Count) does, or the picks drift apart.
        for (var seed = 0; seed < 20; seed++)
            Assert.Equal(deals[new Random(seed).Next(deals.Count)], SolutionAsset.Draw(path, new Random(seed)));
    }

    [Fact]
    public void LinesAreReadAsTheyAreWritten()
    {
        // The fields are id, rank, suit and open flag. The word "true" does not read as open and
        // is written back as 0, while 1 reads as open.
        var cards = CalendarParser.DeckParse("1:1:0:true*28:2:2:1");
        Assert.Equal([("AD", false), ("2C", true)], cards.Select(card => (card.Code, card.IsOpened)));
        Assert.Equal("1:1:0:0*28:2:2:1", CalendarParser.DeckLine(cards));

        // Code 1 is a move with its two arguments, 5 a draw of three and 6 a recycle. The last two
        // carry -1 in the unused places.
        const string solution = "1:14:-101*5:-1:-1*6:-1:-1";
        var steps = CalendarParser.SolutionCommandsParse(solution);
        Assert.Equal(
            [new(ContractCommand.State.Move, 14, -101), ContractCommand.Draw(3), ContractCommand.Recycle], steps);
        Assert.Equal(solution, CalendarParser.SolutionLine(steps));
    }

    /// <summary>
    /// Creating the Deal accepts these lines; the exception comes from ReadDeck. Among them are a
    /// line with a field too few, one with a letter for the rank and one with rank 14, above the
    /// king.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1:1:0")]
    [InlineData("1:x:0:0")]
    [InlineData("1:14:0:0")]
    [InlineData("1:1:0:0*2:2:0:0")]
    public void ADamagedDeckLineIsRefused(string line) => Assert.Throws<FormatException>(new Deal(line).ReadDeck);

    /// <summary>
    /// Putting 2 in place of the leading 1 gives the first two cards the same id while the deck
    /// keeps its full length.
    /// </summary>
    [Fact]
    public void ADeckLineThatUsesAnIdTwiceIsRefused() =>
        Assert.Throws<FormatException>(new Deal("2" + Deal.Of(Deck.Standard()).DeckLine[1..]).ReadDeck);
}
