namespace Tarvello.Tools.Bench;

/// <summary>The numbers that one or more trials have noted, by name.</summary>
internal sealed class Readings(IEnumerable<(string Name, double Value)> noted)
{
    /// <summary>What a frame may take, in milliseconds, if none is to be dropped at sixty a second.</summary>
    public const double FrameLimit = 16;

    private readonly ILookup<string, double> _values = noted.ToLookup(note => note.Name, note => note.Value);

    public double Median(string name) => Percentile(name, 50);

    /// <summary>By nearest rank, so the answer is always a value that was measured.</summary>
    public double Percentile(string name, int percent) => _values[name].Order().ToList() is [_, ..] sorted
        ? sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1]
        : throw new InvalidOperationException($"Nothing was noted for \"{name}\".");

    public Finding[] Frames(string name, double? medianLimit = null, double? slowLimit = FrameLimit) =>
    [
        new($"{name}: median of {_values[name].Count()} frames", Median(name), "ms", medianLimit),
        new($"{name}: 99th percentile", Percentile(name, 99), "ms", slowLimit),
    ];
}
