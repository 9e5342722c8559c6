namespace Tarvello.Games;

/// <summary>
/// The stage of a game that builds in suit. Its columns can be all face up and still tangled, so auto-complete also
/// moves cards between them, and may have to hand the table back.
/// </summary>
public abstract class InSuitStageManager(GameDescription description, DealState state, InSuitView view)
    : FoundationStageManager(description, state, view, new ContinueModeGame(description))
{
    private AutoMoveCard? _autoMove;
    private bool _hasStalled;

    /// <summary>An auto-complete that got stuck is offered again only when it is sure to finish.</summary>
    protected internal override bool CanAutoComplete => base.CanAutoComplete && (!_hasStalled || Logic.IsUntangled);

    private InSuitLogic Logic => (InSuitLogic)Solitaire.Logic;

    /// <summary>A stored deal is found again in its file, for the number that it is reported under.</summary>
    protected internal override Opening Open(Deal deal) => base.Open(
        deal is { Index: < 0, Start: null }
            ? new SolutionAsset(Content.ReadText(DealFile)).FirstOrDefault(it => it.DeckLine == deal.DeckLine) ?? deal
            : deal);

    protected internal override bool AutoCompleteStep()
    {
        if ((_autoMove ??= new AutoMoveCard(Solitaire, View.ShakeCard)).Step())
            return true;
        _hasStalled = true;
        if (!Logic.IsComplete)
            Sounds.Miss?.Invoke();
        return false;
    }

    /// <summary>An ordinary deal that was never touched does not outlast its run.</summary>
    protected override Opening ChooseGame(DealCause cause) =>
        cause == DealCause.Launch && Resume() is { } left && (left.IsResumed || ChallengeDay is not null)
            ? left
            : Open(DrawDeal());

    protected override void OnDealt(DealCause cause) => (_autoMove, _hasStalled) = (null, false);

    /// <summary>The offer to complete follows the free place, which it is not told of when it moves.</summary>
    protected override double QuietSeconds => 0;

    /// <summary>The offer may stand for many moves, so it keeps out of the columns' way.</summary>
    protected override void OnTick()
    {
        base.OnTick();
        if (Phase != StagePhase.Ended)
            Hud.SetButtonCompleteAside(View.ToWorld(((InSuitView)View).FreePlace));
    }

    protected override void OnTableChanged()
    {
        if (Phase != StagePhase.Automatic)
            _autoMove = null;
        _hasStalled &= base.CanAutoComplete;
        base.OnTableChanged();
    }
}
