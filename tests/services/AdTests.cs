using Tarvello.Games;
using Tarvello.StandIns;

namespace Tarvello.Tests.Services;

public class AdTests
{
    /// <summary>
    /// Collects the callbacks' results in order. xUnit creates a new instance for each test case,
    /// so the list starts empty; comparing the whole list also catches an answer given twice.
    /// </summary>
    private readonly List<bool> _answers = [];

    [Fact]
    public void ARewardedAdPaysOnlyWhenItIsWatchedToTheEnd()
    {
        using var app = ServicesApp.Start();
        SDKManager.ShowRewardAndRetry("Undo", _answers.Add);
        // The ad is left before its end. The further six seconds would let a late second answer
        // show up in the list.
        app.Wait(2).ScreenshotBothWays("ad-rewarded").Wait(1.5f).Press(Key.Escape).Click("CloseAd").Wait(6);
        Assert.Equal([false], _answers);

        SDKManager.ShowRewardAndRetry("Magic", _answers.Add);
        app.WatchAd().Wait(1);

        Assert.Equal([false, true], _answers);
        Assert.Equal(
            ["Reward_Triger pos=Undo", "Reward_Cancel", "Reward_Triger pos=Magic", "Reward_Completed"], AdEvents(app));
        // Only the completed ad is reported to attribution, whereas the count below includes the
        // dismissed one and survives the relaunch.
        Assert.Equal(["AD_Reward_1"], app.Journal("attribution", "event"));
        app.Relaunch();
        Assert.Equal(2, SDKManager.GetShowADRewardCount());
    }

    [Fact]
    public void AnInterstitialClosesAtOnceAndEveryTipFits()
    {
        using var app = ServicesApp.Start();
        foreach (var tip in Tip.All)
        {
            SDKManager.ShowInterstitialAds("Restart", _answers.Add);
            // The ads must show the tips in the order of Tip.All, one further with each ad.
            Assert.True(app.Step().Shows(tip.Title.Localized()));
            app.ScreenshotBothWays($"ad-{tip.Title}").DismissAd().Step(2);
        }

        Assert.Equal(Tip.All.Select(_ => true), _answers);
        // Attribution hears of the first, fifth and tenth interstitial, not of those between.
        Assert.Equal(["AD_Inter_1", "AD_Inter_5", "AD_Inter_10"], app.Journal("attribution", "event"));
    }

    [Fact]
    public void ARequestWaitsBehindTheLoadingDialogForALateAd()
    {
        using var app = ServicesApp.Start(standIns: """{ "RewardedAds": "Stalls" }""");
        SDKManager.ShowRewardAndRetry("Undo", _answers.Add);
        app.Wait(9).ScreenshotBothWays("ad-loading");
        Assert.Equal(0.7f, app.Find<ProgressBarFilled>().CurrentPercentage, tolerance: 0.01f);
        // The sampling may begin at any number of dots, so the four texts are sorted. Each form
        // must then occur exactly once in two seconds.
        Assert.Equal(
            ["Loading", "Loading.", "Loading..", "Loading..."],
            Enumerable.Range(0, 4).Select(_ => app.Wait(0.5f).Texts.Single(IsLoadingText)).Order());

        // The request is still pending, so the ad appears without being asked for again.
        app.StandIns.RewardedAds = Health.Working;
        app.WatchAd().Wait(0.5f);

        Assert.Equal([true], _answers);
        Assert.False(app.Shows<ADLoadingDialog>());
        Assert.Equal(
            ["Reward_Triger pos=Undo", "Reward_Loading", "Reward_Loading_Yes", "Reward_Completed"], AdEvents(app));
    }

    /// <summary>
    /// With only rewarded ads dry, an interstitial can step in. With "Ads" dry that fails as well,
    /// and the player is told that no video is ready.
    /// </summary>
    [Theory]
    [InlineData("RewardedAds", true, "Reward_Loading_Replace")]
    [InlineData("Ads", false, "AD_Insertitial_No,Reward_Loading_No")]
    public void AfterHalfAMinuteARequestIsReplacedOrRefused(string dry, bool pays, string lastEvents)
    {
        using var app = ServicesApp.Start(standIns: $$"""{ "{{dry}}": "Dry" }""");
        var closings = 0;
        SDKManager.ShowRewardAndRetry("Undo", _answers.Add);
        app.Find<ADLoadingDialog>().OnClose += () => closings++;
        // At 29.9 seconds the request is still open; the next half second takes it past the 30
        // second limit.
        Assert.False(app.Wait(29.9f).ShowsAd);
        Assert.Empty(_answers);

        Assert.Equal(!pays, app.Wait(0.5f).Shows(Tag.VIDEO_IS_NOT_READY.Localized()));
        // The replacement pays although it is dismissed, since an interstitial does not have to be
        // watched to its end.
        if (pays)
            app.DismissAd();

        Assert.Equal([pays], _answers);
        Assert.Equal(1, closings);
        // Skips the trigger and loading events with which both cases begin.
        Assert.Equal(["AD_Insertitial_Triger pos=Replace", .. lastEvents.Split(',')], AdEvents(app).Skip(2));
    }

    [Fact]
    public void AnAdThatFailsToDisplayAnswersFalseOnceAndTheNextOneWorks()
    {
        using var app = ServicesApp.Start(standIns: """{ "RewardedAds": "Stalls", "InterstitialAds": "Fails" }""");
        SDKManager.ShowInterstitialAds("Restart", _answers.Add);
        SDKManager.ShowRewardAndRetry("Undo", _answers.Add);
        app.StandIns.RewardedAds = Health.Fails;
        Assert.False(app.Wait(2).Shows<ADLoadingDialog>());
        Assert.Equal([false, false], _answers);

        app.StandIns.RewardedAds = Health.Working;
        SDKManager.ShowRewardAndRetry("Undo", null);
        // A request without a callback must work too. The 35 seconds outlast the half-minute
        // limit, so a timer left running by the failed request would add another answer.
        app.WatchAd().Wait(35);
        Assert.Equal([false, false], _answers);
    }

    [Theory]
    [InlineData(true, true, new[] { 3, 6 })]
    [InlineData(true, false, new int[0])]
    [InlineData(false, true, new int[0])]
    public void EveryThirdRewardedAdOfANonOrganicInstallBringsAnInterstitial(
        bool nonOrganic, bool remoteSwitch, int[] expected)
    {
        using var app = ServicesApp.Start(
            standIns: $$"""{ "RemoteValues": { "ad_3_reward_with_insert": "{{remoteSwitch}}" } }""");
        SDKManager.SetAttributionOrganicInstallStatus(!nonOrganic);
        List<int> followed = [];
        for (var count = 1; count <= 6; count++)
        {
            SDKManager.ShowRewardAndRetry("Undo", null);
            // An ad that shows two steps after the rewarded one was dismissed is the interstitial
            // that follows it. Dismissed ads count towards the three as well, so both 3 and 6 are
            // expected.
            if (!app.DismissAd().Step(2).ShowsAd)
                continue;
            followed.Add(count);
            app.DismissAd();
        }

        Assert.Equal(expected, followed);
    }

    [Fact]
    public void FailedLoadsBackOffUpToAMinuteAndASuccessStartsAfresh()
    {
        using var app = ServicesApp.Start(standIns: """{ "Ads": "Dry" }""");
        // The slot is built by hand so that its own load failures can be timed apart from the
        // app's other ads.
        var ad = new HouseFullScreenAd(settings => settings.Ads, rewardSeconds: null);
        var slot = new AdSlot(ad, needsReward: false, closed: () => { });
        List<float> failures = [];
        ad.LoadFailed += () => failures.Add(Clock.Time);
        slot.Load();
        app.WaitUntil(() => failures.Count == 8, seconds: 200);
        // Eight failures give seven gaps, as Zip stops at the shorter list. The gaps double from 2
        // to 64 seconds and stay there, 190 seconds in total, which fits the limit of 200.
        // Rounding removes the frame's share.
        Assert.Equal(
            [2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (last, next) => MathF.Round(next - last)));

        app.StandIns.Ads = Health.Working;
        // The retry already scheduled can be up to 64 seconds away, hence the limit of 65.
        app.WaitUntil(() => slot.IsReady, seconds: 65).StandIns.Ads = Health.Dry;
        slot.Load();
        // The new load fails at once as the ninth failure and is retried after 2 seconds as the
        // tenth. With the old 64 second gap there would be only nine.
        app.Wait(2.1f);
        Assert.Equal(10, failures.Count);
    }

    [Fact]
    public void TheBannerAndTheRectangleTakeTheirRoomFromEverythingElse()
    {
        using var app = ServicesApp.Start();
        var page = app.Runtime.Scenes.Keep(new Canvas()).Add(new Node { Anchor = Anchor.Fill });
        // Checks that the page, which fills its canvas, ends where the ad begins, in both
        // orientations.
        void AssertPageEndsAt<T>()
            where T : Node
        {
            foreach (var size in new[] { TestApp.Portrait, TestApp.Landscape })
                Assert.Equal(app.Resize(size).Find<T>().WorldBounds.Top, page.WorldBounds.Bottom, tolerance: 0.1f);
            app.Wait(0.5f).ScreenshotBothWays($"ad-{typeof(T).Name}");
        }

        SDKManager.ShowBanner();
        AssertPageEndsAt<TipBanner>();
        // The rectangle is asked for before the banner goes, so hiding the banner must not take
        // the rectangle's room away.
        SDKManager.ShowMRec();
        SDKManager.HideBanner();
        AssertPageEndsAt<TipRectangle>();
        Assert.Equal(Screen.ReservedBottom * Screen.PixelsPerUnit, SDKManager.GetShowMRecDisBottom(), tolerance: 0.1f);
        SDKManager.HideMRec();
        Assert.Equal(0, Screen.ReservedBottom);

        app.StandIns.Ads = Health.Dry;
        SDKManager.ShowMRec();
        // Without an ad the reported distance falls back to 250 units in pixels, yet no room is
        // actually reserved.
        Assert.Equal(250 * Screen.PixelsPerUnit, SDKManager.GetShowMRecDisBottom());
        Assert.Equal(0, Screen.ReservedBottom);
        Assert.Equal(["AD_MRecs_Triger", "AD_MRecs_Triger", "AD_MRecs_No"], AdEvents(app.Wait(0.6f)));
    }

    [Fact]
    public void NoCardOrButtonOfAGameLiesUnderAnAd()
    {
        using var app = ServicesApp.Start(
            stored: [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 9), ("Klondike_EasyLevelPassCount", 999)]);
        void AssertClearOf<T>(string picture)
            where T : Node
        {
            var ad = app.Find<T>();
            foreach (var size in new[] { TestApp.Portrait, TestApp.Landscape })
            {
                app.Resize(size).Wait(3).Screenshot($"{picture}-{size.Width}");
                // Looks through the live nodes of the scenes rather than a fixed list, so a new
                // button is checked without changing the test.
                var things = app.Runtime.Scenes.LiveNodes.Where(node => node is Clickable or CardItem);
                Assert.All(things, thing => Assert.False(thing.WorldBounds.Overlaps(ad.WorldBounds), thing.Name));
            }
        }

        app.DismissPopUps().OpenTable(GameMode.Klondike);
        AssertClearOf<TipBanner>("ad-under-table");
        SolitaireGlobal.GameWin();
        app.WaitUntil(app.Shows<TipRectangle>, seconds: 60);
        AssertClearOf<TipRectangle>("ad-under-result");
    }

    [Fact]
    public void ARectangleThatAScreenAsksForInVainIsReported()
    {
        using var app = ServicesApp.Start(
            standIns: """{ "Ads": "Dry" }""", ("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 9));

        SolitaireGlobal.ShowMRecAndHideBanner();

        // Brackets the moment of the report: nothing after 0.4 seconds, the failure by 0.6.
        Assert.Equal(["AD_MRecs_Triger"], AdEvents(app.Wait(0.4f)));
        Assert.Equal(["AD_MRecs_Triger", "AD_MRecs_No"], AdEvents(app.Wait(0.2f)));
    }

    private static bool IsLoadingText(string text) => text.StartsWith("Loading");

    /// <summary>
    /// Leaves out the other analytics, so the expected lists hold ad events only.
    /// </summary>
    private static IEnumerable<string> AdEvents(TestApp app) =>
        app.Events.Where(name => name.StartsWith("Reward_") || name.StartsWith("AD_"));
}
