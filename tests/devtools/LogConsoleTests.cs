/*
 * Tests the log window: who can open it, how it pages, filters and follows new entries, and what
 * it exports. Entries go in through the static Log and are read back from the texts on screen or
 * from the exported file.
 */
using Tarvello.DevTools;

namespace Tarvello.Tests.DevTools;

public sealed class LogConsoleTests
{
    [Fact]
    public void APlayerMeetsNeitherConsole()
    {
        using var app = TestApp.Start().PressAltDown();
        Assert.False(app.Shows<LogConsole>() || app.CanClick("debug"));
    }

    [Theory]
    [InlineData(5, 0.2f, true)]
    [InlineData(4, 0.2f, false)]
    [InlineData(5, 0.6f, false)]
    public void FiveQuickPressesWithTheLastHeldOpenIt(int presses, float pause, bool opens)
    {
        using var app = ConsoleApp.Start();
        var corner = -Screen.Size / 2 + Vector2.One;
        Clock.TimeScale = 0;

        // For five presses the loop makes four quick ones and the fifth is held for 3.1 s; game
        // time stands still, so the gesture cannot depend on it.
        for (var i = 1; i < presses; i++)
            app.Click(corner).Wait(pause);
        app.PressAt(corner).Wait(3.1f).ReleaseAt(corner);

        Assert.Equal(opens, app.CanClick("Log"));
    }

    [Fact]
    public void ATesterPagesFiltersAndFollowsTheLog()
    {
        using var app = ConsoleApp.Start("""{ "PageLength": 2 }""").OpenLog().Click("Clear");
        var model = app.Find<LogConsole>().Model;
        Array.ForEach(["line 1", "line 2", "other", "line 3"], Log.Info);
        // Two entries fill a page and the view follows the newest: after four entries it shows the
        // second page, after a fifth the third.
        Assert.Equal("other, line 3", Page());

        Log.Info("line 4");
        Assert.Equal("line 4", Page());
        app.Click("丅").Click("丄");
        Log.Info("line 5");
        Assert.Equal("other, line 3", Page());

        app.Click("Filter").Type("LINE");
        Assert.Equal("line 1, line 2", Page());
        app.Click("line 2");
        Assert.Equal("line 2", model.SelectedLogInfo?.Content);
        app.Click("line 2").Click("Log").Click("Log");
        Assert.Equal(("line 5", null), (Page(), model.SelectedLogInfo));

        string Page() => string.Join(", ", app.Step().Texts.Where(text => text.StartsWith("line") || text == "other"));
    }

    [Fact]
    public void EntriesArriveSafelyFromAnyThreadAndAllAreExported()
    {
        using var app = ConsoleApp.Start().OpenLog().Click("Export").Click("Clear");

        var logging = Task.Run(() => Parallel.For(0, 1000, index => Log.Info($"entry {index}")));
        while (!logging.IsCompleted)
            app.Click("丄");
        // The filter must narrow only the view, as all 1000 entries are still expected in the
        // file.
        app.Click("Filter").Type("entry 7").Click("Export");

        var lines = File.ReadAllLines(Path.Combine(app.Platform.DataFolder, "log.txt"));
        Assert.Equal(1000, lines.Where(line => line.StartsWith("entry")).Distinct().Count());
        // The export before the clearing logged such a line too, so finding just one shows that
        // the file is written anew, not added to.
        Assert.Equal(lines[^1], Assert.Single(lines, line => line.Contains("export to :")));
    }

    [Fact]
    public void TheTwoWindowsShareTheScreen()
    {
        using var app = ConsoleApp.Start().OpenLog().Click("debug").Click("GoldenKey").ExpectError("An error");
        Log.Warning("A warning");
        Log.Error("An error");

        app.Step().Drag(new Vector2(300, -300), new Vector2(300, 300)).ScreenshotBothWays("consoles");

        var (log, debug) = (app.Runtime.Scenes.Find("Log Console")!, app.Runtime.Scenes.Find("Debug Console")!);
        Assert.False(log.WorldBounds.Inset(1).Overlaps(debug.WorldBounds));
    }
}
