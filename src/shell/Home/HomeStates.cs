/*
 * Holds the two states between which Home's transitions move. Showing turns the canvas on, then
 * the bars, then the games page, and afterwards picks a pop-up and sends its reports; disabling
 * turns the views off and the canvas last. Showing also listens for redeem changes from Begin to
 * End, so the new player's reward can still be offered during a visit.
 */
namespace Tarvello;

/// <summary>The player is at a table.</summary>
internal sealed class HomeDisableState : MachineState<Home>
{
    public override void Begin()
    {
        foreach (var view in Context.Views.Components)
            view.Deactivate();
        Context.Canvas.Active = false;
    }
}

/// <summary>Shows the home screen, with at most one pop-up a visit.</summary>
internal sealed class HomeShowingState : MachineState<Home>
{
    private static GameStatic Counters => App.Instance.GameStatic;

    public override void Begin()
    {
        if (App.Instance.Model.CurrentMaxLevel == 2)
            StaticModule.Network_Stage1BackHome();

        Context.Canvas.Active = true;
        Context.GetView<HomeTopUI>().Activate();
        Context.GetView<HomeBottomUI>().Activate();
        // The dock forgot its page when it was disabled, so the first page has to be chosen again
        // on each visit.
        Context.GetView<HomeBottomUI>().ShowMainPage();
        // This must run before CompleteFirstVisit clears FirstEnterHome, or the branch that offers
        // the new player's reward would not be taken.
        ShowOnePopUp();

        StaticModule.CashInfo(App.Instance.CurrencyModel.CashFloat);
        if (Counters.FirstEnterHome)
            CompleteFirstVisit();
        if (SolitaireGlobal.CanShowAD())
            SDKManager.ShowBanner();
        SDKManager.OnRedeemValueChange += OnRedeemValueChange;
    }

    public override void End() => SDKManager.OnRedeemValueChange -= OnRedeemValueChange;

    private static void CompleteFirstVisit()
    {
        if (Counters.IsFirstLaunch())
        {
            StaticModule.First_Network_EnterPortal();
            if (!SDKManager.ReceiveAttributionCallBack)
                StaticModule.First_Install_NoMessage();
        }

        Counters.SetFirstEnterHome(false);
    }

    private static void CountReturnFromGame()
    {
        Counters.AddBackHomeTime();
        // The count is raised before the test, so the rating check falls on returns that bring it
        // to an even number, such as 2 or 4.
        if (Counters.BackHomeTime % 2 == 0)
            App.Instance.GetSystem<RatingSystem>().CheckAndShowRating();
    }

    /// <summary>
    /// The first branch that matches takes the visit, even if it then shows nothing: a first visit
    /// with no reward due does not go on to the wheel. A return from a game is counted only when no
    /// earlier branch matched.
    /// </summary>
    private void ShowOnePopUp()
    {
        if (OwedChest.FromLastRun() is { } chest)
            DialogManager.Instance.GetDialog<OwedChestDialog>().Show(chest);
        else if (Counters.FirstEnterHome)
            OfferNewPlayerReward();
        else if (App.Instance.GetSystem<LuckyWheelSystem>() is var wheel && wheel.NeedShowGuide())
            wheel.ShowGuide();
        else if (App.Instance.GetSystem<CheckinSystem>().NeedShowToday())
            DialogManager.Instance.GetDialog<CheckinDialog>().Activate();
        else if (Context.StateModel.PreviousState == HomeState.Disable)
            CountReturnFromGame();
    }

    /// <summary>
    /// The new value is not looked at, since NeedShowReward decides whether there is anything to
    /// offer.
    /// </summary>
    private void OnRedeemValueChange(bool canRedeem) => OfferNewPlayerReward();

    private void OfferNewPlayerReward()
    {
        if (App.Instance.GetSystem<NewPlayerRewardSystem>().NeedShowReward())
            Context.GetView<HomeNewPlayerRewardUI>().Activate();
    }
}
