using System.Text.RegularExpressions;
using System.Xml;

namespace Tarvello.Engine;

/// <summary>
/// Looks through an SVG file before it is drawn: for what it refers to outside itself, which is never fetched, and for
/// nesting or references that would take the reader too long to follow.
/// </summary>
internal static partial class SvgCheck
{
    /// <summary>Far more than any shipped picture, whose deepest nests six elements and whose largest has 162.</summary>
    public const int DeepestNesting = 32;

    public const int MostElementsDrawn = 20_000;

    /// <summary>No shipped picture has a filter, and each costs a pass over the pixels that it covers.</summary>
    public const int MostFiltersDrawn = 2;

    private const int LongestReference = 80;

    /// <summary>What the file names outside itself, each shortened for a log line.</summary>
    /// <exception cref="InvalidDataException">It nests too deep or would draw too many elements.</exception>
    /// <exception cref="XmlException">It is no XML.</exception>
    public static IReadOnlyList<string> Outside(byte[] svg)
    {
        var tree = Read(svg);
        new Expansion(tree).Check();
        return tree.Outside;
    }

    private static Tree Read(byte[] svg)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Parse,
            XmlResolver = null,
            MaxCharactersFromEntities = 1 << 20,
            IgnoreComments = true,
        };
        using var reader = XmlReader.Create(new MemoryStream(svg), settings);
        var tree = new Tree();
        List<int> open = [];
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.EndElement)
            {
                open.RemoveAt(open.Count - 1);
                continue;
            }

            if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && open.Count > 0 && tree.IsStyle(open[^1]))
                tree.Style(reader.Value);
            else if (reader.NodeType == XmlNodeType.DocumentType)
                tree.Declarations(reader.Value + $" SYSTEM \"{reader.GetAttribute("SYSTEM")}\"");
            else if (reader.NodeType == XmlNodeType.ProcessingInstruction)
                tree.Declarations(reader.Value);
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (open.Count >= DeepestNesting)
                throw new InvalidDataException($"It nests elements deeper than {DeepestNesting}.");
            if (tree.Count >= MostElementsDrawn)
                throw new InvalidDataException($"It holds more than {MostElementsDrawn:N0} elements.");
            var node = tree.Add(open.Count > 0 ? open[^1] : -1, reader.LocalName == "style");
            for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
                tree.Attribute(node, reader.LocalName, reader.Value);
            reader.MoveToElement();
            if (!reader.IsEmptyElement)
                open.Add(node);
        }

        return tree;
    }

    /// <summary>What a reference or <c>url()</c> names, where it names anything outside the file.</summary>
    private static string? Foreign(string reference)
    {
        reference = reference.Trim().Trim('"', '\'');
        if (reference.Length == 0 || reference.StartsWith('#')
            || reference.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            return null;
        return reference.Length <= LongestReference ? reference : reference[..LongestReference] + "…";
    }

    [GeneratedRegex(@"url\(\s*([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex Url();

    /// <summary>A style sheet's import of another by its bare address, which <see cref="Url"/> does not find.</summary>
    [GeneratedRegex(@"@import\s*(""[^""]*""|'[^']*')", RegexOptions.IgnoreCase)]
    private static partial Regex Import();

    /// <summary>The addresses that a document type, an entity or a processing instruction names.</summary>
    [GeneratedRegex(@"(?:SYSTEM|PUBLIC\s*(?:""[^""]*""|'[^']*'))\s*(""[^""]*""|'[^']*')|href\s*=\s*(""[^""]*""|'[^']*')")]
    private static partial Regex Declared();

    /// <summary>The elements in document order, with what each refers to within the file.</summary>
    private sealed class Tree
    {
        private readonly List<int> _parents = [];
        private readonly Dictionary<string, int> _ids = [];
        private readonly Dictionary<int, List<string>> _references = [];

        public int Count => _parents.Count;

        public List<string> Outside { get; } = [];

        private readonly HashSet<int> _styles = [];

        public int Add(int parent, bool isStyle)
        {
            _parents.Add(parent);
            if (isStyle)
                _styles.Add(_parents.Count - 1);
            return _parents.Count - 1;
        }

        public bool IsStyle(int node) => _styles.Contains(node);

        /// <summary>A style sheet's text, whose references lead nowhere within the file that the check follows.</summary>
        public void Style(string text) => Name(Url().Matches(text).Concat(Import().Matches(text))
            .Select(match => match.Groups[1].Value));

        public void Declarations(string text) => Name(Declared().Matches(text)
            .Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)
            .Where(address => address.Trim('"', '\'').Length > 0));

        private void Name(IEnumerable<string> references) =>
            Outside.AddRange(references.Select(Foreign).OfType<string>());

        public HashSet<int> Filtered { get; } = [];

        public void Attribute(int node, string name, string value)
        {
            if (name == "id")
                _ids.TryAdd(value.Trim(), node);
            if (name == "filter" || (name == "style" && value.Contains("filter", StringComparison.OrdinalIgnoreCase)))
                Filtered.Add(node);
            var named = name == "href" ? [value] : Url().Matches(value).Select(match => match.Groups[1].Value);
            foreach (var reference in named)
            {
                if (Foreign(reference) is { } foreign)
                    Outside.Add(foreign);
                else if (reference.Trim().Trim('"', '\'') is ['#', .. var id])
                    (_references.TryGetValue(node, out var list) ? list : _references[node] = []).Add(id);
            }
        }

        public int Parent(int node) => _parents[node];

        public IEnumerable<int> Targets(int node) => _references.TryGetValue(node, out var ids)
            ? ids.Select(id => _ids.GetValueOrDefault(id, -1)).Where(target => target >= 0)
            : [];

        public ILookup<int, int> Children() => Enumerable.Range(0, Count).ToLookup(Parent);
    }

    /// <summary>
    /// Counts the elements that drawing would visit, with each reference standing for the element it names, and how
    /// deep they would nest. A reference that leads back to itself nests without end.
    /// </summary>
    private sealed class Expansion(Tree tree)
    {
        private readonly ILookup<int, int> _children = tree.Children();
        private readonly Dictionary<int, Cost> _done = [];
        private readonly HashSet<int> _open = [];

        public void Check()
        {
            var drawn = _children[-1].Aggregate(new Cost(0, 0, 0), (sum, root) => sum.With(Measure(root, 0)));
            if (drawn.Count > MostElementsDrawn)
                throw new InvalidDataException($"It would draw more than {MostElementsDrawn:N0} elements.");
            if (drawn.Filters > MostFiltersDrawn)
                throw new InvalidDataException($"It would draw more than {MostFiltersDrawn} filtered elements.");
        }

        private Cost Measure(int node, int depth)
        {
            if (_done.TryGetValue(node, out var known))
                return depth + known.Height > 2 * DeepestNesting ? TooDeep() : known;
            if (depth > 2 * DeepestNesting || !_open.Add(node))
                return TooDeep();
            var cost = new Cost(1, tree.Filtered.Contains(node) ? 1 : 0, 1);
            foreach (var inner in _children[node].Concat(tree.Targets(node)))
                cost = cost.With(Measure(inner, depth + 1), nested: true);

            _open.Remove(node);
            return _done[node] = cost;
        }

        private static Cost TooDeep() =>
            throw new InvalidDataException($"Its references nest deeper than {2 * DeepestNesting}, or lead back to themselves.");

        /// <summary>Elements and filtered elements drawn, each count held just above its limit, and the nesting.</summary>
        private readonly record struct Cost(long Count, long Filters, int Height)
        {
            public Cost With(Cost inner, bool nested = false) => new(
                Math.Min(Count + inner.Count, MostElementsDrawn + 1L),
                Math.Min(Filters + inner.Filters, MostFiltersDrawn + 1L),
                Math.Max(Height, nested ? inner.Height + 1 : inner.Height));
        }
    }
}
