using System.Collections;

namespace Tarvello.Games;

/// <summary>A deal file: a deck line and a solution line for each deal. Lines end in CR LF or in LF.</summary>
public sealed class SolutionAsset(string text) : IReadOnlyList<Deal>
{
    private readonly string[] _lines = text.Split('\n');

    public int Count => (_lines[^1].Length == 0 ? _lines.Length - 1 : _lines.Length) / 2;

    public Deal this[int index] => new(Line(2 * index), Line(2 * index + 1)) { Index = index };

    public static string Write(IEnumerable<Deal> deals) =>
        string.Concat(deals.Select(deal => $"{deal.DeckLine}\r\n{deal.SolutionLine}\r\n"));

    public Deal Get(Random random) => this[random.Next(Count)];

    public IEnumerator<Deal> GetEnumerator() => Enumerable.Range(0, Count).Select(i => this[i]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string Line(int index) => _lines[index].TrimEnd('\r');
}
