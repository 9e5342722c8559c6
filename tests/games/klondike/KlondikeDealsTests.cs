using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeDealsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryShippedSolutionWinsItsDealAndNeverGoesInCircles(int drawCount)
    {
        var deals = new SolutionAsset(Content.ReadText($"deals/klondike-{drawCount}.txt"));

        Assert.True(deals.DistinctBy(deal => deal.DeckLine).Count() >= 1000);
        Assert.All(deals, deal =>
        {
            var game = KlondikeSearch.Deal(deal.ReadDeck(), drawCount);
            HashSet<string> positions = [Convert.ToHexString(game.Data.Pack())];
            foreach (var step in deal.ReadSolution().Where(step => step.Action != ContractCommand.State.TurnCard))
                Assert.True(game.Play(step) && positions.Add(Convert.ToHexString(game.Data.Pack())));

            Assert.True(game.Logic.IsComplete);
            Assert.Equal(deal.SolutionLine, CalendarParser.SolutionLine(game.Transcript()));
        });
    }
}
