/*
 * Shows the two reward dialogs directly through DialogManager, without a game that earns the
 * reward, and records the callbacks they run. Clicks go through the app first and then straight to
 * the buttons, so a button must also ignore a repeated call that bypasses the pointer.
 */
using static Tarvello.CurrencyType;

namespace Tarvello.Tests.Rewards;

public class RewardDialogTests
{
    private static (int, int, int, float) Holdings => (
        App.Instance.CurrencyModel.Coin,
        App.Instance.CurrencyModel.Gem,
        App.Instance.CurrencyModel.CashInt,
        App.Instance.Model.LuckyWheelLuckyValue);

    [Fact]
    public void AWonPrizeIsListedAndPaidOnceByTheClaimOrElseAtTheNextLaunch()
    {
        using var app = TestApp.Start();
        var dialog = DialogManager.Instance.GetDialog<CommonRewardDialog>();
        var claims = 0;

        dialog.Show(new IncomePack(new(Coin, 20), new(Gem, 3), new(Cash, 32)), 0.05f, () => claims++);
        app.Press(Key.Escape).ScreenshotBothWays("reward-dialog");
        // Rows come as coins, cash, gems and luck, which is not the order of the pack; 32 of cash
        // reads 0.32.
        Assert.Equal(["+20", "+0.32", "+3", "+5.0%"], Rows());
        var claim = dialog.FindAll<Button>().Single();
        app.Click(claim);
        claim.Click();
        Assert.Equal(((1020, 3, 32, 0.05f), 1), (Holdings, claims));

        // Zero coins and zero luck get no row. This pack is left unclaimed, and its 4 gems join
        // the 3 at one relaunch but not again at the other.
        dialog.Show(new IncomePack(new(Coin, 0), new(Gem, 4)), 0, () => claims++);
        app.Wait(1).Screenshot("reward-dialog-single");
        Assert.Equal(["+4"], Rows());
        app.Relaunch().Relaunch();
        Assert.Equal((1020, 7, 32, 0.05f), Holdings);

        IEnumerable<string> Rows() => dialog.FindAll<ResultRewardItem>().Select(tile => tile.Amount);
    }

    [Theory]
    [InlineData(Tag.CLAIM, "plain")]
    [InlineData(Tag.DOUBLE_CLAIM, "double")]
    public void TheDoubleOfferRunsExactlyOneOfItsActions(string button, string expected)
    {
        using var app = TestApp.Start();
        var dialog = DialogManager.Instance.GetDialog<DoubleRewardsDialog>();
        List<string> choices = [];
        dialog.Show(() => choices.Add("double"), () => choices.Add("plain"));
        Assert.False(app.Wait(0.2f).CanClick(button), "The tail of a double click would choose for the player.");

        app.Wait(0.5f).Screenshot($"double-offer-{expected}").Click(button);
        foreach (var again in dialog.FindAll<Button>())
            again.Click();

        Assert.Equal([expected], choices);
        Assert.False(app.Wait(0.5f).Shows<DoubleRewardsDialog>());
    }
}
