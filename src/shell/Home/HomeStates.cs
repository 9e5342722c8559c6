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
        ShowOnePopUp();

        StaticModule.CashInfo(App.Instance.CurrencyModel.CashFloat);
        if (Counters.FirstEnterHome)
            CompleteFirstVisit();
        if (SolitaireGlobal.CanShowAD())
            SDKManager.ShowBanner();
    }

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
        if (Counters.BackHomeTime % 2 == 0)
            App.Instance.GetSystem<RatingSystem>().CheckAndShowRating();
    }

    private void ShowOnePopUp()
    {
        if (Counters.FirstEnterHome)
            return;
        else if (Context.StateModel.PreviousState == HomeState.Disable)
            CountReturnFromGame();
    }
}
