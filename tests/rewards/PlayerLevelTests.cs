/*
 * Follows wins from PassLevel to a new level and on to the game modes that the level opens.
 * PassLevel only counts a win; the level rises once the win has been displayed, by the bar on
 * screen or by a direct call of DisplayCompleted. The properties look their systems up on each
 * use, so they also serve after a relaunch.
 */
using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Rewards;

public class PlayerLevelTests
{
    private static PlayerLevelSystem Level => App.Instance.GetSystem<PlayerLevelSystem>();

    private static int OpenModes => App.Instance.GetSystem<GameModeSystem>().ItemList.Count(mode => mode.IsUnlock);

    private static int AllModes => GameModeConfig.Instance.All.Count;

    /// <summary>What the configuration opens by the given level, so that a new mode changes no test.</summary>
    private static int ModesOpenAt(int level) =>
        GameModeConfig.Instance.All.Count(row => row.IsDefault || row.UnlockLevel <= level);

    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 4)]
    [InlineData(7, 4)]
    [InlineData(8, 7)]
    [InlineData(50, 10)]
    public void ALevelTakesTheWinsOfItsBandOrElseOfTheLast(int level, int wins)
    {
        // A row holds from its own level up to the next row's: level 7 still takes the 4 wins of
        // the row for level 3. Level 1 lies below the first row and falls to the last one, as 50
        // does, with 10 wins.
        var config = new PlayerLevelConfig { All = [new(3, 4), new(8, 7), new(10, 10)] };
        Assert.Equal(wins, config.GetLevelUpNeedNumData(level));
    }

    [Fact]
    public void TheLevelRisesWhenTheBarHasShownItAndOnlyByOne()
    {
        using var app = Players.New();
        for (var i = 0; i < 9; i++)
            Level.PassLevel();
        app.Wait(2);
        Assert.Equal((1, ModesOpenAt(1)), (Level.CurrentLevel, OpenModes));

        app.Relaunch().Wait(1.5f);
        Assert.True(app.Shows("Level 2"));
        Assert.Contains("level-up", app.Platform.Sounds);
        // Another relaunch gives surplus wins a chance to raise the level again; the count of 0
        // shows that they were dropped.
        app.Relaunch().Wait(1.5f);
        Assert.Equal((2, 0, ModesOpenAt(2)), (Level.CurrentLevel, Level.CurrentNum, OpenModes));
    }

    [Fact]
    public void ARealWinMovesTheResultWindowsBarAndTheMissions()
    {
        using var app = KlondikeApp.Start();
        // One win counted in advance lets the played one complete the level. The mission still
        // stands at 1, as this call does not reach it.
        Level.PassLevel();
        app.PlayByHand(app.Stage.Deal.ReadSolution().TakeWhile(_ => app.Stage.Phase == StagePhase.Playing));
        app.WaitUntil(() => Level.CurrentLevel == 2, seconds: 60).Wait(0.2f).Screenshot("level-up");
        Assert.True(app.Shows<ResultTopUI>() && app.Shows("Level 2"));
        Assert.Contains(
            App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList,
            mission => mission is { CurrentGameMode: GameMode.Klondike, CurrentProgress: 1 });
    }

    [Fact]
    public void EachLevelOpensItsModesUntilAllAreOpen()
    {
        using var app = Players.New();
        var lastToOpen = GameModeConfig.Instance.All.Max(row => row.UnlockLevel);
        Assert.True(OpenModes < AllModes);
        for (var wins = 0; Level.CurrentLevel < lastToOpen; wins++)
        {
            Assert.True(wins < 100);
            Assert.Equal(ModesOpenAt(Level.CurrentLevel), OpenModes);
            Level.PassLevel();
            Level.DisplayCompleted();
        }

        Assert.Equal(AllModes, OpenModes);
    }
}
