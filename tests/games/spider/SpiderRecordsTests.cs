/*
 * Pins down what Spider stores under its "Spider_" keys and what the game makes of it after a
 * relaunch. The tests play through SpiderApp, then read the storage directly or relaunch, in one
 * case with a record overwritten by damaged text. Keys, ids and member names are written out as
 * literals, so a change of format fails here before it can cost players their saves. The last test
 * checks the calendar's rules alone and needs no app.
 */
using System.Text.Json.Nodes;
using SolitaireSpider;
using Tarvello.Games;
using static Tarvello.Tests.StoredRecords;

namespace Tarvello.Tests.Games.Spider;

public class SpiderRecordsTests
{
    /// <summary>
    /// Looked up anew at each use, so a test that relaunches does not hold on to an earlier
    /// instance.
    /// </summary>
    private static Storage Store => Storage.Instance;

    [Fact]
    public void TheRecordsKeepTheirFormats()
    {
        // Asks for a position with one run completed and at least one deal made, so that the
        // records of both have something in them.
        var (before, last) =
            SpiderApp.ProofUntil(1, game => game.Logic.RowsComplete == 1 && game.Journal.DataDealCardGroup.Count > 0);
        using var app = SpiderApp.Start(suits: 1).SkipAhead([.. before, last]);
        var log = Items("ContinueGame").Select(entry => entry!.ToJsonString()).ToList();
        var piles = Items("RemainCardInSlot").Select(pile => pile!["dataCardResumes"]!.AsArray()).ToList();
        var run = Items("FoundCard").Single()!["dataCardResumes"]!.AsArray();

        // The log has one entry for each step played, which is before.Count + 1, and one more for
        // the run that left the table.
        Assert.Equal(before.Count + 2, log.Count);
        Assert.Contains("""{"id":-99,"bestPlaceId":-99,"parentID":4,"isOpen":true}""", log);
        // Each pile's list opens with an entry for the pile itself: ten columns from -109 down,
        // five stock piles from -200 and eight foundations from -101. Those 23 entries and the 104
        // cards give the sum below.
        Assert.Equal(
            [.. Ids(-109, 10), .. Ids(-200, 5), .. Ids(-101, 8)], piles.Select(pile => (int)pile[0]!["id"]!));
        Assert.Equal(23 + 104, piles.Sum(pile => pile.Count));
        Assert.Equal(
            app.Table.Foundations[0].Select(card => (card.Id, -101)),
            run.Select(it => ((int)it!["id"]!, (int)it["bestPlaceId"]!)));
        Assert.All(Items("StockCard"), deal => Assert.Equal(10, deal!["dataCardResumes"]!.AsArray().Count));
        Assert.Equal(
            (app.Game.Counters.Score, app.Game.Counters.Moves),
            (Store.GetInt("Spider_Score"), Store.GetInt("Spider_Move")));
        // Spelling and order both count, so a name such as isComulativeVegasSet has to stay as it
        // is.
        Assert.Equal(
            "isSoundSet isStandardSet isComulativeVegasSet isOneCardSet isAutoTapMoveSet isAutoHintSet isHandSet " +
            "isScoreSet isMoveTimeSet isEffectSet isCongratsScreenSet visualPlayBackgroundSet visualCardBacksSet " +
            "visualCardFaceSet scoreComulativeVegasOne scoreComulativeVegasThree orientationType cardData " +
            "danceCurrentCounter isHighLightMode numberOfSuit",
            Members(Record("Spider_Setting")["settings"]));
        // The value is a string that holds JSON text, not a nested object.
        Assert.Equal("""{"Items":[9999,9999,9999]}""", (string?)Record("Spider_StatsGame")["movesData"]);

        static IEnumerable<int> Ids(int first, int count) => Enumerable.Range(0, count).Select(i => first - i);
        static JsonArray Items(string name) => Record($"Spider_{name}")["Items"]!.AsArray();
    }

    [Fact]
    public void TheStoredTimeFollowsTheClockBetweenMoves()
    {
        // No move follows the deal, so the 5 can only come from the running clock. The half second
        // is cut off.
        using var app = SpiderApp.Start(suits: 1).DealStock().Wait(5.5f);
        Assert.Equal(5, Store.GetInt("Spider_Time"));
    }

    /// <summary>
    /// The cases are text that breaks off, a card id outside 1 to 104, a null entry and a list
    /// without piles. Each must lead back to the opening table and a score of 0, where the stock
    /// deal had scored 1000.
    /// </summary>
    [Theory]
    [InlineData("Spider_ContinueGame", "{\"Items\":[{\"id\":7")]
    [InlineData("Spider_ContinueGame", """{"Items":[{"id":500,"bestPlaceId":3,"parentID":1,"isOpen":false}]}""")]
    [InlineData("Spider_ContinueGame", """{"Items":[null]}""")]
    [InlineData("Spider_RemainCardInSlot", """{"Items":[]}""")]
    public void ADamagedSaveGivesTheSameDealFromItsStart(string key, string damaged)
    {
        using var app = SpiderApp.Start(suits: 1);
        var dealt = app.Table.ToString();

        app.DealStock().Relaunch((key, damaged)).OpenTable(GameMode.Spider);

        Assert.Equal((dealt, 0), (app.Table.ToString(), app.Game.Counters.Score));
        Assert.Contains(app.LogLines, line => line.Contains("damaged"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnotherSuitCountEndsTheChallengeAndDropsItsSave(bool relaunch)
    {
        using var app = SpiderApp.Start(suits: 1).Click("Daily").Click(Tag.PLAY).WaitForTable().DealStock();

        _ = relaunch ? app.Relaunch() : app.Click("Home").WaitUntilReady();
        app.OpenTable(GameMode.Spider4Suits);

        Assert.Equal((4, 0), (SpiderDeck.NumberOfSuit(app.Table.Cards), app.Game.History.Count));
        Assert.Equal((null, 0), (app.Stage.ChallengeDay, Store.GetInt("Spider_IsCalendarGame")));
        // A save for another suit count is dropped quietly and must not be logged as damaged.
        Assert.DoesNotContain(app.LogLines, line => line.Contains("damaged"));
    }

    [Fact]
    public void ADayKeepsItsIndexForEverySuitCountAndItsChallengeSurvivesARelaunch()
    {
        using var app = TestApp.Start(now: new DateTime(2026, 9, 9, 12, 0, 0)).OpenTable(GameMode.Spider4Suits);
        app.Click("Daily").Wait(1).ScreenshotBothWays("spider-calendar").Click(Tag.PLAY).WaitForTable();
        // The default of -1 makes a missing key fail at the lookup below instead of passing as
        // deal 0.
        var index = Store.GetInt("Spider_Match992026", -1);
        Assert.Equal(
            (SpiderDeals.Of(4)[index].DeckLine, index), (app.Stage.Deal.DeckLine, app.Stage.challengeLevelIndex));

        app.Relaunch().OpenTable(GameMode.Spider).Click("Daily").Click(Tag.PLAY).WaitForTable();
        // The one-suit proof is picked with the index stored by the four-suit game, so it only
        // wins if the day kept that index.
        var proof = SpiderApp.Proofs(1)[index];
        app.SkipAhead(proof[..^1]).Relaunch().OpenTable(GameMode.Spider);
        Assert.Equal(1, Store.GetInt("Spider_IsCalendarGame"));

        app.PlaySpider(proof[^1]).WaitUntil(app.Shows<ScrollWindowScreen>);
        // Both keys count days from zero, so the 9th is written 08. They differ in the month: the
        // first has 9, the second 09.
        Assert.Equal((1, 1), (Store.GetInt("Spider_0892026"), Store.GetInt("Spider_PlayChallengeCount_08092026")));
    }

    [Fact]
    public void TheCalendarOpensWholePastMonthsAndPaysUpToThreeTrophies()
    {
        var (rules, month) = (new SpiderCalendar(), new CalendarMonth(2026, 8));
        var (start, today) = (new CalendarStart(month, 20), new DateOnly(2026, 9, 20));

        // August 1 is open although the calendar starts on August 20, while tomorrow stays closed.
        Assert.Equal(
            [true, true, false],
            new[] { month.Day(1), today, today.AddDays(1) }.Select(day => rules.IsPlayable(day, start, today)));
        // Ten and twenty crowns bring the first two trophies. The third takes all 31 days of
        // August, so 30 crowns still give two.
        Assert.Equal(
            [0, 1, 1, 2, 2, 3], new[] { 9, 10, 19, 20, 30, 31 }.Select(crowns => rules.TrophiesFor(crowns, month)));
    }
}
