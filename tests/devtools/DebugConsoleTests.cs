/*
 * Drives the debug console as a tester would, through button texts in a running app with the
 * developer tools on. Each test case gets its own app from the field initialiser and drops it in
 * Dispose, so wins and balances build up only within one case. Besides the console's buttons, the
 * tests cover hiding it, its place beside the HUD and several small debug behaviours.
 */
using Tarvello.DevTools;
using Tarvello.Games;

namespace Tarvello.Tests.DevTools;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly TestApp _app = ConsoleApp.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryModeCanBeStartedAndWon()
    {
        _app.Click("debug");
        var modes = GameModeConfig.Instance.All.Select(row => row.Mode)
            .Where(mode => GameRegistry.Find(mode) is not null).ToList();

        foreach (var mode in modes)
        {
            _app.Click(mode == GameMode.AustralianPatience ? "Play Australian Pa" : $"Play {mode}").Wait(5);
            _app.Click("CompletedLevel");
            // Wins add up over the loop: the first mode must bring the count to 1 and the second
            // to 2, so the order of the list matters and a missed win fails.
            _app.WaitUntil(
                () => App.Instance.GameStatic.PassLevelNum == modes.IndexOf(mode) + 1,
                failure: () => $"{mode} was not won.");
        }
    }

    [Fact]
    public void TheGoldenKeyOpensDialogsAndChangesBalancesAndData()
    {
        _app.Click("debug").Click("GoldenKey");
        // The list is copied first, as the dialogs change the texts on screen while the loop runs.
        foreach (var button in _app.Texts.Where(text => text.StartsWith("Show ")).ToList())
        {
            _app.Click(button);
            // Only this one button may open no dialog; for the others the button's text is the
            // failure message.
            Assert.True(_app.Shows<Dialog>() || button == "Show MoreGameADDialog", button);
            _app.Wait(1).DismissPopUps();
        }

        _app.Click("Add 40 coin").Click("Add 100 cash").Click("Add 10000 gem").Click("Set gift time").Wait(11);
        var balances = App.Instance.CurrencyModel;
        // Coins begin at 1000, hence 1040, while cash and gems begin at 0.
        Assert.Equal((1040, 100, 10000), (balances.Coin, balances.CashInt, balances.Gem));
        Assert.True(App.Instance.GetSystem<FreeTimeGiftSystem>().IsGiftReady);

        Assert.Equal(1000, _app.Click("Delete all Local data").Relaunch().Coins);
    }

    /// <summary>
    /// At a table of either shape the button covers nothing of the HUD, and only the games that keep a frame-time
    /// readout show one.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Klondike, true)]
    [InlineData(GameMode.Spider, true)]
    [InlineData(GameMode.FreeCell, false)]
    [InlineData(GameMode.Pyramid, false)]
    public void TheButtonLeavesTheHudInViewAndOnlySomeGamesShowTheFrameTime(GameMode mode, bool showsFrameTime)
    {
        _app.OpenTable(mode);
        var button = _app.Find<DebugConsoleControl>().FindAll<Clickable>().First(node => node.Name == "debug");
        foreach (var size in new[] { TestApp.Landscape, TestApp.Portrait })
        {
            _app.Resize(size).Wait(1).Screenshot($"{mode}-debug-{(size == TestApp.Portrait ? "portrait" : "landscape")}");
            // Only labels and clickables count as covered; a bare container of the HUD may lie
            // under the button.
            var covered = _app.Find<HUDController>().Subtree(liveOnly: true)
                .FirstOrDefault(node => node is Label or Clickable && node.WorldBounds.Overlaps(button.WorldBounds));
            Assert.True(covered is null, $"The button covers {(covered as Label)?.Text ?? covered?.Name} in {size}.");
            Assert.Equal(showsFrameTime, _app.Shows<FPSDisplay>());
        }
    }

    [Fact]
    public void AltPausesTheGameAndThreeFingersHideTheButton()
    {
        _app.Runtime.Keyboard.Press(Key.LeftAlt);
        _app.Step().Click("debug");
        // Alt is still held at the second click, so the same gesture both stops and restarts the
        // clock.
        Assert.Equal(0, Clock.TimeScale);
        _app.Click("debug");
        Assert.Equal(1, Clock.TimeScale);

        // The calls run in order on one app: two holds of 4.9 s do not add up to the limit, and
        // one of 5.1 s passes it.
        Assert.Equal([true, true, false], new[] { 4.9f, 4.9f, 5.1f }.Select(ShowsButtonAfterHolding).ToList());

        bool ShowsButtonAfterHolding(float seconds)
        {
            _app.Runtime.Pointer.Touches = 3;
            _app.Wait(seconds).Runtime.Pointer.Touches = 0;
            return _app.Step().CanClick("debug");
        }
    }

    [Fact]
    public void TheTrialBehavioursRun()
    {
        var (fps, figure) = (new FpsHud(), new Label("", Theme.Body));
        var card = new Node().With(new MeshRendererExample());
        var line = DebugInfoDrawer.DrawLine(Vector2.Zero, new Vector2(0, 100));
        var readout = DebugInfoDrawer.ButtonHorizontal("first", 1, "two");
        _app.Runtime.Scenes.Keep(new Canvas { fps, figure, card, line, readout });
        var counter = figure.Attach(new NumberDisplayerTest(figure.Attach(new IntNumberDisplayer())));

        counter.Add();
        counter.Add();
        card.Attach(new DailyMissionTest()).Add();
        _app.Wait(5);

        // The figure is read after five seconds, by when the two calls to Add have brought it to
        // 100.
        Assert.Equal(("60 FPS", Theme.Green, "100"), (fps.Text, fps.Color, figure.Text));
        Assert.InRange(card.Scale.X, -0.3f, 0.83f);
        Assert.Equal(100, line.WorldBounds.Top, tolerance: 0.01);
        Assert.Equal((75, 50), (DebugInfoDrawer.GetSpace("second"), DebugInfoDrawer.GetSpace("first")));
        Assert.Equal(1, App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList[0].CurrentProgress);
    }
}
