namespace Tarvello;

/// <summary>The clips that every table shares. A clip that is not set is silence.</summary>
public sealed class GameSoundSettings : ScriptableSingleton<GameSoundSettings>, IOptionalConfig
{
    /// <summary>One for each rank, from the ace up.</summary>
    public AudioClip[] cardBells { get; set; } = [];

    public AudioClip? cardMovePut { get; set; }

    public AudioClip? cardShake { get; set; }

    public AudioClip? cardMoveFlip { get; set; }

    public AudioClip? cardMoveRefresh { get; set; }

    public AudioClip? cardWindowClose { get; set; }

    public AudioClip? cardWindowOpen { get; set; }

    public AudioClip? cardButton { get; set; }

    public AudioClip? cardTip { get; set; }
}
