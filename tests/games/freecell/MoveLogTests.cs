/*
 * Checks the text form of a game's moves, written by MoveLog.Write and played back by
 * MoveLog.Replay. An entry is a card, what it is laid on and what it came from, joined by plus
 * signs and closed by a star; a negative number is a pile, a positive one a card.
 */
using SolitaireFreeCell;
using Tarvello.Games;
using static Tarvello.Tests.Games.FreeCell.FreeCellApp;

namespace Tarvello.Tests.Games.FreeCell;

public class MoveLogTests
{
    // Their ids are 35, 1 and 4; 31 and 17; and 45.
    private const string Columns = "9C AD 4D|5C 4H|6S";

    [Fact]
    public void APullIsWrittenAsThreeEntriesAndComesBackAsOneStep()
    {
        var (game, resumed) = (Position(Columns), Position(Columns));
        game.Play(ContractCommand.Move(game.Data.Card("5C"), game.Data.Tableau[3]));
        game.Fetch(game.Data.Card("AD"));
        game.Play(ContractCommand.Move(game.Data.Card("4D"), game.Data.Cells[2]));

        var log = MoveLog.Write(game.History, game.Data);
        Assert.Equal("31+-108+-106*4+35+1*1+-101+35*4+35+1*4+-203+35*", log);
        MoveLog.Replay(log, resumed);
        // The score is 5 for 5C, 10 for the ace and 5 for 4D.
        Assert.Equal(($"{game.Data}", 3, 20), ($"{resumed.Data}", resumed.History.Count, resumed.Counters.Score));

        resumed.Undo();
        resumed.Undo();
        Assert.Equal("9C AD 4D", $"{resumed.Data.Tableau[0]}");
    }

    [Fact]
    public void ACardLoggedIntoAMissingCellLandsInOneThatIsThere()
    {
        var game = Position(Columns, cellCount: 2);
        // 4D lands in the first cell and 4H in the second; the third entry still finds 4D, though
        // it names cell -204.
        MoveLog.Replay("4+-204+1*17+-203+31*4+31+-204*", game);
        Assert.Equal(["", "4H", "5C 4D"], game.Data.Cells.Append(game.Data.Tableau[1]).Select(pile => $"{pile}"));
    }

    /// <summary>
    /// Besides broken syntax, an entry fails if its source is wrong, as 35 is for 4D, which lies on
    /// the ace.
    /// </summary>
    [Theory]
    [InlineData("4+-200+1")]
    [InlineData("4+-200*")]
    [InlineData("4+x+1*")]
    [InlineData("99+-200+1*")]
    [InlineData("4+45+1*")]
    [InlineData("4+-200+35*")]
    [InlineData("4+-200+1*17+-200+31*")]
    [InlineData("1+-101+35*")]
    [InlineData("17+35+1*1+-101+35*17+35+1*")]
    public void ADamagedOrImpossibleLogIsRefused(string log) =>
        Assert.Throws<FormatException>(() => MoveLog.Replay(log, Position(Columns)));
}
