/*
 * Checks the Spider deals shipped for one, two and four suits, and the reading of a deal string.
 * Deals and proofs are matched by their index, so both lists must keep the same order. Games are
 * replayed in memory through SpiderApp.Play, and only the test that draws deals at random opens
 * the app.
 */
using SolitaireSpider;
using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Games.Spider;

public class SpiderDealsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void EveryShippedDealIsWonByItsProofAndLooksShuffled(int suits)
    {
        var (deals, proofs) = (SpiderDeals.Of(suits), SpiderApp.Proofs(suits));
        var decks = deals.Select(deal => SpiderDeck.Read(deal.DeckLine)).ToList();

        Assert.Equal(300, decks.DistinctBy(deck => string.Concat(deck.Select(card => card.Code))).Count());
        Assert.All(decks, deck => Assert.Equal(suits, SpiderDeck.NumberOfSuit(deck)));
        Assert.All(
            deals.Select(SpiderApp.Play), (game, i) => Assert.True(game.PlayAll(proofs[i]) && game.Logic.IsComplete));

        // In a fair shuffle, 12 cards in 13 have a successor, and eight of the other 103 cards are one.
        var dealt = deals.SelectMany(deal => SpiderApp.Play(deal).Data.Tableau.SelectMany(column => column.Skip(1)));
        // Skip(1) left out the bottom card of each column, which has no card below it. A 7 on an 8
        // counts whatever the suits, and about 7.2 percent of the pairs should.
        var inOrder = dealt.Average(card => card.Below!.Rank == card.Rank + 1 ? 1.0 : 0);
        Assert.InRange(inOrder / (12.0 / 13 * 8 / 103), 0.9, 1.1);
    }

    [Fact]
    public void EveryShippedDealComesUpTheLastOneToo()
    {
        using var app = SpiderApp.Start(suits: 2);
        var last = SpiderDeals.Of(2).Count - 1;

        // TakeWhile stops at the first draw of the last deal, so a count of 3000 means that it
        // never came up.
        var draws = Enumerable.Range(0, 3000).Select(_ => app.Stage.DrawDeal().Index).TakeWhile(index => index != last);

        Assert.InRange(draws.Count(), 0, 2999);
    }

    [Fact]
    public void TheSearchProvesAFourSuitDeal()
    {
        var deal = SpiderDeals.Of(4)[0];

        // The steps must equal the stored proof, so a change to the search order fails here even
        // if its new solution also wins.
        Assert.Equal(SpiderApp.Proofs(4)[0], SpiderSearch.Solve(SpiderDeck.Read(deal.DeckLine), 10_000));
    }

    [Fact]
    public void ADealStringIsDealtFromItsEndAndTheLastPileFilledGoesFirst()
    {
        var line = string.Join('*', SpiderDeck.Of(4).Select(card => $"{card.Id}-{card.Rank}-{(int)card.Suit}"));
        var game = SpiderApp.Play(new Deal("9-9-9*" + line));

        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], game.Data.Tableau.Select(column => column.Count));
        // Ids run from 1 to 104 along the string. Five rounds of ten use 104 to 55, and the sixth
        // gives 54 to 51 to the first four columns.
        Assert.Equal([104, 94, 84, 74, 64, 54], game.Data.Tableau[0].Select(card => card.Id));
        Assert.All(
            game.Data.Cards, card => Assert.Equal(card is { IsTop: true, Pile.Kind: PileKind.Tableau }, card.IsOpened));

        game.Play(ContractCommand.Draw());
        Assert.Equal(Enumerable.Range(1, 10), game.Data.Tableau.Select(column => column.TopId));
        // Dealing from the stock scores 100 for each of its ten cards but counts as no move.
        Assert.Equal((-203, 1000, 0), (game.Logic.CurrentStock!.Id, game.Counters.Score, game.Counters.Moves));
        // In turn: a card missing, a changed rank, id 2 used twice, and an entry that is not a
        // number.
        Assert.All(
            [line[6..], "1-2-0" + line[5..], "2-1-0" + line[5..], "x" + line],
            damaged => Assert.Throws<FormatException>(() => SpiderApp.Play(new Deal(damaged))));
    }
}
