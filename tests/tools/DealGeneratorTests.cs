/*
 * Checks that the seed alone decides the deals, whatever the thread count, and that each stored
 * solution wins when replayed. Generator gets its candidates from PlainSet, which shuffles a deck
 * and has PlainSearch look for a win.
 */
using SolitaireKlondike;
using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Tools;

public class DealGeneratorTests
{
    [Fact]
    public void ASeedGivesTheSameProvedDealsOnAnyNumberOfThreads()
    {
        var deals = new Generator(seed: 5, threads: 1).Generate(new PlainSet(), count: 3);

        Assert.Equal(deals, new Generator(seed: 5, threads: 3).Generate(new PlainSet(), count: 3));
        Assert.All(deals, deal =>
        {
            var game = new FoundationSolitaire(KlondikeLogic.Deal(deal.ReadDeck()));
            Assert.True(game.PlayAll(deal.ReadSolution()) && game.Logic.IsComplete);
            // Klondike's seven columns start with 0 to 6 cards face down, 21 in all, and a win
            // turns up each one.
            Assert.Equal(21, deal.ReadSolution().Count(step => step.Action == ContractCommand.State.TurnCard));
        });
    }

    private sealed class PlainSet() : DealSet("plain", count: 3)
    {
        public override Deal? Attempt(Random random)
        {
            // Drawing only on the given random source keeps the attempt repeatable.
            var deck = Deck.CreateTotalDeck(random);
            return new PlainSearch(deck).Solve(maxPositions: 4000) is { } solution ? Deal.Of(deck, solution) : null;
        }
    }

    private sealed class PlainSearch(Card[] deck)
        : SolitaireSearch<FoundationSolitaire>(() => new(KlondikeLogic.Deal(deck)))
    {
        /// <summary>
        /// Falls to zero once every card is on a foundation; a face-down tableau card weighs most,
        /// at 50.
        /// </summary>
        protected override int Estimate() => Data.Cards.Sum(card => card.Pile.Kind switch
        {
            PileKind.Foundation => 0,
            PileKind.Tableau => card.IsOpened ? 10 : 50,
            _ => 25,
        });
    }
}
