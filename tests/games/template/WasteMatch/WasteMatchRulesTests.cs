/*
 * Checks the rules of tri-peaks and golf on the model, mostly without a running table. Small
 * positions are laid out with Arrange and played with Match, while the shipped deals are replayed
 * from their proofs. The choice of deals by WinningDeals is tested on a bare app. Positions are
 * compared as text, so a whole table can be checked for equality after an undo.
 */
using SolitaireGolfRelaxed;
using SolitaireTripeaks;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template.WasteMatch;

public class WasteMatchRulesTests
{
    /// <summary>
    /// Ranks wrap around, so an ace takes a king as well as a two. 8C does not fit 8H, because
    /// equal ranks do not match. For 5H the neighbours 4S and 6D exist but lie under 2C and 7D, so
    /// nothing matches.
    /// </summary>
    [Theory]
    [InlineData("AH", "KS 2C")]
    [InlineData("KH", "AS QD")]
    [InlineData("8H", "7D 9C")]
    [InlineData("5H", "")]
    public void OnlyAColumnsLastCardOneAboveOrBelowMatches(string waste, string matches)
    {
        var game = GolfGame.Rules.Deal(0, Deck.Standard());
        game.Data.Arrange("KS|AS|4S 2C|QD|6D 7D|9C|8C", waste);

        Assert.Equal(matches, string.Join(' ', game.Logic.Matches.Select(card => card.Code)));
        // No stock was laid out, so the game is stuck exactly when no card matches.
        Assert.Equal(matches == "", game.Logic.IsStuck);
    }

    [Fact]
    public void ACardTurnsWhenItsLastCoverGoesAndOnlyThatCoversReturnTurnsItBack()
    {
        var game = TripeaksGame.Rules.Deal(0, Deck.Standard());
        // The empty entries skip slots 1 and 2, which puts 2C and 3C on the two slots that cover
        // KS.
        game.Data.Arrange("KS|||2C|3C", waste: "AH", stock: "9D");
        var (summit, start) = (game.Data.Card("KS"), $"{game.Data}");

        Assert.True(Match(game, "2C") && !summit.IsOpened);
        Assert.True(Match(game, "3C") && summit.IsOpened);

        var played = $"{game.Data}";
        // The draw and the returned card are one history step each, so two undos lead back to the
        // text kept above. KS must stay open through both.
        Assert.True(game.Play(ContractCommand.Draw()) && game.ReturnOldestCard());
        game.Undo();
        game.Undo();
        Assert.Equal(played, $"{game.Data}");

        // This undo brings 3C back over KS and closes it; the next one returns 2C and restores the
        // start.
        game.Undo();
        Assert.False(summit.IsOpened);
        game.Undo();
        Assert.Equal(start, $"{game.Data}");
    }

    [Fact]
    public void EachGroupPaysMoreThanTheLastAndAnUndoneOneCanBeEarnedAgain()
    {
        var game = TripeaksGame.Rules.Deal(0, Deck.Standard());
        game.Data.Arrange("2C|3C|4C", waste: "AH");
        // A refused match gives -1, which cannot be mistaken for a score.
        int ScoreAfter(string card) => Match(game, card) ? game.Counters.Score : -1;

        // Each card is a group of its own here. The steps are 550, 1050 and 1550, so each group
        // pays 500 more than the one before.
        Assert.Equal([550, 1600], [ScoreAfter("2C"), ScoreAfter("3C")]);
        game.Undo();
        // The elements are evaluated from left to right: the score after the undo is read first,
        // then 3C and 4C are played.
        Assert.Equal([550, 1600, 3150], [game.Counters.Score, ScoreAfter("3C"), ScoreAfter("4C")]);
    }

    [Theory]
    [MemberData(nameof(WasteMatchApp.Layouts), MemberType = typeof(WasteMatchApp))]
    public void EveryShippedDealIsWonByItsProofWithEveryBonus(GameMode mode, int layout)
    {
        var rules = WasteMatchApp.RulesOf(mode);
        var proofs = new SolutionAsset(Content.ReadText(rules.DealFile(layout))).ToDictionary(deal => deal.DeckLine);
        var records = new WinningDeals(rules).Of(layout).ToList();

        Assert.True(records.DistinctBy(record => record.SaveData()).Count() > 100);
        Assert.All(records, record =>
        {
            var (game, groups) = (rules.Deal(layout, record.CardInfors), 0);
            // The handler must be attached before PlayAll, or groups cleared during play would not
            // be counted.
            game.GroupCleared += (_, _) => groups++;
            var proof = proofs[CalendarParser.DeckLine(record.CardInfors)].ReadSolution();
            Assert.True(game.PlayAll(proof) && game.Logic.IsComplete);
            Assert.Equal(game.Layout.Groups.Count, groups);
        });
    }

    [Theory]
    [InlineData(GameMode.Tripeaks, 3)]
    [InlineData(GameMode.Golf, 0)]
    public void EveryShippedDealOfALayoutComesUp(GameMode mode, int layout)
    {
        using var app = TestApp.Bare(out _);
        var deals = new WinningDeals(WasteMatchApp.RulesOf(mode));
        var shipped = deals.Of(layout).Select(record => record.SaveData()).ToHashSet();

        // With thirty draws per shipped deal, an even random choice misses a given deal with a
        // chance of about e^-30.
        var dealt = Enumerable.Range(0, 30 * shipped.Count)
            .Select(_ => deals.Arrange(Deal.Of(Deck.Standard()), layout).Order.SaveData()).ToHashSet();

        // Equality works both ways: no shipped deal is left out and nothing else is dealt.
        Assert.Equal(shipped.Order(), dealt.Order());
    }

    [Fact]
    public void ARecordListsItsCardsInDealingOrder()
    {
        var text = new DataWinningMode(0, Deck.Standard()).SaveData();
        Assert.StartsWith("""{"private_ad":[{"id":1,"rank":1,"suit":0},{"id":2,""", text);

        // Seven columns of five take cards 1 to 35 and the waste takes card 36, which is 10C. The
        // stock keeps 52 - 36 = 16 cards with JC on top.
        var golf = GolfGame.Rules.Deal(0, DataWinningMode.LoadData(0, text).CardInfors).Data;
        Assert.Equal(
            ("AD 2D 3D 4D 5D", "10C", "JC", 16),
            ($"{golf.Tableau[0]}", $"{golf.Waste}", golf.Stock.Top!.Code, golf.Stock.Count));
    }

    [Fact]
    public void WithoutTheRecordsADealIsShuffledSoThatNoCardKeepsItsPlace()
    {
        using var app = TestApp.Bare(out _);
        // The with expression makes a changed copy, so the shared rules keep using their records.
        var deals = new WinningDeals(GolfGame.Rules with { UseData = false });

        var cards = deals.Arrange(Deal.Of(Deck.Standard()), layout: 0).Order.CardInfors;

        Assert.True(Deck.IsWhole(cards));
        // Ids start at 1 and indexes at 0, so a card in its old place would have an id of index +
        // 1.
        Assert.DoesNotContain(cards.Index(), it => it.Item.Id == it.Index + 1);
    }

    private static bool Match(Solitaire game, string card) =>
        game.Play(ContractCommand.Move(game.Data.Card(card), game.Data.Waste));
}
