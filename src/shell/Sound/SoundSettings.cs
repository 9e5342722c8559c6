/*
 * Holds clips that Sound reads through the shared Instance and plays on its single voice, while
 * the sound switch is on. A single clip left null is silence.
 */
namespace Tarvello;

/// <summary>The clips of wins, and those that only some games play.</summary>
public sealed class SoundSettings : ScriptableSingleton<SoundSettings>, IOptionalConfig
{
    /// <summary>
    /// Sound.PlayAny picks one clip from the list at each win. The list starts empty rather than
    /// null because PlayAny reads its Length, and an empty one plays nothing.
    /// </summary>
    public AudioClip[] win { get; set; } = [];

    public AudioClip[] claps { get; set; } = [];

    public AudioClip[] winFreeCell { get; set; } = [];

    public AudioClip? buttonClick { get; set; }

    public AudioClip? destroyTwoCard { get; set; }

    /// <summary>
    /// Sound.CardFound plays this, while Sound.DestroyKCard rings the bell of rank 13 from
    /// GameSoundSettings.
    /// </summary>
    public AudioClip? destroyKCard { get; set; }

    public AudioClip? missCard { get; set; }

    public AudioClip? clearRowCard { get; set; }

    public AudioClip? startNew { get; set; }

    public AudioClip? touchCard { get; set; }

    public AudioClip? undoCard { get; set; }

    public AudioClip? drawCard { get; set; }

    public AudioClip? hintCard { get; set; }

    public AudioClip? startNewSpider { get; set; }

    public AudioClip? buttonClickFreeCell { get; set; }

    public AudioClip? missCardFreeCell { get; set; }

    public AudioClip? validCardFreeCell { get; set; }

    public AudioClip? cardTableAFreeCell { get; set; }

    public AudioClip? startNewFreeCell { get; set; }

    public AudioClip? touchCardFreeCell { get; set; }

    public AudioClip? undoCardFreeCell { get; set; }

    public AudioClip? hintCardFreeCell { get; set; }

    public AudioClip? dealCardFreeCell { get; set; }
}
