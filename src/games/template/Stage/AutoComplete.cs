namespace Tarvello.Games;

/// <summary>Offers to finish a game that can no longer be lost, and plays it out.</summary>
public sealed class AutoComplete(StageManager stage)
{
    private const float OfferDelay = 0.5f;

    private Routine? _offer;
    private Routine? _run;
    private bool _isAllowed = true;

    /// <summary>The table has just reached the point where the offer is due.</summary>
    public event Action? Offered;

    public void AutoCompleteGame()
    {
        if (stage.Phase != StagePhase.Playing || !stage.CanAutoComplete)
            return;
        stage.OnClickAnywhere();
        stage.Wand.IsReminding = false;
        Withdraw();
        stage.Phase = StagePhase.Automatic;
        _run = stage.Run(Steps());
    }

    /// <summary>Hands the table back to the player, with the offer standing again.</summary>
    internal void Interrupt()
    {
        if (_run is null)
            return;
        Stop();
        Check();
    }

    /// <summary>Makes the moves that are left at once. An offer is made again when the player is back.</summary>
    internal void Finish()
    {
        while (_run is not null && stage.Phase == StagePhase.Automatic && stage.AutoCompleteStep())
        {
        }
        Stop();
        Withdraw();
    }

    internal void Reset()
    {
        Stop();
        Withdraw();
        _isAllowed = true;
    }

    /// <summary>
    /// Keeps a later offer back, or lets it come again, in the middle of a deal. An offer already on the table stays.
    /// </summary>
    internal void Allow(bool allow)
    {
        _isAllowed = allow;
        if (!allow)
            return;
        Withdraw();
        if (stage.IsInPlay)
            Check();
    }

    /// <summary>An undo may bring the offer again.</summary>
    internal void Rearm() => _isAllowed = true;

    internal void Check()
    {
        if (stage.Solitaire.Logic.IsComplete)
        {
            Withdraw();
        }
        else if (!stage.CanAutoComplete)
        {
            if (_offer is not null)
                stage.After(stage.AutoCompleteLinger, WithdrawIfUndue);
        }
        else if (_offer is null && _isAllowed && stage.Phase == StagePhase.Playing)
        {
            _offer = stage.After(OfferDelay, () => stage.Hud.VisibleButtonComplete(true));
            Offered?.Invoke();
        }
    }

    private void Stop()
    {
        _run?.Stop();
        if (_run is not null && stage.Phase == StagePhase.Automatic)
            stage.Phase = StagePhase.Playing;
        _run = null;
    }

    private void WithdrawIfUndue()
    {
        if (!stage.CanAutoComplete)
            Withdraw();
    }

    private void Withdraw()
    {
        _offer?.Stop();
        _offer = null;
        stage.Hud.VisibleButtonComplete(false);
    }

    private IEnumerable<Wait> Steps()
    {
        do
            yield return stage.AutoCompleteInterval;
        while (stage.Perform(stage.AutoCompleteStep, Speed.AutoComplete) && stage.Phase == StagePhase.Automatic);
        Stop();
    }
}
