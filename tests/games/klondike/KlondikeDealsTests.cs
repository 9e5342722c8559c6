/*
 * Replays each solution in the shipped deal files in a search game and demands a win. One test
 * uses the draw count that the file is meant for and also watches for repeated positions, the
 * other turns the draw-three solutions into single draws. Both leave out the TurnCard steps and
 * play the rest in order.
 */
using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeDealsTests
{
    [Theory]
    [InlineData("klondike-1", 1, ScoringMode.Standard, 1000)]
    [InlineData("klondike-3", 3, ScoringMode.Standard, 1000)]
    [InlineData("klondike-1-one-pass", 1, ScoringMode.CumulativeVegas, 200)]
    [InlineData("klondike-3-one-pass", 3, ScoringMode.CumulativeVegas, 200)]
    public void EveryShippedSolutionWinsItsDealAndNeverGoesInCircles(
        string file, int drawCount, ScoringMode scoring, int count)
    {
        var deals = new SolutionAsset(Content.ReadText($"deals/{file}.txt"));

        // Deals with the same deck line count once.
        Assert.True(deals.DistinctBy(deal => deal.DeckLine).Count() >= count);
        Assert.All(deals, deal =>
        {
            var game = KlondikeSearch.Deal(deal.ReadDeck(), drawCount, scoring);
            // The start is in the set too, so a step that leads back to it fails like any other
            // repeat.
            HashSet<string> positions = [Convert.ToHexString(game.Data.Pack())];
            foreach (var step in deal.ReadSolution().Where(step => step.Action != ContractCommand.State.TurnCard))
                Assert.True(game.Play(step) && positions.Add(Convert.ToHexString(game.Data.Pack())));

            Assert.True(game.Logic.IsComplete);
            // The game's own transcript must read like the stored line, although the TurnCard
            // steps were not played.
            Assert.Equal(deal.SolutionLine, CalendarParser.SolutionLine(game.Transcript()));
        });
    }

    /// <summary>The days' deals come from the one-pass file of draw three, and are played under both draw counts.</summary>
    [Fact]
    public void EveryOnePassSolutionOfDrawThreeAlsoWinsAtDrawOne()
    {
        Assert.All(new SolutionAsset(Content.ReadText("deals/klondike-3-one-pass.txt")), deal =>
        {
            var game = KlondikeSearch.Deal(deal.ReadDeck(), drawCount: 1, ScoringMode.CumulativeVegas);
            // A draw of three becomes three single draws, and a draw of two becomes two, so the
            // same cards are passed.
            var steps = deal.ReadSolution()
                .Where(step => step.Action != ContractCommand.State.TurnCard)
                .SelectMany(step => step.IsDraw ? Enumerable.Repeat(ContractCommand.Draw(), step.DrawCount) : [step]);
            // All stops at the first step that is refused, and completion is checked only if none
            // was.
            Assert.True(steps.All(game.Play) && game.Logic.IsComplete);
        });
    }
}
