/*
 * Plays real games and dialogs up to a prize, leaves the app at a chosen point, launches it again
 * and checks the balance. The relaunches keep the stored player data, so what an earlier launch
 * left owed decides which dialog the next one shows. The balance is compared again after a further
 * relaunch, so a prize that is lost and a prize that is paid twice both fail. Winning, checking
 * in, picking a gift and clearing a challenge are covered.
 */
using Tarvello.Games;
using Tarvello.Tests.Games.FreeCell;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Rewards;

/// <summary>Prizes on show when the game is closed or killed: each is paid once, now or at a later launch.</summary>
public class UnclaimedPrizeTests
{
    private const int ChestPrize = 450;

    /// <summary>
    /// The order matters: the test compares moments with &gt; and &gt;=, so a later value also runs
    /// the steps of the earlier ones. DoubleAd and Claimed are the exception, as they are matched
    /// with == and branch off from the opened chest.
    /// </summary>
    public enum Moment
    {
        Burst,
        YouWon,
        ShutChest,
        OpenChest,
        DoubleAd,
        Claimed,
    }

    [Theory]
    [InlineData(Moment.Burst, false)]
    [InlineData(Moment.YouWon, false)]
    [InlineData(Moment.YouWon, true)]
    [InlineData(Moment.ShutChest, false)]
    [InlineData(Moment.OpenChest, false)]
    [InlineData(Moment.OpenChest, true)]
    [InlineData(Moment.DoubleAd, false)]
    [InlineData(Moment.Claimed, false)]
    public void AWinsChestIsPaidOnceWhereverTheGameIsLeft(Moment moment, bool quits)
    {
        using var app = KlondikeApp.At("KH QS JH|KS QH JS", home: "10H KD KC 10S");
        app.Click(Tag.AUTO_COMPLETE).WaitUntil(() => app.Stage.Phase == StagePhase.Ended);
        if (moment > Moment.Burst)
            app.Click("SkipDance").Find<ResultWindowScreen>();
        if (moment > Moment.YouWon)
            app.Click(Tag.REWARDS_TIME);
        if (moment > Moment.ShutChest)
            app.Click(app.Find<OpenChestButton>()).Wait(0.5f);
        if (moment == Moment.DoubleAd)
            app.Click(Tag.DOUBLE_CLAIM).WaitUntil(() => app.ShowsAd);
        if (moment == Moment.Claimed)
            app.Click(Tag.CLAIM);
        // Holds for Claimed too: straight after the click the prize has not reached the balance,
        // so that case leaves between the claim and the payment.
        Assert.Equal(1000, app.Coins);

        if (quits)
            app.Relaunch();
        else
            app.KillAndRelaunch();
        if (moment != Moment.Claimed)
        {
            var offer = app.Find<OwedChestDialog>();
            // A chest opened before leaving must come back open. Only the earlier moments still
            // need a click on the open button.
            Assert.Equal(moment >= Moment.OpenChest, app.Find<ChestStage>().IsOpen);
            app.ScreenshotBothWays($"owed-chest-{moment}");
            if (moment < Moment.OpenChest)
                app.Click(app.Find<OpenChestButton>());
            app.Click(Tag.CLAIM).Click(Tag.THANKS).WaitUntil(() => !offer.IsShown);
        }

        // The sum is 1450 for DoubleAd as well, because an ad cut off by the kill doubles nothing.
        // For Claimed it must arrive without a dialog to answer.
        Assert.Equal(1000 + ChestPrize, app.Wait(1).Coins);
        Assert.False(app.KillAndRelaunch().Wait(1).Shows<OwedChestDialog>());
        Assert.Equal(1000 + ChestPrize, app.Coins);
    }

    [Fact]
    public void AChestTurnedDownUnopenedIsNotOfferedAgain()
    {
        using var app = KlondikeApp.At("KH QS JH|KS QH JS", home: "10H KD KC 10S");
        // Closing the shut chest is the player's own refusal and forfeits it, unlike being killed
        // in front of it.
        app.Click(Tag.AUTO_COMPLETE).Click("SkipDance").Click(Tag.REWARDS_TIME).Click("Close").WaitForTable();
        Assert.False(app.KillAndRelaunch().Wait(1).Shows<OwedChestDialog>());
        Assert.Equal(1000, app.Coins);
    }

    [Fact]
    public void ACheckInAndAGiftKilledBeforeTheirClaimAreOfferedAgainAndPayOnce()
    {
        // The reward list holds the single value 70, so the gift pays the same whichever box is
        // picked.
        using var app = Players.New("""{ "FreeTimeGiftConfig": { "RewardList": [70] } }""").Relaunch();
        app.Find<CheckinDialog>();
        app.KillAndRelaunch().Click(Tag.CLAIM).Wait(1);
        Assert.Equal(1200, app.Coins);
        Assert.False(app.KillAndRelaunch().Shows<CheckinDialog>());

        // The clock moves while the app is not running, so the next launch finds an hour gone by
        // and a gift to collect.
        app.Quit().Platform.Now += TimeSpan.FromHours(1);
        app.Launch().WaitUntilReady().Click("FreeGift").Wait(8).Click("Gift 2").Wait(1);
        Assert.True(app.CanClick(Tag.CLAIM));
        // Gift 2 was opened but not claimed, so the choice is offered again. The kill right after
        // the claim must neither lose the 70 coins (1200 + 70 = 1270) nor leave the gift ready.
        app.KillAndRelaunch().Click("FreeGift").Wait(8).Click("Gift 1").Click(Tag.CLAIM).KillAndRelaunch();
        Assert.Equal((1270, false), (app.Coins, App.Instance.GetSystem<FreeTimeGiftSystem>().IsGiftReady));
    }

    [Fact]
    public void AChallengesChestBehindTheCashGateComesBackUntilItsAdIsWatched()
    {
        using var app = FreeCellApp.At(
            "KH QS JH|KS QH|JS 10S", cells: "KC", home: "10H KD QC 9S", stored: RewardTable.Veteran);
        app.Settings = ServiceActions.CashSettings;
        app.OpenCashGate().Tap("10S").Click(Tag.AUTO_COMPLETE).Click("SkipDance").Find<ScrollWindowScreen>();
        app.Click(Tag.REWARDS_TIME).Click(app.Find<OpenChestButton>()).WaitUntil(() => app.ShowsAd);

        app.KillAndRelaunch().Find<OwedChestDialog>();
        // Dismissing the ad pays nothing and keeps the chest owed, so the next launch offers it
        // again. Only the watched ad moves the balances from (1000, 0, 0) to (1150, 20, 200).
        app.Click(app.Find<OpenChestButton>()).DismissAd();
        Assert.Equal((1000, 0, 0), app.Balances);

        app.Relaunch().Click(app.Find<OpenChestButton>()).WatchAd().Wait(1);
        Assert.Equal((1150, 20, 200), app.Balances);
        Assert.False(app.KillAndRelaunch().Wait(1).Shows<OwedChestDialog>());
        Assert.Equal((1150, 20, 200), app.Balances);
    }
}
