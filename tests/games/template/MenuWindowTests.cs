/*
 * Opens menus, settings, messages and the review request, mostly by showing them directly on the
 * stage's pop-ups, and checks what their buttons change. State such as the scoring or the stored
 * launch count is set first, because the windows read it to decide what to ask. Opening the table
 * comes before all of that except stored values, and whether the game object is still the same
 * tells if a deal was kept.
 */
using SolitaireGolfRelaxed;
using Tarvello.Games;
using Tarvello.Tests.Games.Template.WasteMatch;

namespace Tarvello.Tests.Games.Template;

/// <summary>The windows that a game has besides those which its HUD opens.</summary>
public class MenuWindowTests
{
    [Fact]
    public void TheMenuAsksForStandardScoringBeforeTheCalendar()
    {
        using var app = WasteMatchApp.Start(GameMode.Tripeaks);
        // The question is only due under another scoring, so standard scoring is switched off
        // before the menu opens.
        app.Stage.State.isStandardSet = false;
        app.Stage.PopUps.Show(() => new MainMenuScreen(app.Stage), PopUpAnimator.Direction.Central);

        app.Click(Tag.HONOURS).ScreenshotBothWays("honours").Wait(3).Press(Key.Escape);
        app.Click(Tag.DAILY_CHALLENGE).Click("Ok").Find<CalendarScreen>();

        Assert.True(app.Stage.State.isStandardSet);
    }

    /// <summary>Each game's menu answers the question in its own way; Pyramid's only ends cumulative scoring.</summary>
    [Theory]
    [InlineData(GameMode.Spider, true, false, true)]
    [InlineData(GameMode.Pyramid, false, false, false)]
    public void AGamesMenuHasItsOwnAnswerToTheScoringQuestion(
        GameMode mode, bool isStandard, bool isCumulative, bool opensCalendar)
    {
        using var app = TestApp.Start().OpenTable(mode);
        var (stage, state) = (app.Stage, app.Stage.State);
        (state.isStandardSet, state.isCumulativeVegasSet) = (false, true);
        // The menu is a changed copy with a calendar, so the same button can be tried in both
        // games.
        var menu = stage.Description.Menu! with { ShownSeconds = null, HasCalendar = true };
        stage.PopUps.Show(() => new MainMenuScreen(stage, menu), PopUpAnimator.Direction.Central);

        app.Wait(1).Click(Tag.DAILY_CHALLENGE).Click("Ok").Wait(1);

        Assert.Equal((isStandard, isCumulative), (state.isStandardSet, state.isCumulativeVegasSet));
        // Exactly one of the two windows may be showing: the calendar after Spider's answer, the
        // menu still after Pyramid's.
        Assert.Equal((opensCalendar, !opensCalendar), (app.Shows<CalendarScreen>(), app.Shows<MainMenuScreen>()));
    }

    [Theory]
    [InlineData(GameMode.Spider, true)]
    [InlineData(GameMode.FreeCell, false)]
    public void TheMenuBehindATableGivesWayAtOnce(GameMode mode, bool keepsGame)
    {
        using var app = TestApp.Start().OpenTable(mode).Click("Hint");
        var game = app.Game;

        app.Stage.Flow.OnBackToMenuPressed();
        app.Step(3).WaitForTable();

        // Spider must come back with the very same game object and FreeCell with another, and in
        // both cases no window stays open.
        Assert.Equal((keepsGame, false), (app.Game == game, app.Stage.PopUps.IsOpen));
    }

    [Fact]
    public void TheDevelopersResetWipesOnlyTheAppsOwnData()
    {
        using var app = TestApp.Start(settings: """{"GameConfig":{"DebugObjectsOpen":true}}""", stored: [("Old", 1)]);
        var stage = app.OpenTable(GameMode.FreeCell).Stage;
        // One file lies in the app's own LinkApp folder and one outside it, and only the first may
        // be gone after the reset.
        string[] files = ["LinkApp/AppIcon/icon.png", "letter.txt"];
        Array.ForEach(files, file => FileSaver.SaveFile(file, [1]));
        var menu = stage.Description.Menu! with { ShownSeconds = 60 };
        stage.PopUps.Show(() => new MainMenuScreen(stage, menu), PopUpAnimator.Direction.Central);

        app.Wait(1).ScreenshotBothWays("game-menu").Click("Clear all data").WaitForTable();

        Assert.Equal([false, true], files.Select(FileSaver.CheckFileExist));
        // The stored key has to vanish, while the hand setting reads true after the wipe.
        Assert.Equal((false, true), (Storage.Instance.HasKey("Old"), GameSettings.Instance.IsHandSet));
        Assert.Equal("2019:10:1", Storage.Instance.GetString("FreeCell_StartCallendarDate"));
    }

    [Fact]
    public void TheGamesOwnSettingsStoreASwitchAndEndTheDealOnlyWhenAllowed()
    {
        using var app = WasteMatchApp.Start(GameMode.Tripeaks);
        var (game, screen) = (app.Game, new SettingsScreen(app.Stage));
        app.Stage.PopUps.Show(() => screen, PopUpAnimator.Direction.Central);

        app.ScreenshotBothWays("game-settings").Click(Tag.VIEWING_SOUND);
        Assert.False(GameSettings.Instance.IsSoundSet);

        // The question is asked twice on the same screen: Cancel has to keep the running game, and
        // Ok has to replace it.
        screen.PopUpStageChangeSettings();
        Assert.Same(game, app.Click("Cancel").Wait(0.5f).Game);
        screen.PopUpStageChangeSettings();
        Assert.NotSame(game, app.Click("Ok").WaitForTable().Game);
    }

    [Fact]
    public void AMessagesButtonActsAndCloses()
    {
        using var app = WasteMatchApp.Start(GameMode.Golf);
        var answer = "";

        // Only the later action can set this answer, so the result also shows that the button did
        // not run the first one.
        new DialogWindowsBuilder(app.Stage.PopUps)
            .ShowLaterMessage(Phrase.Fixed("Ready?"), () => answer = "yes", null, () => answer = "later");
        app.Click("Later").Wait(0.5f);

        Assert.Equal(("later", false), (answer, app.Stage.PopUps.IsOpen));
    }

    /// <summary>
    /// Each row after the first changes a single value, so each condition is shown to be enough to
    /// hold the request back. Two stored launches make this one the third.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, true)]
    [InlineData(1, 2, 1, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(2, 2, 0, false)]
    public void AReviewIsAskedForFromTheThirdLaunchEveryOtherDayUntilDeclined(
        int launches, int days, int allowed, bool asks)
    {
        using var app = TestApp.Start(
            stored: [("GolfRelaxed_LaunchCount", launches), ("GolfRelaxed_UserAccess", allowed)]);
        // The last day is set as a distance from today's day number, after the app has started and
        // before the check is called.
        Storage.Instance.SetInt("GolfRelaxed_LastShowedDay", Clock.Now.Day + days);

        app.OpenTable(GameMode.Golf).Find<RateUsController>().CheckRatePopUp();

        Assert.Equal(asks, app.Stage.PopUps.IsOpen);
        // Asking writes today's day number. Otherwise the value set above stays, and it differs
        // from today because the distance is never zero.
        Assert.Equal(asks, Storage.Instance.GetInt("GolfRelaxed_LastShowedDay") == Clock.Now.Day);
    }
}
