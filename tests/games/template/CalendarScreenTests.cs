/*
 * Drives the daily challenge calendar as a player would: clicks nodes by name, waits for the table
 * or an animation, then checks the texts shown, the stage's state and the stored medals. Past wins
 * are not played but written straight into the records through Win, after the app has started, and
 * the calendar opened afterwards has to reflect them. A played win is faked by calling
 * OnGameCompleted on the stage, so that only what follows a victory is under test.
 */
using SolitaireKlondike;
using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Games.Template;

/// <summary>Today is the 17th of June 2026, so the calendar starts on the 17th of May.</summary>
public class CalendarScreenTests
{
    private static readonly CalendarIOManager Records = new(KlondikeGame.Description);
    private static readonly CalendarMonth May = new(2026, 5), June = new(2026, 6);

    [Fact]
    public void AClickOnlyChoosesADayAndPlayStartsIt()
    {
        using var app = KlondikeApp.Start().TapStock();
        // A repeated date adds one more cup, so 2 June gets one, 3 June two, 9 June three and
        // today, the 17th, one. That last one is the 1/3 expected below.
        Win(June.Day(2), June.Day(3), June.Day(3), June.Day(9), June.Day(9), June.Day(9), June.Day(17));
        var game = app.Game;

        app.Click("Daily").ScreenshotBothWays("calendar");
        // Today is chosen when the calendar opens, without a click on its cell.
        Assert.True(app.Shows("JUNE 2026") && app.Shows("June 17") && app.Shows("1/3"));
        // The 18th is still to come, so clicking it leaves the 17th chosen.
        Assert.True(app.Click("Day18").Shows("June 17") && !app.CanClick("NextMonth"));

        // 20 May lies after the calendar's start and can be chosen. 16 May is one day too early,
        // so the choice stays on the 20th.
        app.Click("PreviousMonth").Click("Day20").Click("Day16");
        Assert.True(app.Shows("May 20") && !app.CanClick("PreviousMonth"));
        app.Press(Key.Escape).WaitForTable();
        // Leaving without playing returns to the very same game object, not to a fresh deal.
        Assert.Equal((game, null), (app.Game, app.Stage.ChallengeDay));

        // The deck line of 4 June is kept to show that a day fixes its deal: playing without
        // choosing that day gives another deck, and choosing it again gives the same one.
        var deal = app.Click("Daily").Click("Day4").Click(Tag.PLAY).WaitForTable().Stage.Deal.DeckLine;
        Assert.Equal(June.Day(4), app.Stage.ChallengeDay);
        Assert.True(app.Shows("Challenge"));
        Assert.NotEqual(deal, app.Click("Daily").Click(Tag.PLAY).WaitForTable().Stage.Deal.DeckLine);
        Assert.Equal(deal, app.Click("Daily").Click("Day4").Click(Tag.PLAY).WaitForTable().Stage.Deal.DeckLine);
    }

    [Fact]
    public void TheDateStandsApartFromItsCupCount()
    {
        using var app = KlondikeApp.Start().Click("Daily");
        foreach (var size in new[] { TestApp.Landscape, TestApp.Portrait })
        {
            var panel = app.Resize(size).Wait(0.5f).Find<RankingPanel>();
            var date = panel.FindAll<Label>().Single(label => label.Text == "June 17");
            var count = panel.FindAll<Label>().Single(label => label.Text.StartsWith("0/3"));
            // Local points are measured from a node's centre, so half the width to either side is
            // an edge. The gap runs from the date's right edge to the count's left edge in world
            // units.
            var gap = count.ToWorld(new Vector2(-count.Size.X / 2, 0)).X - date.ToWorld(new Vector2(date.Size.X / 2, 0)).X;
            // The upper end is left open: only standing too close, or overlapping with a negative
            // gap, fails.
            Assert.InRange(gap, Theme.SmallGap / 2, float.MaxValue);
        }
    }

    [Fact]
    public void AFinishedDayIsReplayedFromItsOwnPage()
    {
        using var app = KlondikeApp.Start();
        Win(June.Day(9), June.Day(9), June.Day(9));

        app.Click("Daily").Click("Day9").Click("DayDetails").ScreenshotBothWays("calendar-day");
        Assert.True(app.Shows("JUNE, 9") && app.Shows("Draw 1") && app.Shows("3/3"));
        // Day9 is not clicked again after Back, so the calendar has to remember the chosen day.
        app.Click("Back").Click("DayDetails").Click("Replay").WaitForTable();
        Assert.Equal((June.Day(9), false), (app.Stage.ChallengeDay, app.Stage.PopUps.IsOpen));
    }

    [Fact]
    public void AFinishedMonthHasNothingToPlay()
    {
        using var app = KlondikeApp.Start();
        // Skipping 16 days leaves 17 to 31 May, the part of the month inside the calendar. Three
        // wins for each of these 15 days make 45 cups and finish the month.
        Win([.. May.Days.Skip(16).SelectMany(day => new[] { day, day, day })]);

        app.Click("Daily").Click("PreviousMonth").ScreenshotBothWays("calendar-finished");
        // With nothing left to win no day is chosen by itself, so Play only asks for one and
        // starts no challenge.
        Assert.True(app.Click(Tag.PLAY).Shows("Choose a day") && app.Stage.ChallengeDay is null);
        Assert.True(app.Click("Day20").Shows("All done!") && !app.CanClick(Tag.PLAY));

        app.Click(Tag.COLLECTION).ScreenshotBothWays("collection").Click("2026-05").ScreenshotBothWays("medal");
        Assert.True(app.Shows("This is the highest medal. Well played!"));
        // April has no wins, so its text names the full 10 cups needed for a first medal.
        Assert.True(app.Click("OK").Click("2026-04").Shows("Cups still to win for the next medal: 10"));
    }

    [Fact]
    public void AWonDayGetsItsCupAfterTheFlightAndClosingDealsAnew()
    {
        using var app = KlondikeApp.Start().Click("Daily").Click("PreviousMonth").Click("Day20").Click(Tag.PLAY);
        // One cup is on record before the game is completed, so the finished game has to bring the
        // second, not the first.
        Win(May.Day(20));

        app.WaitForTable().Stage.OnGameCompleted();
        app.Click("SkipDance").Wait(1).ScreenshotBothWays("result-daily");
        Assert.True(app.Shows("MAY 20"));

        var cell = app.TakeReward().Find<CalendarScreen>().FindAll<CellView>().Single(it => it.Name == "Day20");
        app.Wait(1.4f).Screenshot("calendar-cup");
        Assert.True(app.Shows("May 20") && app.Shows("2/3"));
        // The text already counts two cups while the cell still shows one: the new cup is in
        // flight 1.4 seconds in and has landed by 2.1. Changing the animation's length means
        // changing both waits.
        Assert.Equal(1, CupsOn(cell));
        app.Wait(0.7f);
        Assert.Equal(2, CupsOn(cell));

        app.Press(Key.Escape).WaitForTable();
        Assert.Equal((null, 2), (app.Stage.ChallengeDay, Records.GetDayMedal(May.Day(20))));
        // A hint can be asked for again, so closing the calendar has left a playable table and not
        // the finished one.
        Assert.True(app.CanClick("Hint"));
    }

    [Fact]
    public void QuittingDuringTheDanceKeepsTodaysCupForTheHomeScreen()
    {
        using var app = KlondikeApp.Start().Click("Daily").Click(Tag.PLAY).WaitForTable();

        app.Stage.OnGameCompleted();
        // Relaunching one second into the dance proves that the win is stored at completion, not
        // when the dance ends or the reward is taken.
        app.Wait(1).Relaunch();

        Assert.Equal(1 / 3f, SolitaireGlobal.GetDailyChallengeProgress(GameMode.Klondike));
    }

    /// <summary>
    /// An empty entry closes the window but keeps the old name. A space or an accented letter is
    /// refused: the window stays open and the name is unchanged.
    /// </summary>
    [Theory]
    [InlineData("Ada99", "Ada99", true)]
    [InlineData("", "Old", true)]
    [InlineData("Ada L", "Old", false)]
    [InlineData("Zoé", "Old", false)]
    public void ANicknameIsLettersAndDigits(string typed, string stored, bool closes)
    {
        using var app = KlondikeApp.Start(stored: ("Klondike_Name", "Old")).Click("Daily").Click("Nickname").Wait(0.5f);

        // Three backspaces clear the three letters of "Old", so what is typed replaces the name
        // instead of extending it.
        app.Press(Key.Backspace).Press(Key.Backspace).Press(Key.Backspace).Type(typed).Click(Tag.SAVE).Wait(0.5f);

        Assert.Equal((stored, !closes), (Storage.Instance.GetString("Klondike_Name"), app.Shows<InputWindowScreen>()));
        Assert.Equal(stored, app.Find<NicknameButton>().Label.Text);
        if (typed.Contains(' '))
            app.ScreenshotBothWays("nickname");
    }

    private static void Win(params DateOnly[] days) => Array.ForEach(days, Records.PutWinCalendarGame);

    /// <summary>
    /// Only live images count, so a cup that is present in the cell but not live is left out.
    /// </summary>
    private static int CupsOn(CellView cell) => cell.FindAll<Image>().Count(cup => cup.IsLive);
}
