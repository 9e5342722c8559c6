namespace Tarvello.Tools.Sounds;

/// <summary>A mono mix that grows as voices are played onto it.</summary>
internal sealed class Track(Random random)
{
    private readonly List<double> _samples = [];

    public double Between(double low, double high) => low + (high - low) * random.NextDouble();

    public double Noise() => Between(-1, 1);

    /// <summary>Mixes in a voice at a time in seconds, scaled so that it peaks at <paramref name="gain"/>.</summary>
    public void Add(double at, double gain, double[] voice)
    {
        var start = Signal.Samples(at);
        var scale = gain / voice.Max(Math.Abs);
        _samples.AddRange(new double[Math.Max(0, start + voice.Length - _samples.Count)]);
        for (var i = 0; i < voice.Length; i++)
            _samples[start + i] += voice[i] * scale;
    }

    public double[] ToArray() => [.. _samples];
}
