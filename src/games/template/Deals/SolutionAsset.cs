using System.Collections;
using System.Text;

namespace Tarvello.Games;

/// <summary>A deal file: a deck line and a solution line for each deal. Lines end in CR LF or in LF.</summary>
public sealed class SolutionAsset(string text) : IReadOnlyList<Deal>
{
    private readonly string[] _lines = text.Split('\n');

    public int Count => (_lines[^1].Length == 0 ? _lines.Length - 1 : _lines.Length) / 2;

    public Deal this[int index] => new(Line(2 * index), Line(2 * index + 1)) { Index = index };

    public static string Write(IEnumerable<Deal> deals) =>
        string.Concat(deals.Select(deal => $"{deal.DeckLine}\r\n{deal.SolutionLine}\r\n"));

    /// <summary>One deal of a content file. The file runs to megabytes, so only that deal is kept in memory.</summary>
    public static Deal Draw(string path, Random random) => Content.Load(path, file =>
    {
        using var stream = File.OpenRead(file);
        var starts = LineStarts(stream);
        var index = random.Next((starts.Count - 1) / 2);
        var bytes = new byte[starts[2 * index + 2] - starts[2 * index]];
        stream.Position = starts[2 * index];
        stream.ReadExactly(bytes);
        return new SolutionAsset(Encoding.UTF8.GetString(bytes))[0] with { Index = index };
    });

    public IEnumerator<Deal> GetEnumerator() => Enumerable.Range(0, Count).Select(i => this[i]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Where each line begins, and then where the last one ends.</summary>
    private static List<long> LineStarts(Stream stream)
    {
        List<long> starts = [0];
        Span<byte> block = stackalloc byte[1 << 16];
        for (int length; (length = stream.Read(block)) > 0;)
        {
            var offset = stream.Position - length;
            foreach (var line in block[..length].Split((byte)'\n'))
            {
                if (line.Start.Value > 0)
                    starts.Add(offset + line.Start.Value);
            }
        }

        if (starts[^1] < stream.Length)
            starts.Add(stream.Length);
        return starts;
    }

    private string Line(int index) => _lines[index].TrimEnd('\r');
}
