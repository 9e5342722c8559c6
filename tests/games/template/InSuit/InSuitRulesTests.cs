/*
 * Checks the rules of both games on their logic alone, without opening a table on screen. The
 * deals come either from a full deck through Deal or from a few named cards through Rules, where
 * square brackets mark a card lying face down and a bar ends a column. Results are compared as
 * text, so an expected place such as Tableau 3 counts from zero. The last test covers only the
 * arithmetic of card spacing.
 */
using Tarvello.Games;
using static Tarvello.Tests.Games.Template.InSuit.InSuitApp;

namespace Tarvello.Tests.Games.Template.InSuit;

public class InSuitRulesTests
{
    [Theory]
    [InlineData(Russian, "russian")]
    [InlineData(Australian, "australian")]
    public void EveryShippedSolutionWinsItsDealInOnePassThroughTheStock(GameMode mode, string file)
    {
        // Distinct deck lines are counted, so a deal repeated in the asset cannot help it reach
        // the thousand.
        var deals = new SolutionAsset(Content.ReadText($"deals/{file}.txt"));

        Assert.True(deals.DistinctBy(deal => deal.DeckLine).Count() >= 1000);
        Assert.All(deals, deal =>
        {
            var game = new FoundationSolitaire(Deal(mode, deal.ReadDeck()), ScoringMode.CumulativeVegas);
            // Both halves are needed: the whole solution has to be accepted, and it has to leave
            // the game complete.
            Assert.True(game.PlayAll(deal.ReadSolution()) && game.Logic.IsComplete);
        });
    }

    [Fact]
    public void TheDeckIsDealtAColumnAtATime()
    {
        var (russian, australian) = (Deal(Russian, Deck.Standard()).Data, Deal(Australian, Deck.Standard()).Data);

        // The seven Russian columns add up to 52, which leaves nothing for a stock.
        Assert.Equal([1, 6, 7, 8, 9, 10, 11], russian.Tableau.Select(column => column.Count));
        Assert.Equal(("AD", "[8D] [9D] 10D JD QD KD AH"), ($"{russian.Tableau[0]}", $"{russian.Tableau[2]}"));
        Assert.Equal("5D 6D 7D 8D", $"{australian.Tableau[1]}");
        // The columns take 52 - 24 = 28 cards, so the 29th card of the deck is on top of the
        // stock.
        Assert.Equal((24, 29), (australian.Stock.Count, australian.Stock.TopId));
    }

    /// <summary>
    /// Russian lets 7H into the first empty column, while Australian keeps that for a king such as
    /// KS. An ace that ends its column goes to its foundation, but with 9D on it the ace can only
    /// go onto 2S.
    /// </summary>
    [Theory]
    [InlineData(Russian, "[2C] 7H KS 3D|8H|8D||", "7H", "8H, Tableau 3")]
    [InlineData(Australian, "2C 7H KS 3D|8H|8D||", "7H", "8H")]
    [InlineData(Australian, "2C 7H KS 3D|8H|8D||", "KS", "Tableau 3")]
    [InlineData(Australian, "7H 2C 8H", "7H", "")]
    [InlineData(Australian, "AS|2S", "AS", "Foundation 3")]
    [InlineData(Australian, "AS 9D|2S", "AS", "2S")]
    public void ATapLooksForTheNextCardOfTheSuitOrAnEmptyColumn(
        GameMode mode, string columns, string code, string places)
    {
        var rules = Rules(mode, columns);
        var (data, card) = (rules.Data, rules.Data.Card(code));

        Assert.Equal(places, data.NameOf(rules.FindAllPlaces(card)));
        Assert.Equal(places == "Foundation 3", rules.CanAttach(card, data.Foundations[3]));
    }

    /// <summary>
    /// A move counts as useful when it uncovers or places something: 8D already on 9D gives no
    /// hint. With 8H open, a 7H in the stock or buried in the waste makes drawing the hint, shown
    /// as the top stock card going to nothing, but only while the stock still has a card.
    /// </summary>
    [Theory]
    [InlineData(Russian, "[2C] 9D 4S", "", "", "9D to Tableau 1")]
    [InlineData(Russian, "9D 4S", "", "", "4S to Tableau 1")]
    [InlineData(Russian, "9D 8D", "", "", null)]
    [InlineData(Australian, "[2C] 9D 4S", "", "", null)]
    [InlineData(Russian, "[2C] KD 4S", "", "", "KD to Tableau 1")]
    [InlineData(Russian, "[2C] 7H 4S|8H|AD", "", "", "AD to Foundation 1")]
    [InlineData(Australian, "AD", "AS", "", "AS to Foundation 3")]
    [InlineData(Australian, "8H|AD", "7H", "", "7H to 8H")]
    [InlineData(Australian, "8H", "", "[7H] [2C]", "2C to nothing")]
    [InlineData(Australian, "8H", "7H 3S", "[2C]", "2C to nothing")]
    [InlineData(Australian, "8H", "3S", "[7D] [2C]", null)]
    [InlineData(Australian, "8H", "7H 3S", "", null)]
    public void TheHintIsTheFirstUsefulMoveOrAStockThatCanHelp(
        GameMode mode, string columns, string waste, string stock, string? expected)
    {
        var rules = Rules(mode, columns, waste: waste, stock: stock);
        Assert.Equal(expected, rules.Data.NameOf(rules.GetHint(new Random(1))));
    }

    /// <summary>
    /// Open and closed cards shrink by their own ratios. At 1 by 2, 21 cards keep the full 90 and
    /// 40, while 25 cards get 71.28 and 14.4.
    /// </summary>
    [Theory]
    [InlineData(18, 21, 1, 2, 90, 40)]
    [InlineData(18, 25, 1, 2, 71.28, 14.4)]
    [InlineData(18, 11, 1, 1.4, 90, 23.636)]
    [InlineData(18, 10, 2, 1, 90, 40)]
    [InlineData(18, 11, 2, 1, 81, 16.364)]
    [InlineData(50, 30, 1, 2, 90, 33.333)]
    public void LongColumnsShareOutTheirSpacing(
        int tallFactor, int length, float width, float height, float open, float closed)
    {
        var steps = InSuitView.OffSetChildCard(length, new Vector2(width, height), tallFactor);
        Assert.Equal(open, steps.Open, 0.001f);
        Assert.Equal(closed, steps.Closed, 0.001f);
    }
}
