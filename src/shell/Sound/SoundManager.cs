namespace Tarvello;

/// <summary>The effects of rewards, on the same voice as <see cref="Sound"/> and under the same switch.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    public void ChestOpen() => Sound.Instance.Play(Clips.Named("chest"));

    public void GetReward() => Sound.Instance.Play(Clips.Named("reward"));

    public void PlayMagicMusic() => Sound.Instance.Play(Clips.Named("magic"));
}
