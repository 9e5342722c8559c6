/*
 * Opens the table of several games in turn and checks the deal sound, the new game menu and the
 * help pages. The cases supply what differs between games, and the steps are the same for all of
 * them.
 */
namespace Tarvello.Tests.Games.Template;

/// <summary>What the template does alike for all games, tried with each game's own description.</summary>
public class EveryGameTests
{
    /// <summary>
    /// The second value is the number of deal sounds heard while the table first opens: one for
    /// Golf, none for the others listed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Klondike, 0)]
    [InlineData(GameMode.Russian, 0)]
    [InlineData(GameMode.AustralianPatience, 0)]
    [InlineData(GameMode.Spider, 0)]
    [InlineData(GameMode.Pyramid, 0)]
    [InlineData(GameMode.Tripeaks, 0)]
    [InlineData(GameMode.Golf, 1)]
    public void EveryDealSoundsButTheFirstOfARunInMostGames(GameMode mode, int firstDealSounds)
    {
        using var app = TestApp.Start().OpenTable(mode);
        Assert.Equal(firstDealSounds, app.Platform.Sounds.Count(sound => sound == "deal"));

        // Golf has already played the sound once, which would break the count of exactly one
        // below.
        app.Platform.Sounds.Clear();
        app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable();
        Assert.Single(app.Platform.Sounds, "deal");
        Assert.True(app.Shows("Winnable deal"));
    }

    [Theory]
    [InlineData(GameMode.Spider, 4)]
    [InlineData(GameMode.FreeCell, 4)]
    [InlineData(GameMode.Pyramid, 3)]
    [InlineData(GameMode.Tripeaks, 4)]
    [InlineData(GameMode.Golf, 4)]
    public void TheHelpLeadsToTheRulesAndToEachOfItsPages(GameMode mode, int pages)
    {
        using var app = TestApp.Start().OpenTable(mode).Click("Help").ScreenshotBothWays($"{mode}-help");
        // The half second lets the rules close before the next button is clicked.
        app.Click(Tag.HOW_TO_PLAY).ScreenshotBothWays($"{mode}-rules").Click(Tag.GOT_IT).Wait(0.5f);

        // The expected count also guards the loop, which would check nothing if the list were
        // empty.
        Assert.Equal(pages, app.Stage.Description.HelpPages.Count);
        foreach (var page in app.Stage.Description.HelpPages)
        {
            app.Click(page.TitleTag).ScreenshotBothWays($"{mode}-{page.TitleTag}");
            // The page's first point is enough to show that the button opened its own page and not
            // another.
            Assert.True(app.Shows(page.Points[0].Localized()));
            app.Click(Tag.GOT_IT).Wait(0.5f);
        }
    }
}
