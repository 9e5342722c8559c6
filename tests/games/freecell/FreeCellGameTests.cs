/*
 * Plays FreeCell through the whole app: each test starts a TestApp, acts by clicks, drags and
 * hand-played solutions, then reads the table, the stats and the stored records. Relaunch followed
 * by OpenTable recurs because much of what is checked must come back from storage: the move log,
 * the deal, the settings and the streaks. Expected tables are compared as text, so they have to be
 * taken before the step under test.
 */
using System.Text.Json.Nodes;
using Tarvello.Games;
using static Tarvello.Games.StatsType;
using static Tarvello.Tests.StoredRecords;

namespace Tarvello.Tests.Games.FreeCell;

public class FreeCellGameTests
{
    /// <summary>
    /// Holds the log of the game in progress; a win leaves it empty, and one test damages it on
    /// purpose.
    /// </summary>
    private const string LogKey = "FreeCell_ContinueGame";

    [Fact]
    public void AWholeGameIsWonByHandWithARelaunchHalfWay()
    {
        using var app = FreeCellApp.Start();
        // Kept for the comparison below, since taking the reward deals a new deck.
        var deal = app.Stage.Deal;
        app.Click("Hint").Wait(0.5f).Screenshot("FreeCell-hint").AssertTableMatchesModel();

        app.WinWithARelaunchHalfWay().Wait(1.5f).ScreenshotBothWays("FreeCell-result");
        Assert.Equal("", Storage.Instance.GetString(LogKey));

        app.TakeReward().WaitForTable();
        Assert.NotEqual(deal.DeckLine, app.Stage.Deal.DeckLine);
        // The relaunch half way must not book a second game: one played, one won.
        Assert.Equal([1, 1, 1, 0], Stats(app, GamesPlayed, GamesWon, CurrentWinningStreak, CurrentLosingStreak));
        app.Click("New").Click(Tag.STATS).Wait(1).ScreenshotBothWays("FreeCell-stats");
    }

    [Fact]
    public void TheWandsPullIsOneUndoStepAfterARelaunch()
    {
        using var app = FreeCellApp.Start();
        var (start, ace) = ($"{app.Table}", app.Table.Card("AD"));
        // A top ace would go home as a single card and prove nothing about a pull.
        Assert.False(ace.IsTop);
        app.Click("Wand").Wait(1).AssertTableMatchesModel();

        app.Relaunch().OpenTable(GameMode.FreeCell);
        Assert.Equal(("AD", 10), ($"{app.Table.Foundations[0]}", app.Game.Counters.Score));
        // Tuple parts run from left to right, so the click on Undo comes before CanUndo is read.
        // One undo must restore the whole table and leave nothing more to take back.
        Assert.Equal((start, false), ($"{app.Click("Undo").AssertTableMatchesModel().Table}", app.Game.CanUndo));
        // The pull and its undo each count as a move, 1 + 1 = 2, and the count outlives the
        // relaunch.
        Assert.Equal(2, app.Relaunch().OpenTable(GameMode.FreeCell).Game.Counters.Moves);
    }

    [Fact]
    public void AStoredDealIsNotReportedAgainAndOutlivesADamagedLog()
    {
        using var app = FreeCellApp.Start();
        // Counts afresh at each call, so a total that is still 1 after the relaunch means the
        // stored deal was not announced again.
        int Begins() => app.LogLines.Count(line => line.Contains("SolitaireGameBegin"));
        var start = $"{app.Table}";
        Assert.Equal(1, Begins());

        app.PlayByHand(app.Stage.Deal.ReadSolution().Take(2));
        // The added entry would lay KD (13) on AD (1), which the rules forbid. That spoils the
        // whole log, the two good moves included, so the deal starts over with 0 moves.
        app.Relaunch((LogKey, Storage.Instance.GetString(LogKey) + "13+1+2*")).OpenTable(GameMode.FreeCell);
        Assert.Equal((start, 0, 1), ($"{app.Table}", app.Game.Counters.Moves, Begins()));
    }

    [Fact]
    public void LeavingForTheCalendarIsOneLossAndTheGameGoesOnAcrossLaunches()
    {
        using var app = FreeCellApp.Start();
        // A streak of 3 beforehand makes the loss visible as a fall to 0.
        app.Stage.Stats.UpdateStats(0, CurrentWinningStreak, 3);
        var table = $"{app.PlayByHand(app.Stage.Deal.ReadSolution().Take(3)).Table}";
        app.Click("Daily").Wait(1).ScreenshotBothWays("FreeCell-calendar");
        app.Click(Tag.COLLECTION).Click(Tag.RETURN_TO_CALENDAR).Wait(1).Press(Key.Escape).Click("Daily");

        app.Relaunch().OpenTable(GameMode.FreeCell);
        Assert.Equal(table, $"{app.Table}");
        // A further visit to the calendar with the same game adds no loss: the count stays at 1.
        app.Click("Daily").Wait(1).Press(Key.Escape).WaitForTable();
        Assert.Equal([0, 1], Stats(app, CurrentWinningStreak, CurrentLosingStreak));

        // A restart begins a new attempt, so leaving that one takes the losing streak from 1 to 2.
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable().Click("Daily");
        Assert.Equal([0, 2], Stats(app, CurrentWinningStreak, CurrentLosingStreak));
    }

    [Fact]
    public void AChallengeIsResumedAndEarnsItsCup()
    {
        using var app = FreeCellApp.Start();
        var solution = app.Click("Daily").Click(Tag.PLAY).WaitForTable().Stage.Deal.ReadSolution();
        // The remaining steps fit only if the resumed game stands exactly where the first five
        // left it.
        app.PlayByHand(solution.Take(5)).Relaunch().OpenTable(GameMode.FreeCell);
        app.PlayByHand(solution.Skip(5)).Click("SkipDance").TakeReward().Find<CalendarScreen>();

        Assert.Equal(1, new CalendarIOManager(app.Stage.Description).GetDayMedal(CalendarIOManager.Today));
        Assert.Equal([1, 0], Stats(app, CurrentWinningStreak, CurrentLosingStreak));
    }

    /// <summary>
    /// The stats slot is 3 less the cell count. A bank of 100 opens the score at 48, which is 52
    /// less, while 30 and 0 both open it at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 100, 48)]
    [InlineData(2, 1, 30, 0)]
    [InlineData(3, 0, 0, 0)]
    public void TheStoredCellCountAndBankShapeTheDeal(int cells, int slot, int bank, int score)
    {
        var settings = new JsonObject
        {
            ["cardSlot"] = cells,
            ["isComulativeVegasSet"] = true,
            ["scoreComulativeVegasThree"] = bank,
        };
        // With two dollar signs only the doubled braces are a hole; the single ones are JSON text.
        using var app = FreeCellApp.Start(("FreeCell_Setting", $$"""{"settings":{{settings}}}"""));
        Assert.Equal((cells, score), (app.Table.Cells.Count, app.Game.Counters.Score));

        app.Drag(app.Table.Tableau[0].Top!, app.Table.Cells[0]).Click("Daily");
        // The card's first move earns 5, and the bank must hold the new total after leaving: 48 +
        // 5 = 53 in the first row.
        Assert.Equal((1, score + 5), (app.Stage.Stats[slot, GamesPlayed], app.Stage.State.scoreComulativeVegasThree));
    }

    [Fact]
    public void TheRecordsKeepTheirMembersInOrder()
    {
        using var app = FreeCellApp.Start();

        // Compares names and order at once, so adding, renaming or moving a member of the stored
        // record fails here.
        Assert.Equal(
            "isSoundSet isAutoCompleteSet isComulativeVegasSet isOneCardSet isAutoTapMoveSet isAutoHintSet isHandSet " +
            "isScoreSet isMoveTimeSet isEffectSet isCongratsScreenSet isHighLightFreeCards visualPlayBackgroundSet " +
            "isCalendarGame isStatusBar visualCardBacksSet visualCardFacesSet orientationType data1 data2 " +
            "scoreComulativeVegasOne scoreComulativeVegasThree cardSlot danceCurrentCounter moves topScore " +
            "gamesPlayed gamesWon winRate shortestTime currentWinningStreak currentLosingStreak maxWinningStreak",
            Members(Record("FreeCell_Setting")["settings"]));
        Assert.StartsWith("topScoreData movesData gamesPlayedData", Members(Record("FreeCell_StatsGame")));
        // The value is itself a string of JSON, hence the cast rather than a walk into its
        // members.
        Assert.Equal("""{"private_ad":[9999,9999,9999]}""", (string?)Record("FreeCell_StatsGame")["movesData"]);
    }

    /// <summary>
    /// Reads slot 0, where games with the default settings are booked; games with one or two cells
    /// go to slots 2 and 1.
    /// </summary>
    private static int[] Stats(TestApp app, params StatsType[] types) =>
        [.. types.Select(type => app.Stage.Stats[0, type])];
}
