/*
 * Checks the Klondike rules on the model alone, with no app or table view. Most tests write a
 * position as text, and the Game helper lays it out and wraps it in a FoundationSolitaire; they
 * then question its Logic or play commands, and compare counters or the text of the piles. In that
 * text a bar parts the columns, brackets mark a face-down card and the last card of a pile is its
 * top. The solver and save tests start from whole deals instead, with seeded randomness so that
 * each run sees the same cards.
 */
using SolitaireKlondike;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeRulesTests
{
    [Fact]
    public void TheDealFillsTheColumnsInTurnAndDrawsTheTwentyNinthCardFirst()
    {
        // Columns take 1 to 7 cards, 28 in all, so 52 - 28 = 24 stay in the stock and the 29th
        // card of the deck lies on top.
        var data = KlondikeLogic.Deal(Deck.Standard()).Data;
        Assert.Equal(["AD", "[2D] 3D", "[4D] [5D] 6D"], data.Tableau.Take(3).Select(column => $"{column}"));
        Assert.Equal((24, 29), (data.Stock.Count, data.Stock.TopId));
    }

    /// <summary>
    /// The refused rows each break one rule: 6H on 7D repeats a colour, 6S would build down on a
    /// foundation, 8H is covered by 7S and so can't go home, and a face-down 8H can't move. 8H with
    /// 7S on it may still move to 9C as a run, and 7H may come back from its foundation onto 8S.
    /// </summary>
    [Theory]
    [InlineData("6H|7S", "", "6H", "7S", true)]
    [InlineData("6H|7D", "", "6H", "7D", false)]
    [InlineData("6S", "7H", "6S", "7H", false)]
    [InlineData("8H", "7H", "8H", "7H", true)]
    [InlineData("8H 7S", "7H", "8H", "7H", false)]
    [InlineData("8H 7S|9C", "", "8H", "9C", true)]
    [InlineData("[8H] 2S|9C", "", "8H", "9C", false)]
    [InlineData("8S", "7H", "7H", "8S", true)]
    public void CardsBuildDownInAlternateColoursAndUpInSuit(
        string columns, string home, string card, string onto, bool fits)
    {
        var game = Game(columns, home);
        // The second card only names the target pile, so the same call covers columns and
        // foundations.
        Assert.Equal(fits, game.Logic.CanAttach(game.Data.Card(card), game.Data.Card(onto).Pile));
    }

    /// <summary>
    /// An empty pile is named by kind and index, any other by its top card. When home fits it is
    /// the sole answer, though 2H could also go on 3S. A king gets just the first empty column, a
    /// queen gets none, and an ace already home stays there although 2S would take it. Without a
    /// place at home, the fitting columns come in table order.
    /// </summary>
    [Theory]
    [InlineData("2H|3S", "AH", "2H", "AH")]
    [InlineData("AD|2S", "", "AD", "Foundation 1")]
    [InlineData("5C|KH||", "", "KH", "Tableau 2")]
    [InlineData("QH|", "", "QH", "")]
    [InlineData("2S", "AH", "AH", "")]
    [InlineData("5H|6S|6D|6C", "", "5H", "6S, 6C")]
    public void ATapPrefersHome(string columns, string home, string card, string places)
    {
        var game = Game(columns, home);
        Assert.Equal(places, game.Data.NameOf(game.Logic.FindAllPlaces(game.Data.Card(card))));
    }

    /// <summary>
    /// The waste is tried early: its AH beats the AD in a column, and 8D to 9S beats sending 2H
    /// home. A king moves to an empty column when that uncovers 2C, but not when it already stands
    /// at the base. Moving 6H from 7S to 7C is worth a hint only once 6S is home, because then 7S
    /// can follow. With nothing to play, the hint points at the stock, even an empty one.
    /// </summary>
    [Theory]
    [InlineData("2S|AD", "", "AH", "AH to Foundation 0")]
    [InlineData("9S|2H", "AH", "8D", "8D to 9S")]
    [InlineData("[2C] KD QS||9H", "", "", "KD to Tableau 1")]
    [InlineData("KD QS|", "", "", null)]
    [InlineData("7S 6H|7C", "", "", null)]
    [InlineData("7S 6H|7C", "6S", "", "6H to 7C")]
    [InlineData("9S", "", "2D", "Stock 0 to nothing")]
    public void TheHintIsTheFirstMoveWorthMaking(string columns, string home, string waste, string? hint)
    {
        var game = Game(columns, home, waste);
        Assert.Equal(hint, game.Data.NameOf(game.Logic.GetHint(new Random(1))));
    }

    /// <summary>
    /// In Standard, 5S earns 5 on reaching 6H and 10 more on reaching 4S; going back and home again
    /// adds nothing, hence 5, 15, 15, 15. Cumulative Vegas starts from the total of -20 that Game
    /// passes in.
    /// </summary>
    [Theory]
    [InlineData(ScoringMode.Standard, new[] { 5, 15, 15, 15 })]
    [InlineData(ScoringMode.Vegas, new[] { 0, 5, 5, 5 })]
    [InlineData(ScoringMode.CumulativeVegas, new[] { -20, -15, -15, -15 })]
    public void EachCardScoresOnceInEachAreaAndUndoTakesItBack(ScoringMode scoring, int[] scores)
    {
        var game = Game("6H", "4S", waste: "5S", scoring: scoring);
        var start = game.Counters.Score;
        // The second round must score exactly like the first, which fails if undo leaves a card
        // marked as already paid for an area.
        for (var round = 0; round < 2; round++)
        {
            foreach (var (onto, score) in new[] { "6H", "4S", "6H", "4S" }.Zip(scores))
            {
                Assert.True(game.Play(ContractCommand.Move(game.Data.Card("5S"), game.Data.Card(onto).Pile)));
                Assert.Equal(score, game.Counters.Score);
            }
            while (game.CanUndo)
                game.Undo();
            Assert.Equal(start, game.Counters.Score);
        }
        // An undo counts as a move too: two rounds of four moves and four undos make 16.
        Assert.Equal(16, game.Counters.Moves);
    }

    /// <summary>
    /// The 9 for Standard is the cap of the loop below, reached because no recycle was refused. The
    /// other two modes stop earlier, when a refused recycle leaves cards on the waste.
    /// </summary>
    [Theory]
    [InlineData(ScoringMode.Standard, 9)]
    [InlineData(ScoringMode.Vegas, 2)]
    [InlineData(ScoringMode.CumulativeVegas, 0)]
    public void TheScoringModeLimitsTheRecycles(ScoringMode scoring, int allowed)
    {
        var game = Game("", stock: "[5C] [4C] [3C] [2C]", scoring: scoring);
        game.DrawCount = 3;
        for (var pass = 0; pass < 9 && (pass == 0 || game.Data.Waste.IsEmpty); pass++)
        {
            // Four cards take two draws, three cards and then the last one. The waste must read
            // the same on each pass, so a recycle has to restore the stock's order.
            Assert.True(game.Play(ContractCommand.Draw(3)) && game.Play(ContractCommand.Draw(3)));
            Assert.Equal("2C 3C 4C 5C", $"{game.Data.Waste}");
            game.Play(ContractCommand.Recycle);
        }
        Assert.Equal(allowed, game.CountDeckTurn);
    }

    /// <summary>
    /// Spades are furthest behind at home, so the card fetched is 2S. It may lie face down in
    /// mid-column, where the cards above it stay; on top, where the 9C beneath is turned up; or
    /// deep in the stock, where the column is untouched.
    /// </summary>
    [Theory]
    [InlineData("[9C] [2S] [4D] 8H", "", "[9C] [4D] 8H")]
    [InlineData("[9C] 2S", "", "9C")]
    [InlineData("8H", "[9C] [2S] [4D]", "8H")]
    public void TheWandTakesOnlyItsCardAndUndoPutsItBack(string columns, string stock, string left)
    {
        var game = Game(columns, "3H 2D 2C AS", stock: stock);
        var before = $"{game.Data}";
        Assert.True(game.Fetch(game.Logic.GetNeedMinCardInThron()!));
        Assert.Equal((left, "AS 2S"), ($"{game.Data.Tableau[0]}", $"{game.Data.Foundations[3]}"));
        game.Undo();
        // The text includes the brackets, so undo has to turn a card face down again as well as
        // move it.
        Assert.Equal(before, $"{game.Data}");
    }

    [Theory]
    [InlineData(ScoringMode.Standard, true)]
    [InlineData(ScoringMode.Vegas, true)]
    [InlineData(ScoringMode.CumulativeVegas, false)]
    public void AutoCompleteFromTheDeckKeepsToThePassesLeft(ScoringMode scoring, bool finishes)
    {
        // JS lies under QS and spades at home stand at 10S, so nothing can finish until the waste
        // is recycled. Cumulative Vegas allows no recycle and gets stuck, even though
        // CanAutoComplete is true at the start.
        var game = Game("KS", "KH KD KC 10S", waste: "JS QS", scoring: scoring);
        Assert.False(game.CanAutoComplete);
        game.AutoCompletesFromDeck = true;
        Assert.True(game.CanAutoComplete);
        while (game.AutoCompleteStep())
        {
        }
        Assert.Equal(finishes, game.Logic.IsComplete);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSolverHandsOutADealThatItsSolutionWins(bool isOneCardSet)
    {
        var deal = Solver.CreateSolvedDeal(isOneCardSet, new Random(7));
        // The draw count must match the one the deal was solved for, or the solution's draws would
        // turn up other cards.
        var game = new FoundationSolitaire(KlondikeLogic.Deal(deal.ReadDeck())) { DrawCount = isOneCardSet ? 1 : 3 };
        Assert.True(game.PlayAll(deal.ReadSolution()));
        Assert.True(game.Logic.IsComplete);
    }

    [Theory]
    [InlineData(ScoringMode.Standard, 30)]
    [InlineData(ScoringMode.Vegas, 15)]
    public void AFinishByFoundationMovesIsFoundAndPaysForEachMove(ScoringMode scoring, int score)
    {
        // JH, QH and KH go home in turn, QH once it's uncovered: three moves at 10 each in
        // Standard and 5 each in Vegas.
        var game = Game("KH [QH] JH", home: "10H KD KC KS", scoring: scoring);
        var steps = Solver.GetCurrentSolution(game.Data, isOneCardSet: true, new Random(1));
        foreach (var command in game.ConvertAutoCompleteContractCommandToICommand(steps))
            command.Execute();
        Assert.Equal((true, score), (game.Logic.IsComplete, game.Counters.Score));

        // An empty foundation has no card to build on.
        Assert.Empty(Solver.GetCurrentSolution(Game("AH", home: "KD KC KS").Data, true, new Random(1)));
    }

    /// <summary>
    /// Only a red six fits on 7S. Drawing one card at a time, 6H counts anywhere in the stock;
    /// drawing three, it counts as the third card from the top but not as the fourth. The top of
    /// the waste counts as well.
    /// </summary>
    [Theory]
    [InlineData("", "2C 6H 3C 4C", true, true)]
    [InlineData("", "2C 6H 3C 4C", false, true)]
    [InlineData("", "6H 2C 3C 4C", false, false)]
    [InlineData("6D", "6S", false, true)]
    [InlineData("6C", "6S", true, false)]
    public void TheDeckHasAHintWhenACardWithinReachFits(string waste, string stock, bool isOneCardSet, bool hasHint)
    {
        var logic = Game("7S", waste: waste, stock: stock).Logic;
        Assert.Equal(hasHint, logic.HasHintInDeck(isOneCardSet));
        // Unlike HasHintInDeck, these hints come from the waste card alone; a 6H waiting in the
        // stock yields none.
        var targets = logic.GetDeckCardHints().Select(hint => logic.Data.NameOf(hint.IdTo));
        Assert.Equal(waste == "6D" ? ["7S"] : [], targets);
    }

    [Fact]
    public void ASavedGameComesBackWithItsHistoryOrAtLeastItsLayout()
    {
        var deal = Solver.CreateSolvedDeal(isOneCardSet: false, new Random(3));
        FoundationSolitaire Fresh(Deal from) => new(KlondikeLogic.Deal(from.ReadDeck())) { DrawCount = 3 };
        var played = Fresh(deal);
        played.PlayAll(deal.ReadSolution().Take(40));
        // The wand move isn't part of the solution, so the save has to record it as a step of its
        // own for the replay to match.
        played.Fetch(played.Logic.GetNeedMinCardInThron()!);
        var saved = SavedMatch.Of(played);

        var resumed = Fresh(deal);
        Assert.True(saved.TryReplay(resumed));
        Assert.Equal(saved, SavedMatch.Of(resumed));
        // Undoing to the very start proves that the replay rebuilt the whole history and not just
        // the final layout.
        while (resumed.CanUndo)
            resumed.Undo();
        Assert.Equal($"{Fresh(deal).Data}", $"{resumed.Data}");

        var other = Deal.Of(Deck.Standard());
        // A replay needs the deal the game began with. On another deal the saved layout can still
        // be arranged, which is the fallback when the history doesn't fit.
        Assert.False(saved.TryReplay(Fresh(other)));
        var arranged = Fresh(other);
        Assert.True(saved.TryArrange(arranged));
        Assert.Equal($"{played.Data}", $"{arranged.Data}");
    }

    /// <summary>
    /// Builds a game at a written position; a pile left out stays empty. The total of -20 shows
    /// only under cumulative Vegas, since the other modes start at 0.
    /// </summary>
    private static FoundationSolitaire Game(
        string columns, string home = "", string waste = "", string stock = "", ScoringMode scoring = default)
    {
        var data = FoundationLogic.CreateTable().LayColumns(columns).LayFoundations(home);
        data.Lay(data.Waste, waste).Lay(data.Stock, stock);
        return new FoundationSolitaire(new KlondikeLogic(data), scoring, vegasTotal: -20);
    }
}
