/*
 * Checks the free gift, whose countdown runs on stored clock times and so goes on while the app is
 * closed. Once IsGiftReady is true, a click on FreeGift opens a dialog in which the boxes are
 * packed and mixed before one can be picked. Claiming the picked box pays its coins and starts the
 * countdown again; until then the gift stays ready. The tests wait, move the clock or seed the
 * stored timer to reach each state.
 */
namespace Tarvello.Tests.Rewards;

public class FreeTimeGiftTests
{
    private const string EveryTwentySeconds = """{ "GameConfig": { "FreeTimeGiftGap": 20 } }""";

    private static FreeTimeGiftSystem Gift => App.Instance.GetSystem<FreeTimeGiftSystem>();

    [Fact]
    public void ThePickedBoxPaysOnceAndTheCountdownStartsAgain()
    {
        using var app = Players.New(EveryTwentySeconds);
        Assert.False(app.Click("FreeGift").Shows<FreeTimeGiftDialog>());

        app.WaitUntil(() => Gift.IsGiftReady, seconds: 22).Click("FreeGift").Wait(0.7f).Screenshot("gift-packing");
        var boxes = app.Find<FreeTimeGiftDialog>().FindAll<FreeTimeGiftEntry>().ToList();
        app.Wait(6.3f);
        // Seven seconds after opening no box may react yet; one second later they can be picked.
        Assert.DoesNotContain(boxes, box => box.Interactable);
        app.Wait(1).Screenshot("gift-choose");
        Assert.Distinct(boxes.Select(box => box.Position));

        // The second click lands where another box lies and must not change the choice, so the
        // payment is that of box 2, once.
        app.Click(boxes[2]).Click(boxes[0].WorldPosition).Wait(1).ScreenshotBothWays("gift").Hammer(Tag.CLAIM);
        Assert.Equal((1000 + boxes[2].CoinCount, false), (app.Coins, Gift.IsGiftReady));
        app.Wait(18);
        Assert.False(Gift.IsGiftReady);
        Assert.True(app.Wait(3).Shows(Tag.READY.Localized()));
    }

    [Fact]
    public void AGiftRipensWhileTheAppIsClosedAndStaysReadyUntilItIsClaimed()
    {
        using var app = Players.New("""{ "FreeTimeGiftConfig": { "RewardList": [70] } }""");
        app.ReturnAt(app.Platform.Now.AddHours(1)).DismissPopUps().Wait(0.3f).ScreenshotBothWays("gift-ready");
        app.Click("FreeGift").Wait(4).Press(Key.Escape).Click("FreeGift").Wait(8).Click("Gift 1");
        // Every box holds 70 coins here. The refused ad leaves gift and balance alone, and the
        // watched one pays 2 * 70 = 140.
        app.Click(Tag.DOUBLE_CLAIM).DismissAd();
        Assert.Equal((1000, true), (app.Coins, Gift.IsGiftReady));

        app.Hammer(Tag.DOUBLE_CLAIM).WatchAd();
        Assert.Equal((1140, false), (app.Relaunch().Coins, Gift.IsGiftReady));
    }

    [Fact]
    public void AClockSetBackMakesNoTimerWaitLongerThanItsPeriod()
    {
        var start = new DateTime(2026, 6, 17, 12, 0, 0);
        using var app = Players.New();
        app.Quit().Platform.Now = start.AddHours(-2);
        app.Launch().WaitUntilReady().DismissPopUps();

        // The start time saved earlier now lies ahead of the clock. It is replaced by the present,
        // so the wait is one hour at most.
        Assert.InRange(Gift.GiftItem.RemainTime, 3500, 3600);
        Assert.True(app.Shows("1:00:00") || app.Shows("59:5"));
        Assert.InRange(Storage.Instance.GetLong("GiftItemKey_StartDate"), DataFormater.Now - 5, DataFormater.Now);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiftRipensAfter2038AndAStampOf32BitsReadsUnchanged(bool stored32)
    {
        // The app starts at 03:00, and signed 32-bit seconds run out at 03:14:07 that day. The
        // stored timer has 1800 s left and the new one 3600 s, so both end beyond that point.
        var halfAnHourAgo = new DateTime(2038, 1, 19, 2, 30, 0);
        using var app = TestApp.Start(now: halfAnHourAgo.AddMinutes(30), stored: stored32
            ? [("GiftItemKey_haveData", 1), ("GiftItemKey_MaxTime", 3600),
                ("GiftItemKey_StartDate", (int)(halfAnHourAgo - DateTime.UnixEpoch).TotalSeconds)]
            : []);
        Assert.InRange(Gift.GiftItem.RemainTime, stored32 ? 1790 : 3590, stored32 ? 1800 : 3600);

        app.Quit().Platform.Now = halfAnHourAgo.AddHours(2);
        app.Launch().WaitUntilReady();
        Assert.True(Gift.IsGiftReady);
    }
}
