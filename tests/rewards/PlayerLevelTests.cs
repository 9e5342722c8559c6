using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Rewards;

public class PlayerLevelTests
{
    private static PlayerLevelSystem Level => App.Instance.GetSystem<PlayerLevelSystem>();

    private static int OpenModes => App.Instance.GetSystem<GameModeSystem>().ItemList.Count(mode => mode.IsUnlock);

    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 4)]
    [InlineData(7, 4)]
    [InlineData(8, 7)]
    [InlineData(50, 10)]
    public void ALevelTakesTheWinsOfItsBandOrElseOfTheLast(int level, int wins)
    {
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
        Assert.Equal((1, 8), (Level.CurrentLevel, OpenModes));

        app.Relaunch().Wait(1.5f);
        Assert.True(app.Shows("Level 2"));
        Assert.Contains("level-up", app.Platform.Sounds);
        app.Relaunch().Wait(1.5f);
        Assert.Equal((2, 0, 9), (Level.CurrentLevel, Level.CurrentNum, OpenModes));
    }

    [Fact]
    public void ARealWinMovesTheResultWindowsBarAndTheMissions()
    {
        using var app = KlondikeApp.Start();
        Level.PassLevel();
        app.PlayByHand(app.Stage.Deal.ReadSolution().TakeWhile(_ => app.Stage.Phase == StagePhase.Playing));
        app.WaitUntil(() => Level.CurrentLevel == 2, seconds: 60).Wait(0.2f).Screenshot("level-up");
        Assert.True(app.Shows<ResultTopUI>() && app.Shows("Level 2"));
        Assert.Contains(
            App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList,
            mission => mission is { CurrentGameMode: GameMode.Klondike, CurrentProgress: 1 });
    }

    [Fact]
    public void ADozenWinsOpenEveryMode()
    {
        using var app = Players.New();
        for (var i = 0; i < 12; i++)
        {
            Assert.True(OpenModes < 12);
            Level.PassLevel();
            Level.DisplayCompleted();
        }

        Assert.Equal((5, 12), (Level.CurrentLevel, OpenModes));
    }
}
