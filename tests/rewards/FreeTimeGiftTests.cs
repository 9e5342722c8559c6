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
        Assert.DoesNotContain(boxes, box => box.Interactable);
        app.Wait(1).Screenshot("gift-choose");
        Assert.Distinct(boxes.Select(box => box.Position));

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
        app.Click(Tag.DOUBLE_CLAIM).DismissAd();
        Assert.Equal((1000, true), (app.Coins, Gift.IsGiftReady));

        app.Hammer(Tag.DOUBLE_CLAIM).WatchAd();
        Assert.Equal((1140, false), (app.Relaunch().Coins, Gift.IsGiftReady));
    }
}
