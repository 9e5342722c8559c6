namespace Tarvello.Engine;

/// <summary>One voice: each clip it plays cuts the one before. Different sources sound together.</summary>
public sealed class AudioSource : Component
{
    private readonly int _voice = Runtime.State<Voices>().Count++;

    public void Play(AudioClip clip) => Log.Guard(() => Node.Runtime.Platform.Play(clip, _voice));

    private sealed class Voices
    {
        public int Count { get; set; }
    }
}
