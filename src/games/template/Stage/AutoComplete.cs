namespace Tarvello.Games;

/// <summary>Offers to finish a game that can no longer be lost, and plays it out.</summary>
public sealed class AutoComplete(StageManager stage)
{
    private const float OfferDelay = 0.5f;
    private const float StepInterval = 0.1f;

    private Routine? _offer;
    private Routine? _run;

    /// <summary>Whether the offer may still be made in this deal. One that stands is not withdrawn by this.</summary>
    public bool IsAllowed { get; set; } = true;

    /// <summary>The table has just reached the point where the offer is due.</summary>
    public event Action? Offered;

    public void Start()
    {
        if (stage.Phase != StagePhase.Playing || !stage.CanAutoComplete)
            return;
        stage.OnClickAnywhere();
        stage.Wand.IsReminding = false;
        Withdraw();
        stage.Phase = StagePhase.Automatic;
        _run = stage.Run(Steps());
    }

    /// <summary>Hands the table back to the player.</summary>
    internal void Stop()
    {
        _run?.Stop();
        if (_run is not null && stage.Phase == StagePhase.Automatic)
            stage.Phase = StagePhase.Playing;
        _run = null;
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
        IsAllowed = true;
    }

    /// <summary>An undo that takes the table back to before the offer lets it come again.</summary>
    internal void Rearm() => IsAllowed |= !stage.CanAutoComplete;

    internal void Check()
    {
        if (!stage.CanAutoComplete || stage.Solitaire.Logic.IsComplete)
        {
            Withdraw();
        }
        else if (_offer is null && IsAllowed && stage.Phase == StagePhase.Playing)
        {
            _offer = stage.After(OfferDelay, () => stage.Hud.VisibleButtonComplete(true));
            Offered?.Invoke();
        }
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
            yield return StepInterval;
        while (stage.Perform(stage.AutoCompleteStep, Speed.AutoComplete) && stage.Phase == StagePhase.Automatic);
        Stop();
    }
}
