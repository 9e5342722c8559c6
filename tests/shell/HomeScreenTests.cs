/*
 * Follows the app from launch through loading to the home screen, then tries its list of modes,
 * dock, settings and feedback mail. Tests about loading build a TestApp and call Launch
 * themselves, because they need the frames before home is ready, while the others begin with
 * TestApp.Start. The last two compare frames painted in part with the same frames painted whole.
 */
using SkiaSharp;
using Tarvello.StandIns;

namespace Tarvello.Tests.Shell;

public sealed class HomeScreenTests
{
    [Fact]
    public void LoadingReachesHomeInUnderTwoSecondsAndCountsTheLaunch()
    {
        using var app = new TestApp().Launch().Wait(0.3f).Screenshot("loading").WaitUntilReady();

        Assert.InRange(Clock.RealTime, 0, 2);
        Assert.Equal(1, App.Instance.GameStatic.GameLaunchCount);
        Assert.Contains("First_Network_EnterLoading", app.Events);
    }

    [Fact]
    public void TheFirstPictureIsTheLoadingScreenAndTheNextAllOfHomeWithTheRemoteValuesInForce()
    {
        // Stepping by single frames pins the order: loading in the first, home in the second. Its
        // alpha of 1 shows that home does not fade in, and the remote value of 3 must already be
        // in force.
        using var app = new TestApp
        {
            Settings = """{ "StandInSettings": { "RemoteValues": { "ad_inter_type": 3 } } }""",
        }.Launch().Step();
        Assert.True(app.Shows<LoadingScene>());
        Assert.False(app.Shows<HomeGameUI>());

        app.Step();
        Assert.Equal(1, app.Find<HomeGameUI>().Alpha);
        Assert.Equal(3, SDKManager.GetADInterType());
    }

    [Fact]
    public void WithNoNetworkLoadingWaitsForThePlayersWordOnlyIfAServerIsSet()
    {
        // With no server set, home is reached offline without a click.
        using var app = new TestApp { Platform = { HasNetwork = false } }.Launch().WaitUntilReady();

        // The new settings only count from a launch, hence the quit. Ten seconds then pass without
        // home appearing, until the player dismisses the notice.
        app.Settings = """{ "NetworkSetting": { "IpLookup1": "http://localhost/" } }""";
        app.Quit().Launch().Wait(10).ScreenshotBothWays("offline");

        Assert.False(app.Shows<HomeGameUI>());
        app.Click(Tag.GOT_IT.Localized()).WaitUntilReady();
    }

    [Fact]
    public void TheListShowsBestsLocksAndNewModes()
    {
        using var app = TestApp.Start(stored:
        [
            ("PlayTime_Spider", 3), ("BestScore_Spider", 9400),
            ("ShortestConsumeTime_Spider", 700), ("ShortestStep_Spider", 109),
            ("IsUnlock_Klondike3", true),
        ]).Wait(0.5f).ScreenshotBothWays("home");

        // The list is exact, in order and wording: 700 seconds read as 11:40 (11 × 60 + 40), and
        // 9400 gets its thousands separator.
        Assert.Equal(["Spider", "BEST", "9,400", "TIME", "11:40", "MOVES", "109"], TextsOf(app, GameMode.Spider));
        // Klondike3 is stored as unlocked but has no play time, and so counts as new.
        Assert.Contains("NEW", TextsOf(app, GameMode.Klondike3));

        // Clicking a locked mode names the level it needs and leaves the player on home.
        app.Click("Spider4Suits");
        Assert.True(app.Shows("Unlocks at level 5") && app.Shows<HomeGameUI>());

        App.Instance.GetSystem<GameModeSystem>().PlayerLevelUp(5);
        Assert.Contains("NEW", TextsOf(app, GameMode.Spider4Suits));
    }

    [Fact]
    public void TheDockFadesBetweenPagesAndOffersCashOutOnlyBehindTheGate()
    {
        using var app = TestApp.Start();
        Assert.False(app.CanClick("CashOut"));
        Assert.False(app.Click("Missions").Shows<HomeGameUI>());
        // Read straight after the click, when home is already gone but the missions page has not
        // reached full alpha.
        Assert.InRange(app.Find<HomeDailyMissionUI>().Alpha, 0, 0.99f);

        app.OpenCashGate().DismissPopUps().Click("Games").ScreenshotBothWays("home-cash").Click("CashOut");
        Assert.True(app.Shows<HomeCowryUI>());

        // Losing the server's permission while the cash page is open sends the player back to the
        // games.
        SDKManager.SetServerCanRedeem(false);
        Assert.True(app.Shows<HomeGameUI>());
    }

    [Fact]
    public void HomeSettingsAreStoredAtTheClick()
    {
        using var app = TestApp.Start().Click("Settings").ScreenshotBothWays("home-settings");
        app.StandIns.Social = Health.Fails;
        // After a failed login the button can still be clicked for another try.
        Assert.True(app.Click(Tag.SOCIAL_LOGIN).Wait(1).CanClick(Tag.SOCIAL_LOGIN));
        app.StandIns.Social = Health.Working;

        // The relaunch follows the click on Sounds directly, with the dialog never closed, so only
        // a setting stored at the click survives.
        app.Click(Tag.SOCIAL_LOGIN).Wait(1).Click(Tag.SOUNDS).Relaunch().DismissPopUps().Click("Settings").Wait(0.5f);

        Assert.False(GameSettings.Instance.IsSoundSet);
        Assert.False(app.CanClick(Tag.SOCIAL_LOGIN));
        Assert.True(app.Click(Tag.MORE_GAME).Shows("Coming soon"));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(
        "help@example.com", "mailto:help@example.com?subject=A%20%2B%20B&body=Hello%20Tarvello%20Team%2C%20%0A")]
    public void FeedbackOpensAMailOnlyWhenThereIsAnAddress(string address, string? link)
    {
        // The subject's plus sign has to become %2B in the link, as some mail programs read a bare
        // plus as a space. With an empty address no link is opened and a message appears instead.
        using var app = TestApp.Start(
            settings: $$"""{ "GameConfig": { "SupportEmail": "{{address}}", "FeedbackSubject": "A + B" } }""");

        app.Click("Settings").Click(Tag.FEEDBACK).ScreenshotBothWays("contact").Click(Tag.YES);

        Assert.Equal(link, app.Platform.Links.SingleOrDefault()?.OriginalString);
        Assert.Equal(link is null, app.Shows("The support address is not set up."));
    }

    /// <summary>
    /// Labels that are not live are left out, so the texts are those on show for the mode's tile.
    /// </summary>
    private static IEnumerable<string> TextsOf(TestApp app, GameMode mode) =>
        app.Runtime.Scenes.Find($"{mode}")!.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text);

    /// <summary>Each tile's gleam repaints only its band as it crosses, and the pointing hand its own place.</summary>
    [Fact]
    public void TheGleamAndTheHandRepaintToThePictureOfPaintingEverything()
    {
        using var app = TestApp.Start();
        // One picture is carried through the 200 frames, so an area that a frame wrongly leaves
        // unpainted stays stale and shows up in the comparison.
        using var kept = app.Draw();

        for (var frame = 0; frame < 200; frame++)
            app.Step().AssertRepaints(kept);
    }

    /// <summary>
    /// In a window, the hand's taps and the gleam's waves are laid over pixels kept from earlier ones: through the
    /// taps and two waves, the second over tiles kept whole from the first, the window shows what painting everything
    /// does. Each check forgets what was kept, which the frames after it keep again.
    /// </summary>
    [Fact]
    public void TapsAndWavesLaidOverKeptPixelsShowThePictureOfPaintingEverything()
    {
        using var app = TestApp.Start();
        var size = new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Bgra8888);
        using var window = SKSurface.Create(size);
        // The first frame is painted whole, because the later ones only repaint parts and rely on
        // the pixels already there.
        app.Runtime.Renderer.Render(window.Canvas, everything: true);

        // Starts at 1, as the first frame is already painted. Checking at each frame would throw
        // away the kept pixels before they were reused, so 19 frames run between checks.
        for (var frame = 1; frame < 12 * Clock.FramesPerSecond; frame++)
            app.Step().AssertRepaints(window, check: frame % 20 == 0);
    }
}
