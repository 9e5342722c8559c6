/*
 * Checks which pop-up greets a player who comes back to the home screen, and when none may.
 * PlainStage stands for a game, so a visit is just opening Golf and clicking GoHome, and
 * Dialog.Top tells what came up.
 */
namespace Tarvello.Tests.Shell;

public class HomePopUpTests
{
    private static Dialog? PopUp => Dialog.Top;

    [Fact]
    public void AVisitBringsAtMostOnePopUpInAFixedOrder()
    {
        using var app = TestApp.Start(stored: ("PassLevel_GameStaticSaverKey", 30)).Wait(1);
        Assert.Null(PopUp);
        PlainStage.Register(GameMode.Golf);

        PlainStage.Open(app, GameMode.Golf);
        app.OpenCashGate();
        PlainStage.Finish(GameResult.Win);
        app.Click("GoHome").Wait(1);
        Assert.Equal(1, App.Instance.Model.LuckyWheelLotteryCount);
        Assert.True(app.Shows(Tag.LUCKY_WHEEL_GUIDE_INFO.Localized()));
        Assert.False(app.Shows<CheckinDialog>());
        App.Instance.GetSystem<LuckyWheelSystem>().HasShowGuide = true;

        Assert.IsType<CheckinDialog>(ComeBack(app));
        // The count of returns is back at 0 here, which is why the next return brings nothing and
        // only the one after it the rating.
        Assert.Equal(0, App.Instance.GameStatic.BackHomeTime);
        App.Instance.GetSystem<CheckinSystem>().PlusCheckinDay();

        Assert.Null(ComeBack(app));
        Assert.IsType<RatingDialog>(ComeBack(app));
    }

    [Fact]
    public void TheWelcomeChestFollowsTheCashGateOnlyWhileThePlayerIsHome()
    {
        using var app = TestApp.Start();
        PlainStage.Register(GameMode.Golf);
        PlainStage.Open(app, GameMode.Golf);
        app.OpenCashGate().Click("GoHome");
        // The gate opened at the table, so the chest stays away, and opening it again at home
        // brings it.
        Assert.False(app.Shows<HomeNewPlayerRewardUI>());

        Assert.True(app.OpenCashGate().Shows<HomeNewPlayerRewardUI>());
    }

    [Fact]
    public void ALockedWheelGetsNoTickets()
    {
        using var app = TestApp.Start();
        App.Instance.Model.LuckyWheelLotteryCount = 3;
        // The setter accepts 3 without complaint, yet nothing is kept while the wheel is locked.
        Assert.Equal(0, App.Instance.Model.LuckyWheelLotteryCount);
    }

    /// <summary>
    /// Closes what is showing first, or the old pop-up would be taken for the new visit's.
    /// </summary>
    private static Dialog? ComeBack(TestApp app)
    {
        PopUp?.Deactivate();
        PlainStage.Open(app, GameMode.Golf);
        app.Click("GoHome").Wait(1);
        return PopUp;
    }
}
