/*
 * Plays the result chest on a RewardTable and compares the tiles on show, the balances and the
 * number of closed chests. A chest goes from shut to open to claimed, and may be closed on the
 * way. Without the cash gate the first one holds 450 coins; behind the gate the currencies rotate.
 * Tests that start as RewardTable.Veteran also meet ads, which they dismiss or watch before they
 * go on. CashInt counts hundredths, so 6.00 is 600.
 */
using static Tarvello.CurrencyType;

namespace Tarvello.Tests.Rewards;

public class ResultChestTests
{
    private const int FirstPrize = 450;

    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    [Fact]
    public void AClaimPaysOnceHoweverFastItIsClickedAndEvenIfTheAppIsKilledAtOnce()
    {
        using var app = TestApp.Start();
        var table = RewardTable.Open(app);
        table.ShowChest();
        app.ScreenshotBothWays("chest-shut").Click(Tag.OPEN).Wait(0.5f).ScreenshotBothWays("chest-open");
        Assert.Equal([(Coin, "450")], Tiles(app));
        Assert.True(app.CanClick("Close"));
        Assert.Equal(1000, Balances.Coin);

        // The position is kept because the later clicks must land on the same spot even if the
        // button has gone by then.
        var claim = app.Runtime.Scenes.Find(Tag.CLAIM)!.WorldPosition;
        app.Click(claim).Click(claim).Click(claim);
        // The prize is claimed but not yet in the balance, and the chest is still open, so the
        // kill falls between claim and payment. The first relaunch pays, and the second must add
        // nothing.
        Assert.Equal((1000, 0), (Balances.Coin, table.ChestsClosed));

        app.KillAndRelaunch().KillAndRelaunch().Wait(1);
        Assert.Equal(1000 + FirstPrize, Balances.Coin);
        Assert.Single(app.Events, "Coin_Get_Pos pos=ResultChest");
    }

    [Fact]
    public void DoublingTakesAnAdWatchedToItsEndAndTheNextChestStartsAfresh()
    {
        using var app = TestApp.Start();
        var table = RewardTable.Open(app);
        table.ShowChest();

        // The refused ad pays nothing and leaves the button in place for a second try.
        app.Click(Tag.OPEN).Click(Tag.DOUBLE_CLAIM).DismissAd().Wait(1);
        Assert.Equal(1000, Balances.Coin);

        app.Click(Tag.DOUBLE_CLAIM).WatchAd().Wait(1.3f).Screenshot("chest-doubled");
        Assert.Equal([(Coin, "450"), (Coin, "450")], Tiles(app));
        app.Click(Tag.THANKS).Wait(1);
        Assert.Equal((1000 + 2 * FirstPrize, 1), (Balances.Coin, table.ChestsClosed));
        Assert.Contains("Coin_Get_Num Num=900", app.Events);

        // The second chest must show none of the first one's tiles or buttons, and Escape must not
        // close it.
        table.ShowChest();
        Assert.Empty(Tiles(app.Wait(1)));
        Assert.False(app.CanClick(Tag.THANKS));
        app.Press(Key.Escape).Wait(1);
        Assert.Equal(1, table.ChestsClosed);
        app.Click("Close").Wait(1);
        Assert.Equal((1000 + 2 * FirstPrize, 2), (Balances.Coin, table.ChestsClosed));
    }

    [Fact]
    public void TheChestClosesAtAnyMomentAndKeepsWhatWasWon()
    {
        using var app = TestApp.Start(stored: RewardTable.Veteran);
        var table = RewardTable.Open(app);
        table.ShowChest();
        // Closing after the refused ad still pays the single prize; the second ad dismissed here
        // is the one that closing brings.
        app.Click(Tag.OPEN).Click(Tag.DOUBLE_CLAIM).DismissAd().Click("Close").DismissAd().Wait(1);
        Assert.Equal((1000 + FirstPrize, 1), (Balances.Coin, table.ChestsClosed));

        // An ad that keeps the player waiting: the wait closes, and then the chest, and no ad comes after them.
        app.OpenCashGate().StandIns.RewardedAds = StandIns.Health.Stalls;
        table.ShowChest(ResultChestType.DailyChallenge);
        app.Click(Tag.OPEN).Wait(3).ScreenshotBothWays("chest-waiting-for-an-ad").Click("Close").Wait(1);
        Assert.False(app.Shows<ADLoadingDialog>());
        app.Click("Close").DismissAd();
        Assert.Equal((2, 0), (table.ChestsClosed, Balances.CashInt));

        // With ads working again, 35 seconds give the abandoned request time to come through; it
        // must neither show an ad nor pay.
        app.StandIns.RewardedAds = StandIns.Health.Working;
        app.Wait(35);
        Assert.False(app.ShowsAd);
        Assert.Equal((0, 2), (Balances.CashInt, table.ChestsClosed));
    }

    [Fact]
    public void BehindTheCashGateChestsRotateAndCashAndGemsAreCalledPlayMoney()
    {
        using var app = TestApp.Start().OpenCashGate();
        var table = RewardTable.Open(app);

        // The fourth chest returns to cash, which shows that the round has three steps; its two
        // cash prizes make the 1200 below.
        foreach (var (type, amount) in new[] { (Cash, "6.00"), (Gem, "60"), (Coin, "450"), (Cash, "6.00") })
        {
            table.ShowChest();
            Assert.Equal([(type, amount)], Tiles(app.Click(Tag.OPEN)));
            app.Click(Tag.THANKS);
            if (type == Coin)
                continue;
            Assert.Contains(app.Texts, text => text.Contains("play money") && text.Contains("cannot be redeemed"));
            app.ScreenshotBothWays($"notice-{type}").Click(Tag.OK);
        }

        Assert.Equal((1200, 60, 1450, 4), (Balances.CashInt, Balances.Gem, Balances.Coin, table.ChestsClosed));
    }

    [Fact]
    public void OnceAdsHaveBegunACashChestOpensOnlyForAWatchedOne()
    {
        using var app = TestApp.Start(stored: RewardTable.Veteran).OpenCashGate();
        var table = RewardTable.Open(app);
        table.ShowChest(ResultChestType.DailyChallenge);
        Assert.True(app.Find<OpenChestButton>().ShowsAdMark);

        app.Click(Tag.OPEN).DismissAd().Wait(1);
        Assert.Equal((0, 1), (Balances.CashInt, App.Instance.GetSystem<IncomeSystem>().Model.NormalCounter));

        // A chest opened by an ad reaches the balance without a claim: 1000 + 150 coins, 20 gems
        // and 200 hundredths.
        app.Click(Tag.OPEN).WatchAd().Wait(1).ScreenshotBothWays("chest-daily");
        Assert.Equal([(Coin, "150"), (Gem, "20"), (Cash, "2.00")], Tiles(app));
        Assert.Equal((1150, 20, 200), (Balances.Coin, Balances.Gem, Balances.CashInt));

        app.Click(Tag.TELL_FRIENDS);
        Assert.Equal(1, table.ChestsClosed);
    }

    [Fact]
    public void ClosingAShutChestPaysNothingAndDoesNotWaitForItsInterstitial()
    {
        using var app = TestApp.Start(stored: RewardTable.Veteran);
        var table = RewardTable.Open(app);
        table.ShowChest();

        app.Click("Close");

        // The count is checked before the ad is dismissed, so a chest that waited for its
        // interstitial would fail here.
        Assert.Equal(1, table.ChestsClosed);
        app.DismissAd().Wait(1);
        Assert.Equal(1000, Balances.Coin);
        Assert.Equal(["Result_Chest_Show", "Result_Click_Close"], app.Events.Where(line => line.StartsWith("Result_")));
        Assert.Contains(app.Events, line => line.Contains("EndChest_Close"));
    }

    private static List<(CurrencyType, string)> Tiles(TestApp app) =>
        [.. app.Runtime.Scenes.LiveNodes.OfType<ResultRewardItem>().Select(tile => (tile.Type, tile.Amount))];
}
