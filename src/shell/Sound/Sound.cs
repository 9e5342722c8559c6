namespace Tarvello;

/// <summary>
/// The effects of the shell and the tables. They share one voice, so each cuts the one before, and they play only
/// while the sound switch is on.
/// </summary>
public sealed class Sound : MonoSingleton<Sound>
{
    private const int KingRank = 13;

    private readonly AudioSource _source;

    public Sound()
    {
        Name = "SoundFX";
        _source = Attach(new AudioSource());
    }

    private static GameSoundSettings Table => GameSoundSettings.Instance;

    private static SoundSettings Extra => SoundSettings.Instance;

    public void ButtonClick() => Play(Table.cardButton);

    public void Up() => ButtonClick();

    public void Down() => ButtonClick();

    public void Win() => PlayAny(Extra.win);

    public void Claps() => PlayAny(Extra.claps);

    public void MissCard() => Play(Table.cardShake);

    public void CardFound() => Play(Extra.destroyKCard);

    public void HintCard() => Play(Table.cardTip);

    public void UndoCard() => Play(Extra.undoCard);

    public void StartNew() => Play(Extra.startNew);

    /// <param name="cardRank">From 1, the ace, to 13.</param>
    public void MoveCardToFoundation(int cardRank) => Play(Table.cardBells.ElementAtOrDefault(cardRank - 1));

    public void MoveCard() => Play(Table.cardMovePut);

    public void TouchCard() => Play(Extra.touchCard);

    public void DrawCard() => MoveCard();

    /// <summary>A match rings the bell of its rank, as a card on a foundation does.</summary>
    public void DestroyTwoCard(int cardRank) => MoveCardToFoundation(cardRank);

    public void DestroyKCard() => DestroyTwoCard(KingRank);

    public void ClearRowCard() => Play(Extra.clearRowCard);

    public void RefreshDeck() => Play(Table.cardMoveRefresh);

    public void OpenDeckCard() => Play(Table.cardMoveFlip);

    public void Play(AudioClip? clip)
    {
        if (clip is not null && GameSettings.Instance.IsSoundSet)
            _source.Play(clip);
    }

    public void PlayAny(AudioClip[] clips) => Play(clips.Length > 0 ? Rng.Pick(clips) : null);
}
