/*
 * Opens or closes the welcome chest of a new player and then relaunches, to see that the cash
 * arrives once and the chest is not offered again.
 */
namespace Tarvello.Tests.Rewards;

public class NewPlayerRewardTests
{
    [Fact]
    public void TheWelcomeChestPaysOnceAndSaysThatItsCashIsPlayMoney()
    {
        using var app = Players.New(ServiceActions.CashSettings).ScreenshotBothWays("welcome");
        var cents = App.Instance.GetSystem<IncomeSystem>().GetNewPlayerReward().IncomeList[0].Count;
        app.Hammer(Tag.OPEN).Wait(1).Screenshot("welcome-open");
        Assert.True(app.Click(Tag.THANKS).Wait(0.5f).ScreenshotBothWays("welcome-notice").Shows(Tag.BOTTOM_NOTICE.Localized()));

        Assert.False(app.Click(Tag.PLAY).OpenCashGate().Shows<HomeNewPlayerRewardUI>());
        Assert.Equal(cents, app.Relaunch().Balances.Cents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingLosesNoOpenedChestAndASecondLaunchOffersNone(bool opened)
    {
        using var app = Players.New(ServiceActions.CashSettings);
        // Escape comes first and must leave the chest on screen, since the click that follows
        // still needs its button. An opened chest is paid even though its thanks button is not
        // clicked.
        app.Press(Key.Escape).Click(opened ? Tag.OPEN : "Close").Relaunch().OpenCashGate();
        Assert.False(app.Shows<HomeNewPlayerRewardUI>());
        Assert.Equal(opened, app.Balances.Cents > 0);
    }
}
