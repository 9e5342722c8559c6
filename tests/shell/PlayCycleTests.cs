/*
 * Drives the shell around a table: opening, leaving, finishing, unlocking modes and turning the
 * window. Tests that play register a plain game through PlainStage before they open it, since
 * opening starts what is registered for the mode. They then feed it results or click its home
 * button, and read the outcome from global state, stored values or log lines. That state belongs
 * to the running app, so each test starts one first.
 */
using SolitairePyramid;

namespace Tarvello.Tests.Shell;

public class PlayCycleTests
{
    /// <summary>
    /// Looked up through App.Instance at each use, so it gives the current counters after a
    /// relaunch too.
    /// </summary>
    private static GameStatic Counters => App.Instance.GameStatic;

    [Fact]
    public void ATableIsKeptWhileThePlayerIsHomeAndDealsAnewOnlyForAnotherVariant()
    {
        using var app = TestApp.Start();
        // The real pyramid preset is kept because it sets stockRuns by variant: 5 for
        // PyramidRelaxed, 3 for Pyramid.
        var game = PlainStage.Register(
            PyramidGame.CreateModule().Preset, GameMode.Pyramid, GameMode.PyramidRelaxed);
        var stage = PlainStage.Open(app, GameMode.PyramidRelaxed);
        Assert.Equal((InGameState.Playing, 5), (app.Find<InGame>().StateModel.CurrentState, game.Deal.stockRuns));

        app.Click("GoHome");
        Assert.Equal((GameMode.Null, false), (SolitaireGlobal.nowGameMode, stage.IsRunning));
        Assert.Same(stage, PlainStage.Open(app, GameMode.PyramidRelaxed));
        Assert.Equal(0, stage.NewDeals);

        PlainStage.Open(app, GameMode.Pyramid);
        Assert.Equal((1, 3), (stage.NewDeals, game.Deal.stockRuns));
        // Three openings, the return from home among them, leave just two begin lines.
        Assert.Equal(2, app.LogLines.Count(line => line.Contains("SolitaireGameBegin")));
    }

    [Fact]
    public void EachGameHasItsOwnDealAndOnlyOneTableShows()
    {
        using var app = TestApp.Start();
        PlainStage.Register(GameMode.Golf);
        PlainStage.Register(GameMode.FreeCell);
        var golf = PlainStage.Open(app, GameMode.Golf);
        (SolitaireGlobal.Deal.isCalendarGame, golf.challengeLevelIndex) = (true, 7);
        // The flag and the level were written through SolitaireGlobal.Deal while Golf was open.
        // They must outlast this loss and the visit to FreeCell, whose own deal is no daily
        // challenge.
        PlainStage.Finish(GameResult.Fail);

        PlainStage.Open(app, GameMode.FreeCell);
        Assert.Equal((false, false), (golf.IsRunning, SolitaireGlobal.IsDailyChallenge()));

        PlainStage.Open(app, GameMode.Golf);
        app.Click("GoHome");
        Assert.Contains(app.LogLines, line => line.EndsWith("Golf,failedType:Exit,dailyChallenge:True,levelIndex:7"));
    }

    [Fact]
    public void LeavingInTheFrameOfTheStartStaysHome()
    {
        using var app = TestApp.Start();
        PlainStage.Register(GameMode.Golf);
        // Level is called directly because PlainStage.Open would step two frames, and the exit has
        // to come before a frame has run. The three steps below give a late start time to show
        // itself.
        app.Find<Level>().StartGame(GameMode.Golf);
        app.Find<Level>().ExitToHome();

        Assert.Equal(InGameState.Disable, app.Step(3).Find<InGame>().StateModel.CurrentState);
    }

    [Fact]
    public void WinsAreBookedToTheirModeWithIndependentBestsAndLossesAreNot()
    {
        using var app = TestApp.Start();
        PlainStage.Register(GameMode.Spider, GameMode.Spider2Suits);
        PlainStage.Open(app, GameMode.Spider);
        PlainStage.Finish(GameResult.Win, score: 500, time: 90, moves: 120);
        SolitaireGlobal.FinishGuide();
        PlainStage.Finish(GameResult.Win, score: 400, time: 95, moves: 100);
        // With 900 points, a time of 5 and 3 moves this loss would beat all three bests, so
        // booking it by mistake would show.
        PlainStage.Finish(GameResult.Fail, score: 900, time: 5, moves: 3);
        PlainStage.Open(app, GameMode.Spider2Suits);
        PlainStage.Finish(GameResult.Win, score: 999);

        // After a relaunch the checks read what was stored, not what memory still held.
        app.Relaunch();

        var record = App.Instance.GetSystem<GameModeSystem>().Find(GameMode.Spider)!;
        // The bests come from different wins: 500 points and time 90 from the first, 100 moves
        // from the second.
        Assert.Equal(
            (2, 500, 90, 100), (record.PlayTime, record.BestScore, record.ShortestConsumeTime, record.ShortestStep));
        Assert.Equal(999, Storage.Instance.GetInt("BestScore_Spider2Suits"));
        Assert.Equal((3, 1), (Counters.PassLevelNum, Counters.SpiderPassLevelNum));
    }

    [Fact]
    public void ThirteenWinsUnlockTheFourVariantsInOrderAndLockNothing()
    {
        using var app = TestApp.Start();
        var modes = App.Instance.GetSystem<GameModeSystem>().ItemList;
        // Listens from before the first win, so a mode that was locked again or unlocked twice
        // would add an entry and break the exact list below.
        List<GameMode> changed = [];
        foreach (var item in modes)
            item.OnUnlockChange += _ => changed.Add(item.Data.Mode);
        PlainStage.Register(GameMode.Golf);
        PlainStage.Open(app, GameMode.Golf);

        for (var i = 0; i < 13; i++)
        {
            PlainStage.Finish(GameResult.Win);
            App.Instance.GetSystem<PlayerLevelSystem>().DisplayCompleted();
        }

        Assert.Equal(
            [GameMode.Klondike3, GameMode.Spider2Suits, GameMode.PyramidRelaxed, GameMode.Spider4Suits], changed);
        Assert.All(modes, item => Assert.True(item.IsUnlock));
    }

    [Fact]
    public void TheFirstHomeVisitCountsAlsoWhenEarlierLaunchesNeverGotThere()
    {
        using var app = TestApp.Start(stored: ("GameLaunch_GameStaticSaverKey", 3));
        Assert.False(Counters.FirstEnterHome);
    }

    /// <summary>
    /// Both -1 and 99 fall outside the pictures and read as 0, while 2 is kept. One number goes
    /// into all three settings.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 0)]
    public void AnArtIndexThatNamesNoPictureReadsAsTheFirst(int stored, int read)
    {
        using var app = TestApp.Start().Relaunch(
            ("BackgroundIDKey", stored), ("CardBackIDKey", stored), ("CardFaceIDKey", stored));
        Assert.Equal(
            (read, read, read), (SettingStorage.BackgroundID, SettingStorage.CardBackID, SettingStorage.CardFaceID));
    }

    [Fact]
    public void TheWindowTurnsOnceForTheSettingAndNeverForGoingHome()
    {
        using var app = TestApp.Start();
        var handler = DeviceOrientationHandler.instance;
        List<bool> announced = [];
        handler.OnVerticalOrientationChanged += vertical =>
        {
            // The screen must already have its new shape when the turn is announced.
            Assert.Equal(Screen.IsPortrait, vertical);
            announced.Add(vertical);
        };
        PlainStage.Register(GameMode.Golf);
        PlainStage.Open(app, GameMode.Golf);
        // A window of 1400 by 800 is wider than tall, so neither this resize nor going home may
        // announce a turn.
        app.Click("GoHome").Resize((1400, 800)).Wait(2);
        Assert.Empty(announced);

        app.Resize(TestApp.Portrait);
        GameSettings.Instance.GameOrientationType = GameSettings.OrientationType.LandSpace;
        app.Wait(2);
        GameSettings.Instance.GameOrientationType = GameSettings.OrientationType.Portrait;
        app.Wait(2);

        // One entry for the resize to portrait, then one for each change of the setting.
        Assert.Equal([true, false, true], announced);
        Assert.Equal(DeviceOrientation.PortraitUpsideDown, handler.currentOrientation);
    }
}
