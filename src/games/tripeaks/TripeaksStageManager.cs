/*
 * Runs a tri-peaks deal on top of the shared waste-match manager and times the banner for a
 * cleared group. The GroupCleared event only stores the group and its bonus in _dueBanner, and the
 * next RingBell hands them to the view. A new deal, a take-back and disabling the stage each drop
 * whatever is pending.
 */
namespace SolitaireTripeaks;

/// <summary>Deals one of the layouts that the player has chosen, and celebrates its cleared groups.</summary>
public sealed class TripeaksStageManager : WasteMatchStageManager
{
    /// <summary>A banner comes with the bell of the match that earned it.</summary>
    private (BonusGroup Group, int Bonus)? _dueBanner;

    public TripeaksStageManager(DealState state)
        : base(TripeaksGame.Rules, state, new TripeaksView()) =>
        DeadEnd.Checking += () =>
            LDebug.Log($"GameOver isGameStarted:{State.isGameStarted},isGameOver:{Phase == StagePhase.Ended}");

    private new TripeaksView View => (TripeaksView)base.View;

    protected override int ChooseLayout() => Rng.Pick(State.layouts);

    protected override void OnDealt(DealCause cause)
    {
        base.OnDealt(cause);
        CancelBanner();
        Solitaire.GroupCleared += (group, bonus) => _dueBanner = (group, bonus);
    }

    protected override void TakeBack()
    {
        // Comes before the move is undone, so that a bell still to ring finds no banner for it.
        CancelBanner();
        base.TakeBack();
    }

    protected override void RingBell(Card matched)
    {
        base.RingBell(matched);
        // The pattern does not match null, so a bell with no banner due celebrates nothing.
        if (_dueBanner is var (group, bonus))
            View.Celebrate(group, bonus);
        _dueBanner = null;
    }

    protected override bool CheckGameOver()
    {
        // Both values serve only the log line; the base class decides the result.
        var (isRoot, hasHint) = (Solitaire.Data.Stock.IsEmpty, Solitaire.Logic.GetHint(Rng.Source) is not null);
        LDebug.Log($"CheckGameOver isRoot:{isRoot} ,HasHint:{hasHint}");
        return base.CheckGameOver();
    }

    protected override void OnDisabled()
    {
        CancelBanner();
        base.OnDisabled();
    }

    private void CancelBanner()
    {
        _dueBanner = null;
        View.ClearRow.Cancel();
    }
}
