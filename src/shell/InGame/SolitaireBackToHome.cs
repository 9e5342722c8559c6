namespace Tarvello;

/// <summary>Makes the button it is attached to leave the table for the home screen.</summary>
public sealed class SolitaireBackToHome : ElementSubUI<InGame>
{
    protected override void OnCreated() => Node.Get<Clickable>()!.Clicked += OnClickBackToHome;

    private void OnClickBackToHome()
    {
        var guide = App.Instance.GetSystem<GuideSystem>();
        if (SolitaireGlobal.nowGameMode == GameMode.Klondike && guide.NeedShowDetailGuide())
            DialogManager.Instance.GetDialog<GuideDialog>().AskToSkip(BackToHomeLogic);
        else
            BackToHomeLogic();
    }

    /// <summary>The window keeps its shape: the home screen has a layout for either.</summary>
    private void BackToHomeLogic()
    {
        SolitaireGlobal.SolitaireGameFailed(SolitaireGameFailedType.Exit);
        Context.Level.ExitToHome();
        SolitaireGlobal.ShowBannerAndHideMRec();
    }
}
