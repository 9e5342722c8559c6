/*
 * Plays Pyramid through the app, from whole games to restarts, daily challenges, settings, the
 * calendar and the stored records. The helpers of PyramidApp open a table, solve its deal and tap
 * the solution through. Several tests compare the text of the table before and after a detour, and
 * some relaunch the app to show what survives in storage.
 */
using SolitairePyramid;
using Tarvello.Games;
using static Tarvello.Tests.Games.Pyramid.PyramidApp;
using static Tarvello.Tests.StoredRecords;

namespace Tarvello.Tests.Games.Pyramid;

public class PyramidGameTests
{
    [Theory]
    [InlineData(GameMode.Pyramid, 2, 0)]
    [InlineData(GameMode.PyramidRelaxed, 4, 1)]
    public void AWholeGameIsWonByHandFromHomeToTheNextDeal(GameMode mode, int recycles, int clearAll)
    {
        // The copy keeps the setting's key and replaces its value, so each mode runs with its own
        // clear-all choice.
        using var app = Start(mode, ClearAll with { Item2 = clearAll }).AssertTableMatchesModel();
        Assert.Equal(recycles, app.Find<CardStockRuns>().ValueMove);
        app.ScreenshotBothWays($"{mode}-deal");

        // The solver reads the first card of each slot, so it must run before any tap.
        var (slots, taps) = (app.Slots, app.FindWin());
        // Stopping half way checks the table in mid-game; with an odd number of taps the extra one
        // falls in the second half.
        app.TapThrough(taps[..(taps.Count / 2)]).AssertTableMatchesModel().ScreenshotBothWays($"{mode}-midgame");
        app.TapThrough(taps[(taps.Count / 2)..]).Click("SkipDance").Find<ResultWindowScreen>();
        // Statistics are split by the clear-all choice, not by mode: slot 0 without it and slot 1
        // with it.
        int Stat(StatsType type) => app.Stage.Stats[clearAll, type];
        Assert.Equal((1, 1), (Stat(StatsType.GamesPlayed), Stat(StatsType.GamesWon)));
        Assert.Equal(PyramidShape.Rows, Stat(StatsType.TotalClearRows));
        // Each tap of the solution, draws and recycles included, is one move.
        Assert.Equal((taps.Count, 1), (Stat(StatsType.Moves), App.Instance.GameStatic.PassLevelNum));

        app.TakeReward().WaitForTable();
        Assert.NotEqual(slots, app.Slots);
        Assert.Equal((0, clearAll == 1), (app.Game.Counters.Score, app.PyramidGame.Logic.ClearsAll));
        app.Click("New").Click(Tag.STATS).Wait(1).ScreenshotBothWays($"{mode}-stats");
    }

    [Fact]
    public void RestartAndEveryAttemptAtADayLayOutTheSamePyramid()
    {
        using var app = Start();
        // The draw comes first so that the table differs from the deal; otherwise a restart that
        // did nothing would pass.
        string Restarted() => app.PressDraw().Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable().Table.ToString();
        string Attempt() => app.Click("Daily").Click(Tag.PLAY).WaitForTable().Table.ToString();

        // Arguments are evaluated from left to right, so the table is read before Restarted
        // changes it.
        Assert.Equal($"{app.Table}", Restarted());
        app.Click("New").Click(Tag.RANDOM_SHUFFLE).WaitForTable();
        Assert.Equal(app.Stage.Deal.ReadDeck()[^1].Code, app.Table.Tableau[0].Top!.Code);
        Assert.Equal($"{app.Table}", Restarted());

        var first = Attempt();
        Assert.Equal(first, Restarted());
        // The day's pyramid must outlast a relaunch and be the same in the other mode.
        app.Relaunch().OpenTable(GameMode.PyramidRelaxed);
        Assert.Equal(first, Attempt());

        app.TapThrough(app.FindWin()).Click("SkipDance").TakeReward().Find<CalendarScreen>();
        Assert.Equal(1f / 3, CalendarScreen.GetCalendarProgress(PyramidGame.Description));
    }

    [Fact]
    public void TheClearAllChoiceOutlivesNewDealsAndCountsAtOnceButNotForTheStatistics()
    {
        using var app = Start();
        void Toggle() => app.Click("Settings").Click(Tag.CLEAR_ALL_MODE).Press(Key.Escape).Wait(1);

        Toggle();
        app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable().Relaunch().OpenTable(GameMode.Pyramid);
        // KD clears the pyramid, but 6S and 7H still lie in the stock, so with clear-all on the
        // game goes on and the hint is to draw.
        app.At("KD", stock: "6S 7H").Tap("KD").Wait(3);
        Assert.Equal(StagePhase.Playing, app.Stage.Phase);
        Assert.True(app.Game.Logic.GetHint(new Random(0))?.IsDraw);

        // Turning clear-all off makes the empty pyramid enough, and the game is won without
        // another move. It still counts in slot 1, the choice it was dealt under.
        Toggle();
        app.Click("SkipDance").Find<ResultWindowScreen>();
        string Slot(int clearAll) => string.Join(' ', new[] { StatsType.GamesPlayed, StatsType.GamesWon,
            StatsType.TotalClearRows }.Select(type => app.Stage.Stats[clearAll, type]));
        // The first deal, dealt without clear-all, was started by the first visit to the settings.
        Assert.Equal(("1 0 0", "1 1 1"), (Slot(0), Slot(1)));
    }

    [Fact]
    public void AVisitToTheCalendarEndsTheUndoHistoryAndTheOtherModeDealsAnew()
    {
        using var app = Start();
        var slots = app.Slots;
        // The draw leaves a step to undo, so CanUndo being false afterwards is due to the visit
        // and not to an untouched game.
        app.PressDraw().Click("Daily").Wait(1).Press(Key.Escape).Wait(1);
        Assert.Equal((slots, false), (app.Slots, app.Stage.CanUndo));

        // An empty waste shows that the drawn card didn't carry over, and that mode shows its own
        // 4 recycles.
        app.Click("Home").DismissPopUps().OpenTable(GameMode.PyramidRelaxed);
        Assert.Equal((0, 4), (app.Table.Waste.Count, app.Find<CardStockRuns>().ValueMove));
    }

    [Fact]
    public void TheMenuLeavesTheDealAloneAndItsResetAllowsOnePass()
    {
        using var app = Start(stored: ClearAll).PressDraw();
        var table = $"{app.Table}";
        app.Stage.Flow.OnBackToMenuPressed();
        app.Wait(3).Find<MainMenuScreen>();
        Assert.Equal(table, $"{app.Table}");

        // The reset ignores the stored clear-all choice and leaves no recycles, so the stock can
        // be gone through just once.
        PyramidGame.Description.Menu!.Reset!.Run(app.Stage);
        var logic = app.Step().WaitForTable().PyramidGame.Logic;
        Assert.Equal((false, 0), (logic.ClearsAll, logic.RecyclesLeft));
    }

    [Fact]
    public void TheRecordsKeepTheirMembersInOrder()
    {
        using var app = Start();

        // Names and order are compared as one string, so renaming, moving or adding a member fails
        // here. Odd spellings are part of the stored form and must stay.
        Assert.Equal(
            "isSoundSet isStandardSet isComulativeVegasSet isOneCardSet isAutoTapMoveSet isAutoHintSet isHandSet " +
            "isScoreSet isMoveTimeSet isEffectSet isCongratsScreenSet isHighLightMode isClearAllMode " +
            "isPrevClearAllMode visualPlayBackgroundSet stockRuns visualCardBacksSet visualCardFacesSet " +
            "orientationType data1 data2 scoreComulativeVegasOne scoreComulativeVegasThree danceCurrentCounter",
            Members(Record("Pyramid_Setting")["settings"]));
        var stats = Record("Pyramid_StatsGame");
        Assert.Equal(
            "gamesPlayedData gamesWonData movesData winRateData highScoreData shortestTimeData avgTimePerGameData " +
            "totalClearRowsData avgRowPerGameData totalTimePlayedData",
            Members(stats));
        // The value is itself JSON text inside the record, with one number for each of the two
        // statistics slots.
        Assert.Equal("""{"private_ad":[9999,9999]}""", (string?)stats["movesData"]);
    }
}
