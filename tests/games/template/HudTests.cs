/*
 * Tests what surrounds the cards: the status bar, the new game menu, the dock with its folding and
 * solution controls, the offer to auto-complete and the debug self-check. Counters and card
 * positions are set directly where playing up to them would take long, and the screen is then read
 * through its live labels and buttons. Each test starts its own app.
 */
using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Games.Template;

public class HudTests
{
    [Fact]
    public void TheStatusBarFollowsTheGameAndThePlayersSwitch()
    {
        using var app = KlondikeApp.Start().TapStock();
        app.Game.Counters.Restore(score: 145, seconds: 7500, moves: 38);

        app.Step().ScreenshotBothWays("hud");
        // The bar goes on counting minutes past the hour, so 7500 seconds read as 125 minutes, and
        // the clock has moved on by one second.
        Assert.Equal(["SCORE", "145", "TIME", "125:01", "MOVES", "38"], Words(app.Stage.Hud.StatusBar));

        // A single switch governs both time and moves. Only the score remains.
        app.Click("Settings").Click(Tag.VISUAL_STYLE_MOVES_TIME).Press(Key.Escape);
        Assert.Equal(["SCORE", "145"], Words(app.Stage.Hud.StatusBar));
    }

    [Fact]
    public void TheLargestStoredFiguresEachFitTheirPlace()
    {
        using var app = KlondikeApp.Start().TapStock();
        // The largest int gives the longest text that each counter can be asked to show.
        app.Game.Counters.Restore(score: int.MaxValue, seconds: int.MaxValue, moves: int.MaxValue);
        foreach (var (size, shape) in new[] { (TestApp.Landscape, "landscape"), (TestApp.Portrait, "portrait") })
        {
            app.Resize(size).Step(2).Screenshot($"hud-extremes-{shape}");
            var counters = app.Stage.Hud.StatusBar.Children.Where(counter => counter.IsLive).ToList();
            // The left and right edges of each counter in world units, measured from its centre.
            var spans = counters.Select(counter => (
                From: counter.ToWorld(new Vector2(-counter.Size.X / 2, 0)).X,
                To: counter.ToWorld(new Vector2(counter.Size.X / 2, 0)).X)).ToList();
            // Checked first, since with fewer than two counters there would be no neighbours to
            // compare below.
            Assert.Equal(3, counters.Count);
            // Each counter must end before the next begins, give or take half a unit. This relies
            // on the children being listed from left to right.
            Assert.All(spans.Zip(spans.Skip(1)), pair => Assert.True(pair.First.To <= pair.Second.From + 0.5f, shape));
            foreach (var counter in counters)
            {
                foreach (var figure in counter.FindAll<Label>())
                {
                    // The width of the complete text must fit its label, and the label must be
                    // narrower than its counter.
                    var drawn = figure.WidthOf(figure.LetterCount);
                    Assert.True(drawn <= figure.Size.X + 0.5f && figure.Size.X < counter.Size.X, $"{figure.Text}, {shape}");
                }
            }
        }
    }

    [Fact]
    public void TheNewGameMenuClosesWithoutActingAndItsDealsNameTheirMode()
    {
        using var app = KlondikeApp.Start();
        var first = app.Stage.Deal;
        app.Click("New").ScreenshotBothWays("hud-menu");
        // Four ways to leave the menu. The last two click something with a use of its own, which
        // must not take effect while the menu is open.
        Action[] waysOut =
            [() => app.Click("New"), () => app.Press(Key.Escape), () => app.TapStock(), () => app.Click("Hint")];
        foreach (var leave in waysOut)
        {
            leave();
            Assert.False(app.Shows<PopUpWindow>());
            // Opens the menu again for the next way out, and after the last one for the random
            // deal chosen below.
            app.WaitForTable().Click("New");
        }

        // The same deal and an empty history show that the tap on the stock only closed the menu
        // and drew no card.
        Assert.Equal((first, 0), (app.Stage.Deal, app.Game.History.Count));

        app.Click(Tag.RANDOM_SHUFFLE).WaitForTable();
        Assert.True(app.Shows("Random deal") && app.Stage.Deal != first && !app.Shows<PopUpWindow>());
        Assert.True(app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable().Shows("Winnable deal"));
    }

    [Fact]
    public void KlondikesBarOpensTheStatistics()
    {
        using var app = KlondikeApp.Start().ScreenshotBothWays("hud-stats").Click("Stats");

        Assert.True(app.Shows<StatsScreen>());
    }

    [Fact]
    public void FoldingTheDockGivesItsRoomToTheCards()
    {
        using var app = KlondikeApp.Start();
        var open = app.Stage.View.Reserved;

        app.Click("Fold").ScreenshotBothWays("hud-folded");
        // Folded, the dock reserves less than half its former height, and its buttons cannot be
        // reached.
        Assert.True(app.Stage.View.Reserved.Bottom < open.Bottom / 2 && !app.CanClick("Hint"));

        app.Click("Fold").Click("Hint");
        Assert.Equal(open, app.Stage.View.Reserved);
    }

    [Fact]
    public void TheSolutionsControlsTakeTheDocksPlaceAndLightTheSpeed()
    {
        using var app = KlondikeApp.Start().Click("Solution").Wait(3).Click("X3").ScreenshotBothWays("hud-solution");
        Assert.Equal("X3", LitButton(app));
        Assert.False(app.CanClick("Undo"));

        // The speed is not remembered: after leaving and restarting, the solution begins at Play
        // although X3 was lit before.
        app.Click("ExitSolution").ScreenshotBothWays("dialog").Click("Restart").WaitForTable().Click("Solution");
        Assert.Equal("Play", LitButton(app));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutoCompleteIsOfferedOnlyWhileItsSwitchIsOn(bool isOn)
    {
        // QH can follow JH home, which leaves just the two remaining kings to be played.
        using var app = KlondikeApp.At("KH|KS QH", home: "KD JH KC QS", stored: ("IsAutoCompleteSetKey", isOn));

        app.Tap("QH").Wait(1);

        Assert.Equal(isOn, app.CanClick(Tag.AUTO_COMPLETE));
        if (isOn)
            app.ScreenshotBothWays("hud-auto-complete");
    }

    /// <summary>Touching the switch hides no offer by itself, and holds back the next one until an undo.</summary>
    [Fact]
    public void TurningAutoCompleteOffAndOnKeepsTheNextOfferBackUntilAnUndo()
    {
        // Here the offer is already up when the switch is touched, so it has to stay.
        using (var shown = KlondikeApp.At("KH|KS QH", home: "KD JH KC QS").Wait(1))
            Assert.True(shown.TouchAutoCompleteSwitch().CanClick(Tag.AUTO_COMPLETE));

        // Here the offer only falls due once KS has moved, which happens after the switch was
        // touched.
        using var later = KlondikeApp.At("KH|[QH] KS", home: "KD JH KC QS").Wait(1);
        later.TouchAutoCompleteSwitch().Tap("KS").Wait(1);
        Assert.False(later.CanClick(Tag.AUTO_COMPLETE));

        // The undo lifts the hold, so the same move now brings the offer.
        later.Click("Undo").Wait(1).Tap("KS").Wait(1);
        Assert.True(later.CanClick(Tag.AUTO_COMPLETE));
    }

    [Fact]
    public void TheSelfCheckIsSilentInPlayAndNoticesATableThatLagsBehind()
    {
        using var app = KlondikeApp.Start();
        // Set before the relaunch, so that the new run starts with the debug display on.
        app.Settings = """{"GameConfig":{"DebugObjectsOpen":true}}""";
        // Arguments are evaluated after the calls to their left, so app.Stage is the reopened
        // table and the forty steps belong to its deal.
        app.Relaunch().OpenTable(GameMode.Klondike).Wait(2).PlayByHand(app.Stage.Deal.ReadSolution().Take(40)).Wait(1);
        Assert.Contains(app.Texts, text => text.EndsWith(" fps)"));

        // Undoing on the game itself, past the stage, changes the rules' state while the cards on
        // the table stay where they were.
        app.Game.Undo();

        // The error is announced before the wait because the self-check reports it during that
        // time.
        app.ExpectError("DEBUG: Mached Cards Test Error").Wait(1.1f);
    }

    /// <summary>
    /// Labels that are not live are left out, so a counter that has been switched off adds no
    /// words.
    /// </summary>
    private static IEnumerable<string> Words(Node node) =>
        node.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text);

    /// <summary>
    /// Single fails unless exactly one live button is selected, so two lit speeds would be noticed
    /// too.
    /// </summary>
    private static string LitButton(TestApp app) =>
        app.Stage.Hud.FindAll<DockButton>().Single(button => button.IsLive && button.IsSelected).Name;
}
