/*
 * Plays one whole game through the app in each draw mode, with a relaunch half way, and checks the
 * statistics and the fresh table that follow the reward.
 */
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
        var deal = app.Stage.Deal;

        app.WinWithARelaunchHalfWay();
        // Each mode counts in its own statistics slot, 0 for Klondike and 1 for Klondike3.
        var slot = mode == GameMode.Klondike ? 0 : 1;
        Assert.Equal((1, 1), (app.Stage.Stats[slot, StatsType.GamesPlayed], app.Stage.Stats[slot, StatsType.GamesWon]));

        app.TakeReward().WaitForTable();
        Assert.NotEqual(deal, app.Stage.Deal);
        Assert.Equal((0, false), (app.Game.Counters.Score, app.Game.CanUndo));
    }
}
