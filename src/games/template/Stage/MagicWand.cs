namespace Tarvello.Games;

/// <summary>The table's side of the wand: what it can do now, and the reminder that it is there.</summary>
public sealed class MagicWand(StageManager stage)
{
    private const float MagicTime = 8f;

    private readonly Timer _reminder = new(MagicTime);

    /// <summary>The wand's button blinks now and then.</summary>
    public bool IsReminding { get; set; }

    /// <summary>The card that the wand would move, if it may be used at all.</summary>
    internal Card? Target => stage is { Phase: StagePhase.Playing, View.Gate: null } ? stage.FindMagicCard() : null;

    internal Vector2 Aim() =>
        Target is { } card ? stage.View.ToWorld(stage.View.ItemOf(card).Move.Rest.Position) : Vector2.Zero;

    internal void Use()
    {
        if (Target is not { } card)
            return;
        stage.OnClickAnywhere();
        stage.Description.Logs.Conjuring?.Invoke(card);
        stage.PlayMagic(card);
    }

    /// <summary>Calls off a spell that is still being cast, and the reminder.</summary>
    internal void Reset()
    {
        stage.cancelMagicAction?.Invoke();
        IsReminding = false;
        ResetMagic();
    }

    internal void ResetMagic() => _reminder.Clear();

    /// <summary>The scaled seconds until the reminder's alarm next goes off.</summary>
    internal double QuietSeconds => _reminder.QuietSeconds;

    internal void Tick()
    {
        if (_reminder.Tick(Clock.Delta) && IsReminding)
            stage.magicRemindAction?.Invoke();
    }
}
