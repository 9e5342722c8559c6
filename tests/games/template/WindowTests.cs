/*
 * Checks the windows that open over a Klondike table: when they answer, in what order they close
 * and call back, and what they show or store. Positions one card short of a win lead to the result
 * window, and menus lead to the others. Several tests depend on exact waits, because a window
 * needs time to come in and to leave. Relaunches show which values outlive the running app.
 */
using SolitaireKlondike;
using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Games.Template;

public class WindowTests
{
    [Fact]
    public void AWindowOpensOnceAndLeavesTheStackBeforeItsCallbackRuns()
    {
        using var app = KlondikeApp.Start();
        var (popUps, calls) = (app.Stage.PopUps, new List<string>());
        // The callback opens the picker again. That works only if the first picker has left the
        // stack by then, which the recorded IsOpen value confirms.
        popUps.ShowCardBack(() =>
        {
            calls.Add($"backs, open: {popUps.IsOpen}");
            popUps.ShowCardBack(() => calls.Add("reopened"));
        });
        // A request made while the picker is open is dropped together with its callback, so its
        // text must not turn up in calls.
        popUps.ShowCardBack(() => calls.Add("second request"));

        app.Click("Close").Wait(0.2f);
        // The window is still on its way out after 0.2 seconds; its callback waits for the end of
        // that.
        Assert.Empty(calls);
        app.Wait(0.3f);
        Assert.Equal(["backs, open: False"], calls);

        // The reopened picker is still sliding in, so the next window takes its place.
        popUps.ShowStats();
        // Being replaced counts as being closed, so the callback of the second picker has run by
        // the time ShowStats returns.
        Assert.Equal(["backs, open: False", "reopened"], calls);
        Assert.IsType<StatsScreen>(Assert.Single(popUps.FindAll<WindowScreen>()));
    }

    [Fact]
    public void ADoubleClickOnADialogsButtonClosesOnlyTheDialog()
    {
        using var app = KlondikeApp.Start().Click("New").Click(Tag.STATS).Click(Tag.RESET_STATS).Wait(0.5f);
        // The position is kept as a plain point, because the second click must land there after
        // the first has begun to close the dialog.
        var cancel = app.Find<DialogWindowScreen>().FindAll<Button>().Last().WorldPosition;

        app.Click(cancel).Click(cancel).Wait(1);

        Assert.IsType<StatsScreen>(Assert.Single(app.Stage.PopUps.FindAll<WindowScreen>()));
    }

    /// <summary>
    /// A click on a window's button, or Escape, at every frame while the window comes in goes nowhere; the first click
    /// after that answers. The result comes in with its faces, and a shell dialog with its pop.
    /// </summary>
    [Theory]
    [InlineData(true, Tag.REWARDS_TIME)]
    [InlineData(false, "Close")]
    public void AWindowAnswersNothingUntilItHasComeIn(bool won, string button)
    {
        using var app = won ? KlondikeApp.At("KS", home: "KH KD KC QS") : KlondikeApp.Start();
        Node window = won ? app.Tap("KS").Click("SkipDance").Find<ResultWindowScreen>()
            : app.Click("Settings").Find<GameSettingsDialog>();
        // An answer is the chest appearing in the first case and the dialog going away in the
        // second.
        Func<bool> answered = won ? app.Shows<ResultChestUI> : () => !((GameSettingsDialog)window).IsShown;
        var target = window.Subtree().OfType<Clickable>().First(clickable => clickable.Name == button);

        // The list is taken once, so tweens that start later cannot prolong the loop.
        var (entrance, frames) = (window.TweensEndingWithin(2).ToList(), 0);
        while (entrance.Exists(tween => tween.IsRunning))
        {
            // Three frames make a round of Escape, press and release, so that a click is spread
            // over frames as a real one would be.
            _ = (frames++ % 3) switch
            {
                0 => app.Press(Key.Escape),
                1 => app.PressAt(target.WorldPosition),
                _ => app.ReleaseAt(target.WorldPosition),
            };
            Assert.False(answered(), $"The window answered {frames} frames after it opened.");
        }

        // Six frames are two full rounds, enough to have tried each gesture twice; more than 90
        // would make the entrance too slow.
        Assert.InRange(frames, 6, 90);
        // The loop can end just after a press. Releasing first makes the next click a complete
        // one.
        app.ReleaseAt(target.WorldPosition).Click(target.WorldPosition).Wait(0.5f);
        Assert.True(answered());
    }

    [Fact]
    public void TheResultShowsTheDealBesideTheBestsAndItsCloseButtonLeadsToTheChest()
    {
        using var app = KlondikeApp.At("KH", home: "KD QH KC KS");
        // An earlier win provides the bests to compare with: more points and fewer moves, but a
        // longer time.
        app.Stage.Stats.Record(new GameOutcome(IsWin: true, Slot: 0, Score: 1200, Seconds: 3725, Moves: 96, null));
        app.Game.Counters.Restore(score: 623, seconds: 192, moves: 103);

        app.Tap("KH").Find<WinWindowsScreen>();
        app.Wait(0.5f).Screenshot("win-burst").Click("SkipDance").Wait(1.5f).ScreenshotBothWays("result");

        var window = app.Find<ResultWindowScreen>();
        // 192 seconds are 3:12, and the winning tap raises 103 moves to 104 and the score from 623
        // to 684.
        Assert.Equal(["684", "03:12", "104"], Cells(window, "Now"));
        // Only the time is beaten, 192 seconds against 3725. Score and moves keep the earlier
        // values, and the one improvement is enough for the record notice.
        Assert.Equal(["1,200", "03:12", "96"], Cells(window, "Best"));
        Assert.True(app.Shows("New record!"));

        app.Press(Key.Escape).Find<ResultChestUI>();
        app.ScreenshotBothWays("result-chest").Click("Close").WaitForTable();
        Assert.False(app.Stage.PopUps.IsOpen);
        Assert.True(app.CanClick("Hint"));
    }

    [Fact]
    public void StatisticsAreShownBySlotAndAResetSparesTheCrowns()
    {
        using var app = KlondikeApp.Start();
        new CalendarIOManager(KlondikeGame.Description).PutWinCalendarGame(CalendarIOManager.Today);
        app.Stage.Stats.UpdateStats(3, StatsType.GamesPlayed, 3);
        app.Stage.Stats.Record(new GameOutcome(IsWin: true, Slot: 3, Score: 12208, Seconds: 754, Moves: 131, null));

        app.Click("New").Click(Tag.STATS).ScreenshotBothWays("statistics");
        // One win in three games gives 33%, so Record must not count another game played. 754
        // seconds are 12:34.
        Assert.Equal(["12,208", "3", "1", "33%", "12:34", "1", "0", "1"], Figures(app, Tag.VEGAS_THREE));

        app.Click(Tag.RESET_STATS).Click("Cancel").Wait(0.5f);
        Assert.Equal("12,208", Figures(app, Tag.VEGAS_THREE).First());

        app.Click(Tag.RESET_STATS).Click("OK").Wait(0.5f);
        // A best time that does not exist is shown as a dash and not as zero.
        Assert.Equal(["0", "0", "0", "0%", "–", "0", "0", "0"], Figures(app, Tag.VEGAS_THREE));
        // Crowns come from the calendar and not from the statistics, so the reset leaves them.
        Assert.Equal(["1"], Figures(app, Tag.CROWNS));
        Assert.Equal(0, app.Relaunch().OpenTable(GameMode.Klondike).Stage.Stats[3, StatsType.GamesWon]);
    }

    [Fact]
    public void APickerStoresAndReportsEveryClick()
    {
        using var app = KlondikeApp.Start();
        var closed = 0;
        app.Stage.ShowCardFace(() => closed++);
        var woodland = app.Find<CardFaceScreen>().FindAll<GameSettingCommonItem>().Last();

        app.Click(woodland).Click(woodland).ScreenshotBothWays("picker-faces").Press(Key.Escape).Wait(0.5f);

        Assert.Equal((2, 1), (SettingStorage.CardFaceID, closed));
        // The second click chooses the card face that is already set, and is reported all the
        // same.
        Assert.Equal(2, app.Events.Count(entry => entry == "Game_Set_Card_Face id=2"));
    }

    [Fact]
    public void HelpLeadsToTheRulesAndToTheStoreAndLaunchesAreCounted()
    {
        using var app = KlondikeApp.Start();
        // Set before the relaunch, so that the app finds it when it starts.
        app.Settings = """{"NetworkSetting":{"PublishUrl":"https://store.example/tarvello"}}""";
        app.Relaunch().OpenTable(GameMode.Klondike).Click("Home").OpenTable(GameMode.Klondike3);
        // A table has been opened three times by now but the app has run twice, and the count
        // follows the runs.
        Assert.Equal(2, Storage.Instance.GetInt("Klondike_LaunchCount"));

        app.Click("Help").ScreenshotBothWays("manual").Click(Tag.HOW_TO_PLAY).Find<HowToPlayDialog>();
        // The wait lets the dialog come in, since a window ignores Escape until then.
        app.Wait(0.3f).Press(Key.Escape).Click(Tag.REVIEW_THIS_GAME).ScreenshotBothWays("review").Click("OK");
        Assert.Equal("https://store.example/tarvello", Assert.Single(app.Platform.Links).AbsoluteUri);
        Assert.Equal(1, Storage.Instance.GetInt("Klondike_UserAccess"));

        app.Find<RateUsController>().PopUpReviewApp(enableLaterButton: true);
        app.Click("No, thanks").Relaunch().OpenTable(GameMode.Klondike);
        // The default of 1 separates a stored 0 from a missing value.
        Assert.Equal(0, Storage.Instance.GetInt("Klondike_UserAccess", 1));
    }

    private static IEnumerable<string> Cells(Node window, string column) =>
        window.FindAll<Label>().Where(label => label.Name == column).Select(label => label.Text);

    /// <summary>
    /// First throws when the statistics have no such group, so a wrong name fails the test instead
    /// of giving an empty list.
    /// </summary>
    private static IEnumerable<string> Figures(TestApp app, string group) => app.Find<StatsScreen>().Subtree()
        .First(node => node.Name == group).FindAll<Figure>().Select(figure => figure.Value.Text);
}
