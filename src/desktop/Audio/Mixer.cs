namespace Tarvello.Desktop;

/// <summary>
/// Adds up the sounds that are playing. The frame thread starts them and the audio thread takes the mix.
/// </summary>
internal sealed class Mixer
{
    /// <summary>Five milliseconds: a sound that stopped dead would click.</summary>
    public const int FadeSamples = AudioClip.SampleRate / 200;

    private const float FullScale = 32768;

    /// <summary>The level above which the mix is bent towards full scale, where it would otherwise clip.</summary>
    private const float Knee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Sound> _sounds = [];

    /// <summary>Starts a sound and fades out the one that its voice was playing.</summary>
    public void Play(ReadOnlyMemory<short> samples, int voice)
    {
        lock (_gate)
        {
            _sounds.RemoveAll(sound => sound.Voice == voice && !sound.WasHeard);
            foreach (var sound in _sounds.Where(sound => sound.Voice == voice))
                sound.Cut();
            _sounds.Add(new Sound(samples, voice));
        }
    }

    /// <summary>Fills the buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            if (_sounds.Count == 0)
                return;
            foreach (var sound in _sounds)
                sound.AddTo(output);
            _sounds.RemoveAll(static sound => sound.HasEnded);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private sealed class Sound(ReadOnlyMemory<short> samples, int voice)
    {
        private int _position;
        private int _fadeEnd = int.MaxValue;

        public int Voice => voice;

        public bool WasHeard => _position > 0;

        public bool HasEnded => _position >= Math.Min(samples.Length, _fadeEnd);

        public void Cut() => _fadeEnd = Math.Min(_fadeEnd, _position + FadeSamples);

        public void AddTo(Span<float> output)
        {
            var source = samples.Span;
            for (var i = 0; i < output.Length && !HasEnded; i++, _position++)
                output[i] += source[_position] / FullScale * Math.Min(1, (_fadeEnd - _position) / (float)FadeSamples);
        }
    }
}
