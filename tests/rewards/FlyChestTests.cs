/*
 * Checks the chest that flies across the table during play: when it sets out, what it holds and
 * when it leaves. RewardTable.Open brings up a table, and Catch then calls for a chest directly
 * and clicks it, which skips the minute of waiting. Rewards are read from the balances, which
 * start at 1000 coins.
 */
namespace Tarvello.Tests.Rewards;

public class FlyChestTests
{
    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    /// <summary>
    /// Each obstacle alone must keep the chest away; the row with none shows that the setup would
    /// otherwise let it fly.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("landscape", false)]
    [InlineData("home", false)]
    [InlineData("guide", false)]
    [InlineData("no ad", false)]
    public void ItSetsOutAfterAMinuteOfPortraitPlay(string obstacle, bool flies)
    {
        using var app = TestApp.Start(
            settings: obstacle == "no ad" ? """{ "StandInSettings": { "RewardedAds": "Dry" } }""" : "{}",
            stored: ("PassGuide", obstacle != "guide"));
        app.Resize(obstacle == "landscape" ? TestApp.Landscape : TestApp.Portrait);
        if (obstacle != "home")
            RewardTable.Open(app);

        Assert.False(app.Wait(50).Shows<FlyChest>());
        Assert.Equal(flies, app.Wait(12).Shows<FlyChest>());
        // This is 90 s into play: a chest that nobody caught has left again.
        Assert.False(app.Wait(28).Shows<FlyChest>());
    }

    [Fact]
    public void TheFirstChestEverIsFreeAndLaterOnesTakeAnAd()
    {
        using var app = TestApp.Start();
        RewardTable.Open(app.Resize(TestApp.Portrait));
        Catch(app).ScreenshotBothWays("fly-chest-panel").Click(Tag.OPEN).Wait(0.7f).Screenshot("fly-chest-paid");
        Assert.Equal(1450, Balances.Coin);

        RewardTable.Open(app.Relaunch().Resize(TestApp.Portrait));
        // Escape does not close the panel, and a dismissed ad pays nothing. No other chest can be
        // shown until this one has been paid for by a full ad.
        Catch(app).Press(Key.Escape).Click(Tag.OPEN).DismissAd();
        Assert.Equal((1450, false), (Balances.Coin, FlyChestManager.Instance.CanShowChest()));
        app.Click(Tag.OPEN).WatchAd().Press(Key.Escape).Wait(1);
        Assert.Equal((1900, true), (Balances.Coin, FlyChestManager.Instance.CanShowChest()));
    }

    [Fact]
    public void BehindTheCashGateItHoldsCashThenGemsThenCoinsThenAnyOfThem()
    {
        const string NoInterstitials = """{ "StandInSettings": { "InterstitialAds": "Dry" } }""";
        using var app = TestApp.Start(settings: NoInterstitials).OpenCashGate();
        RewardTable.Open(app.Resize(TestApp.Portrait));
        List<(int, int, int)> held = [];

        for (var chest = 0; chest < 4; chest++)
        {
            Catch(app).Click(Tag.OPEN);
            (chest == 0 ? app : app.WatchAd()).Click(Tag.THANKS);
            held.Add((Balances.CashInt, Balances.Gem, Balances.Coin));
        }

        // Each entry is cash in cents, gems and coins. The first three chests add 200 cents, 20
        // gems and 450 coins in turn, and the fourth repeats any one of them.
        Assert.Equal([(200, 0, 1000), (200, 20, 1000), (200, 20, 1450)], held[..3]);
        Assert.Contains(held[3], new[] { (400, 20, 1450), (200, 40, 1450), (200, 20, 1900) });
    }

    [Fact]
    public void ItDoesNotFollowThePlayerHome()
    {
        using var app = TestApp.Start(stored: ("GetFlyChestRewardCount", 1));
        RewardTable.Open(app.Resize(TestApp.Portrait));
        FlyChestManager.Instance.ShowFlyChest();
        app.Wait(12).Screenshot("fly-chest");

        app.Find<Level>().ExitToHome();

        Assert.False(app.Step().Shows<FlyChest>());
    }

    private static TestApp Catch(TestApp app)
    {
        // Ten seconds give the chest time to fly to where it can be clicked.
        FlyChestManager.Instance.ShowFlyChest();
        return app.Wait(10).Click(nameof(FlyChest));
    }
}
