namespace Tarvello.Games;

/// <summary>Offers the wand on a table that has no play left.</summary>
/// <param name="lose">What a "no" leads to where it loses the deal; elsewhere it only closes the offer.</param>
public sealed class DeadEnd(StageManager stage, Func<bool> isStuck, Action? lose = null)
{
    private Routine? _check;
    private MagicNoticeDialog? _offer;

    /// <summary>The table is about to be looked at, whatever state it is in.</summary>
    public event Action? Checking;

    /// <summary>Looks at the table once the player has seen what the last touch did.</summary>
    public void CheckAfter(float seconds)
    {
        _check?.Stop();
        _check = stage.After(seconds, GameOver);
    }

    /// <summary>Takes back an offer that the table has outrun.</summary>
    public void Withdraw()
    {
        if (_offer is { Active: true })
            _offer.Deactivate();
        _offer = null;
    }

    private void GameOver()
    {
        Checking?.Invoke();
        if (stage.Phase != StagePhase.Playing || !stage.State.isGameStarted || _offer is not null || !isStuck())
            return;
        _offer = DialogManager.Instance.GetDialog<MagicNoticeDialog>();
        _offer.Show(() => Answer(stage.useMagicAction), () => Answer(lose), declineLoses: lose is not null);
    }

    private void Answer(Action? consequence)
    {
        _offer = null;
        consequence?.Invoke();
    }
}
