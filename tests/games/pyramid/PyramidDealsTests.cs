/*
 * Checks how Pyramid deals are made: winning, random and challenge deals. Winning deals are tested
 * over 100 seeds by solving each one and replaying the taps through the real rules, so that
 * solver, deal and rules must agree.
 */
using SolitairePyramid;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Pyramid;

public class PyramidDealsTests
{
    private static Deal Source(int seed) => Deal.Of(Deck.CreateTotalDeck(new Random(seed)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinningDealPairsUpAndIsWonByTheRealRules(bool clearsAll)
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var order = PyramidDeal.Winning(Source(seed), clearsAll, new Random(seed)).Order;
            Assert.True(Deck.IsWhole(order));
            // Two each of ace to queen and three kings: 12 x 2 + 3 = 27.
            Assert.Equal(
                [.. Enumerable.Repeat(2, 12), 3],
                order.Take(27).CountBy(card => card.Rank).OrderBy(rank => rank.Key).Select(rank => rank.Value));
            // The other 25 cards form twelve pairs and one single card, which reaches 13 only as a
            // king.
            var tailIsPaired = order.Skip(27).Chunk(2).All(cards => cards.Sum(card => card.Rank) == 13);
            Assert.Equal(clearsAll, tailIsPaired);

            var game = new PyramidSolitaire(PyramidLogic.Deal(order));
            (game.Logic.ClearsAll, game.Logic.RecyclesLeft) = (clearsAll, 2);
            foreach (var tap in PyramidSolver.Solve(order, clearsAll)!)
            {
                // A null tap finds no card and means the stock: draw while possible, otherwise
                // recycle. A tapped card must have exactly one place to go, or the solver's tap
                // would be ambiguous.
                var step = game.Data.FindCard(tap?.Id ?? Card.NullId) is { } card
                    ? ContractCommand.Move(card, Assert.Single(game.Logic.FindAllPlaces(card)))
                    : game.CanDraw ? ContractCommand.Draw() : ContractCommand.Recycle;
                Assert.True(game.Play(step), $"Deal {seed} refuses {step}:\n{game.Data}");
            }

            Assert.True(game.Logic.IsComplete);
        }
    }

    [Fact]
    public void ARandomDealStartsFromTheEndOfTheDeck()
    {
        var table = PyramidLogic.Deal(PyramidDeal.Random(Deal.Of(Deck.Standard())).Order).Data;
        // Read from its end, the deck puts KS on the apex. The 28 slots use up cards 52 to 25, so
        // card 24, JH, tops the stock and card 1, AD, lies at its bottom.
        Assert.Equal(("KS", "AD", "JH"), (table.Tableau[0].Top!.Code, table.Stock[0].Code, table.Stock.Top!.Code));
        Assert.Equal([table.Stock.Top], table.Stock.Where(card => card.IsOpened));
    }

    [Fact]
    public void AChallengeHasOnePyramidWithClearAllOrWithout()
    {
        // Only the pyramid's cards are compared, since the rest of the order may differ with
        // clear-all.
        static IEnumerable<int> Slots(int seed, bool clearsAll) =>
            PyramidDeal.Challenge(Source(seed), clearsAll).Order.Take(PyramidShape.Slots).Select(card => card.Id);

        Assert.All(Enumerable.Range(0, 10), seed => Assert.Equal(Slots(seed, true), Slots(seed, false)));
        Assert.NotEqual(Slots(0, false), Slots(1, false));
    }
}
