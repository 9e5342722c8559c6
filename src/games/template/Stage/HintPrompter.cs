namespace Tarvello.Games;

/// <summary>Shows hints, when they are asked for and when the player seems stuck.</summary>
public sealed class HintPrompter(StageManager stage)
{
    private const float HintTime = 10f;

    private readonly Timer _timer = new(HintTime);
    private bool _isAllowed;

    public void OnHintsPressed()
    {
        if (stage.Phase != StagePhase.Playing)
            return;
        stage.OnClickAnywhere();
        if (stage.Solitaire.Logic.GetHint(Rng.Source) is not { } hint)
            stage.Hud.ShowNoHints();
        else if (stage.Description.Reports.HasFlag(HintLogic(hint) ? Reports.Hint : Reports.StockHint))
            SolitaireGlobal.SolitaireClickHint();
    }

    /// <summary>The player has acted: the wait for the next idle hint starts over.</summary>
    internal void ResetAutoHintTimer()
    {
        _timer.Clear();
        _isAllowed = true;
    }

    /// <summary>The scaled seconds until the idle hint's alarm next goes off.</summary>
    internal double QuietSeconds => _timer.QuietSeconds;

    internal void Tick()
    {
        if (!_timer.Tick(Clock.Delta) || !_isAllowed || !GameSettings.Instance.IsAutoHintSet)
            return;
        if (stage.Phase != StagePhase.Playing || stage.View.IsDragging || stage.View.Gate is not null)
            return;
        if (stage.Solitaire.Logic.GetHint(Rng.Source) is not { } hint)
            return;

        if (stage.Description.IdleHint == IdleHint.ShowMove)
        {
            HintLogic(hint);
        }
        else if (stage.Solitaire.Logic.GetRandomHint(Rng.Source) is { } id)
        {
            stage.View.BlinkCard(id);
            _isAllowed = stage.Description.IdleHint == IdleHint.ShakeAgain;
        }
    }

    /// <summary>Answers whether the hint was a move, rather than a tap on the stock.</summary>
    private bool HintLogic(ContractCommand hint)
    {
        var data = stage.Solitaire.Data;
        if (!hint.IsDraw && data.FindCard(hint.IdFrom) is { } card && data.FindPile(hint.IdTo) is { } target)
        {
            stage.View.ShowMoveHint(card, target);
            return true;
        }

        // Pointing at the stock ends the prompting, except in a game for which it is a hint like any other.
        stage.View.BlinkCard(hint.IdFrom);
        _isAllowed = stage.Description.Reports.HasFlag(Reports.StockHint);
        return false;
    }
}
