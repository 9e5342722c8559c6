/*
 * Checks daily missions: which wins count, what a claim pays and when each kind of mission starts
 * again. Start launches a new player with the given JSON rows as the whole mission table, and Win
 * reports Klondike wins straight to the mission system without a game being played. Tests move
 * app.Platform.Now to cross midnight or four in the morning, then compare States or the page with
 * the expected progress. Coins start at 1000, so balances show what has been claimed.
 */
namespace Tarvello.Tests.Rewards;

public class DailyMissionTests
{
    /// <summary>
    /// The two queues run in parallel: two wins earn 10 coins, then three wins earn 20.
    /// </summary>
    private const string Loop = """{ "MissionType": "DailyLoop", "LevelQueue": "2,3", "RewardQueue": "10,20" }""";
    private const string Any = """
        { "MissionType": "Compilations", "LevelQueue": "2", "RewardQueue": "1",
          "TitleLocalizationTag": "game_mode_any_mode" }
        """;

    /// <summary>
    /// The full-width comma and the space after a comma are deliberate test data: both queues must
    /// still split into two numbers.
    /// </summary>
    private const string Single = """
        { "MissionType": "Single", "SingleMode": "Klondike", "LevelQueue": "2，3", "RewardQueue": "100, 200" }
        """;

    /// <summary>A day whose mode is Klondike.</summary>
    private static readonly DateTime Day = new(2026, 6, 18);

    private static DailyMissionSystem Missions => App.Instance.GetSystem<DailyMissionSystem>();

    private static DailyMissionItem First => Missions.Model.ItemList[0];

    /// <summary>
    /// Progress and target of each mission, in the order in which the rows were passed to Start.
    /// </summary>
    private static (int Progress, int Target)[] States =>
        [.. Missions.Model.ItemList.Select(item => (item.CurrentProgress, item.CurrentTarget))];

    [Fact]
    public void AWinCountsOnlyInTheExactModeAndWithinBothLimits()
    {
        using var app = Start(Day.AddHours(12), """
            { "MissionType": "Single", "SingleMode": "Spider", "LevelQueue": "9", "RewardQueue": "1",
              "LimitConsumeTime": 200, "LimitStep": 90 }
            """, Any);
        // The first three wins each break one rule: a second too long, a move too many, another
        // Spider mode. The fourth sits exactly on both limits and counts. The mission for any mode
        // stops at its target of 2 although four wins were reported.
        Missions.PassLevel(GameMode.Spider, 201, 90);
        Missions.PassLevel(GameMode.Spider, 200, 91);
        Missions.PassLevel(GameMode.Spider2Suits, 10, 10);
        Missions.PassLevel(GameMode.Spider, 200, 90);

        app.Relaunch();
        Assert.Equal([(1, 9), (2, 2)], States);
        // The key is made of the type, the mode and both limits; a row without limits has -1 in
        // their place. Changing a limit therefore starts a new stored progress.
        Assert.Equal(1, Storage.Instance.GetInt("CurrentMissionProgress_Single_Spider_200_90"));
        Assert.Equal("Win 9 games, each within 3 min 20 s, each within 90 moves", First.GetMissionDescription());
    }

    [Fact]
    public void ClaimingAllDoublesEachRewardForOneAdAndMovesEachKindOnInItsOwnWay()
    {
        using var app = Start(Day.AddHours(12), Loop, Any, Single);
        app.Click("Missions").Click(Tag.GET_ALL).Step();
        Assert.True(app.Shows(Tag.HAVE_NOT_MISSION_COMPLETED.Localized()));
        Assert.False(app.Shows<DoubleRewardsDialog>());

        Win(2);
        app.Click("Games").Click("Missions").Click(Tag.GET_ALL).Click(Tag.DOUBLE_CLAIM).DismissAd();
        Assert.Equal(1000, app.Coins);

        // The first steps pay 10, 1 and 100, so one ad brings 2 * 111 = 222. Afterwards the loop
        // begins its second step at 0 of 3, the mission for any mode repeats at 0 of 2, and the
        // single mission carries its two wins over to 2 of 3.
        app.Click(Tag.GET_ALL).Hammer(Tag.DOUBLE_CLAIM).WatchAd().Wait(1.5f);
        Assert.True(app.Shows("3/3"));
        Assert.Contains("ClaimDailyMission missionIndex=2", app.Events);
        Assert.Equal(1000 + 2 * 111, app.Relaunch().Coins);
        Assert.Equal([(0, 3), (0, 2), (2, 3)], States);
    }

    [Fact]
    public void AStepPaysOnceAndTheNextCanBePlayedAtOnce()
    {
        using var app = Start(Day.AddHours(12), Single);
        // Puts a stage the test can finish by command behind Klondike, which the Play button opens
        // further down.
        PlainStage.Register(GameMode.Klondike);
        var dot = app.Find<MissionRedDot>().Children[0];
        Assert.False(dot.Active);
        Assert.False(Missions.TryClaim(First, isDouble: false));

        Win(2);
        Assert.True(app.Step().Coins == 1000 && dot.Active);
        app.Click("Missions").Hammer(Tag.CLAIM).Wait(0.5f).Hammer(Tag.CLAIM);
        Assert.Equal(1100, app.Coins);

        // The two earlier wins still count towards the target of 3, so this one game completes the
        // second step, worth 200.
        app.Wait(1).Click(Tag.PLAY).Find<PlainStage>();
        PlainStage.Finish(GameResult.Win);
        app.Click("GoHome").DismissPopUps().Click("Missions").Click(Tag.CLAIM).Wait(0.5f).Click(Tag.CLAIM).Wait(1);
        Assert.False(app.Shows<DailyMissionEntry>() || dot.Active);
        Assert.True(app.Shows("1/1"));

        // With both steps claimed nothing is left to win: the balance stays at 1000 + 100 + 200.
        Win(5);
        Assert.Equal(1300, app.Relaunch().Coins);
        Assert.False(Missions.HaveMissionCompleted());
    }

    [Fact]
    public void TheDailyLoopRestartsOnceAtFourInTheMorningAndKeepsTheWinThatNoticesIt()
    {
        using var app = Start(Day.AddHours(23), Loop);
        Win(2);
        // 3.99 hours is 03:59:24, just before the restart, so the finished step is still there.
        app.Platform.Now = Day.AddDays(1).AddHours(3.99);
        app.Click("Missions");
        Assert.True(First.IsCompleted);

        app.Platform.Now = Day.AddDays(1).AddHours(4);
        // This win is what notices the new day. The restart must come before it is counted, or it
        // would be lost; the visit an hour later must not restart again.
        Win(1);
        app.Platform.Now = Day.AddDays(1).AddHours(5);
        app.Click("Games").Click("Missions");
        Assert.Equal([(1, 2)], States);
    }

    [Fact]
    public void WhatWasClaimedTodayLapsesAtMidnightInARunningApp()
    {
        using var app = Start(Day.AddHours(23), Any);
        Win(2);
        Missions.TryClaim(First, isDouble: false);
        Assert.True(app.Click("Missions").Shows("1/1"));

        // The date changes here at 00:00 while the app keeps running, so the page must drop its
        // count of claims without a relaunch.
        app.Platform.Now = Day.AddDays(1);
        Win(1);
        Assert.True(app.Step().Shows("0/1"));
        app.Relaunch();
        Assert.False(First.BeClaimed);
    }

    [Fact]
    public void AFinishedDailyLoopIsBackTheNextDayWithThatDaysMode()
    {
        using var app = Start(Day.AddHours(12), Loop);
        // The wins follow the queue, two and then three, with a claim after each to move to the
        // next step.
        foreach (var wins in (int[])[2, 3])
        {
            Win(wins);
            Assert.True(Missions.TryClaim(First, isDouble: false));
        }

        Assert.False(app.Click("Missions").Shows<DailyMissionEntry>());
        app.ReturnAt(Day.AddDays(1).AddHours(9)).DismissPopUps().Click("Missions");
        Assert.True(app.Shows(GameMode.Pyramid.GetDesTag().Localized()) && app.Shows("0/1"));
        Assert.Equal([(0, 2)], States);
    }

    /// <summary>
    /// The queue has two steps, so index 2 lies just past its end. A target of 0 would be complete
    /// at once, and 3 wins exceed the first target of 2.
    /// </summary>
    [Theory]
    [InlineData("CurrentRewardIndex_", 2)]
    [InlineData("CurrentRewardIndex_", -1)]
    [InlineData("CurrentMissionTarget_", 0)]
    [InlineData("CurrentMissionProgress_", 3)]
    public void AStoredFigureOutOfRangeGoesBackToTheStart(string key, int value)
    {
        using var app = Start(Day.AddHours(12), Single);
        app.Relaunch((key + "Single_Klondike_-1_-1", value)).DismissPopUps().Click("Missions");
        Assert.Equal([(0, 2)], States);
        Assert.Equal(100, First.GetRewardCount());
    }

    [Fact]
    public void TheShippedMissionsAreDistinctFullyRewardedNamedAndOpenToANewPlayer()
    {
        using var app = Players.New(now: Day.AddHours(12));
        var rows = DailyMissionConfig.Instance.All;
        Assert.Distinct(rows.Select(row => row.ID));
        Assert.All(rows, row => Assert.Equal(row.GetLevelTargetQueue().Length, row.GetRewardQueue().Length));
        // A new player has just the default modes, so a mission for another mode could not be
        // played.
        Assert.All(
            rows.Where(row => row.MissionType == DailyMissionDataType.Single),
            row => Assert.True(GameModeConfig.Instance.Find(row.SingleMode)!.IsDefault));

        Win(2);
        app.Click("Missions").Wait(1).ScreenshotBothWays("missions");
        var texts = app.Find<HomeDailyMissionUI>().FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tag.GAME_MODE_RUSSIAN_SOLITAIRE.Localized(), texts);
        Assert.DoesNotContain(Tag.GAME_MODE_UNSET.Localized(), texts);
    }

    private static TestApp Start(DateTime now, params string[] rows) =>
        Players.New($$"""{ "DailyMissionConfig": { "All": [{{string.Join(',', rows)}}] } }""", now);

    /// <summary>
    /// Reports each win with 100 for both time and moves, which the rows without limits accept.
    /// </summary>
    private static void Win(int games)
    {
        for (var i = 0; i < games; i++)
            Missions.PassLevel(GameMode.Klondike, 100, 100);
    }
}
