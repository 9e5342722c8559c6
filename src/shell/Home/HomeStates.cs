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
        Context.Canvas.Active = true;
        ShowOnePopUp();

        if (Counters.FirstEnterHome)
            CompleteFirstVisit();
    }

    private static void CompleteFirstVisit()
    {
        Counters.SetFirstEnterHome(false);
    }

    private static void CountReturnFromGame()
    {
        Counters.AddBackHomeTime();
    }

    private void ShowOnePopUp()
    {
        if (Counters.FirstEnterHome)
            return;
        else if (Context.StateModel.PreviousState == HomeState.Disable)
            CountReturnFromGame();
    }
}
