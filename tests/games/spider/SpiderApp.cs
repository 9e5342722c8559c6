using SolitaireSpider;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Spider;

/// <summary>Spider on its shipped deals, with the proofs that they can be won.</summary>
public static class SpiderApp
{
    public static GameMode ModeOf(int suits) =>
        suits switch { 1 => GameMode.Spider, 2 => GameMode.Spider2Suits, _ => GameMode.Spider4Suits };

    public static List<ContractCommand>[] Proofs(int suits) =>
    [
        .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, $"games/spider/proofs/spider-{suits}.txt"))
            .Select(CalendarParser.SolutionCommandsParse),
    ];

    public static SpiderSolitaire Play(Deal deal) => new(SpiderLogic.Deal(SpiderDeck.Read(deal.DeckLine)));

    /// <summary>Opens the table on the first shipped deal.</summary>
    public static TestApp Start(int suits, params (string, object)[] stored)
    {
        var settings = $$$"""{"settings":{"cardData":"{{{SpiderDeals.Of(suits)[0].DeckLine}}}"}}""";
        return TestApp.Start(coins: 1000, stored: [("Spider_Setting", settings), .. stored]).OpenTable(ModeOf(suits));
    }

    /// <summary>The first deal's proof up to the first step after which something holds, and that step.</summary>
    public static (List<ContractCommand> Before, ContractCommand Step) ProofUntil(
        int suits, Func<SpiderSolitaire, bool> holds)
    {
        var (game, proof) = (Play(SpiderDeals.Of(suits)[0]), Proofs(suits)[0]);
        var at = proof.FindIndex(step => game.Play(step) && holds(game));
        return (proof[..at], proof[at]);
    }

    extension(TestApp app)
    {
        public SpiderLogic Spider => (SpiderLogic)app.Game.Logic;

        public TestApp DealStock() =>
            app.WaitUntil(() => !app.Find<SpiderView>().IsDealingFromStock).Tap(app.Spider.CurrentStock!);

        /// <summary>Plays steps with the pointer.</summary>
        public TestApp PlaySpider(params IEnumerable<ContractCommand> steps)
        {
            foreach (var step in steps)
                _ = step.IsMove ? app.PlayByHand([step]) : app.DealStock();
            return app;
        }

        /// <summary>Gets to a position without the pointer.</summary>
        public TestApp SkipAhead(IEnumerable<ContractCommand> steps)
        {
            app.Stage.OnClickAnywhere();
            Assert.All(steps, step => Assert.True(app.Stage.Play(step)));
            app.Stage.View.Finish();
            return app.Wait(0.4f);
        }
    }
}
