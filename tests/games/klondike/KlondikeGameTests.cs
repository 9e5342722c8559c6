using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeGameTests
{
    [Theory]
    [InlineData(GameMode.Klondike)]
    [InlineData(GameMode.Klondike3)]
    public void AWholeGameIsWonByHandFromHomeToTheNextDeal(GameMode mode)
    {
        using var app = KlondikeApp.Start(mode);
        var (deal, solution) = (app.Stage.Deal, app.Stage.Deal.ReadSolution());
        app.PlayByHand(solution.Take(solution.Count / 2)).AssertTableMatchesModel();
        app.ScreenshotBothWays($"{mode}-midgame");

        var (table, moves) = ($"{app.Table}", app.Game.Counters.Moves);
        app.Relaunch().OpenTable(mode).AssertTableMatchesModel();
        Assert.Equal((table, moves, moves), ($"{app.Table}", app.Game.Counters.Moves, app.Game.History.Count));

        app.PlayByHand(solution.Skip(solution.Count / 2)).Click("SkipDance");
        app.Find<ResultWindowScreen>();
        Assert.Equal(1, App.Instance.GameStatic.PassLevelNum);
        var slot = mode == GameMode.Klondike ? 0 : 1;
        Assert.Equal((1, 1), (app.Stage.Stats[slot, StatsType.GamesPlayed], app.Stage.Stats[slot, StatsType.GamesWon]));

        app.TakeReward().WaitForTable();
        Assert.NotEqual(deal, app.Stage.Deal);
        Assert.Equal((0, false), (app.Game.Counters.Score, app.Game.CanUndo));
    }
}
