using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Tarvello.Engine;

/// <summary>
/// Looks through an SVG file before it is drawn, in one pass whose work grows with the file's length: for what it
/// refers to outside itself, which is never fetched; for anything it uses that is not on <see cref="SvgAllowList"/>;
/// and for what drawing it would cost, counted with each reference standing for what it names.
/// </summary>
internal static partial class SvgCheck
{
    /// <summary>Far more than any shipped picture, whose deepest nests six elements and whose largest has 163.</summary>
    public const int DeepestNesting = 32;

    public const int MostElementsDrawn = 20_000;

    /// <summary>No shipped picture has a filter, and each costs a pass over the pixels that it covers.</summary>
    public const int MostFiltersDrawn = 2;

    /// <summary>No shipped picture has text; each character is shaped while no other picture can be read.</summary>
    public const int MostCharactersDrawn = 2_000;

    /// <summary>A raster in the file is decoded whole each time it is drawn, so its pixels count as often.</summary>
    public const long MostPixelsDrawn = ImageReader.MostPixels;

    /// <summary>No shipped picture declares an entity; a few serve a hand-written one.</summary>
    public const int MostEntities = 16;

    public const int MostCharactersFromEntities = 4_096;

    /// <summary>
    /// The commands and numbers of paths and point lists, each drawn as often as it is referenced: a path costs what
    /// its own data holds, and the most that a shipped picture holds is 2,480 numbers.
    /// </summary>
    public const int MostPathStepsDrawn = 200_000;

    /// <summary>Each step of a filter is another pass over its pixels, and each takes the one before as its input.</summary>
    public const int MostFilterSteps = 8;

    /// <summary>Every selector of a style sheet is tried on every element of the picture and each of its classes.</summary>
    public const long MostSelectorTries = 1_000_000;

    /// <summary>
    /// The dashes that the picture's strokes could make: each outline as drawn, over the period of the pattern that
    /// reaches it, times that pattern's entries. A pattern passes to all that an element holds, and to what its uses
    /// draw, in the units of each shape that it reaches. The most that a shipped picture makes is 1,692; each dash
    /// costs about 2 µs to draw at 200 pixels, so the most takes some 40 ms.
    /// </summary>
    public const long MostDashesDrawn = 20_000;

    private const int LongestReference = 80;

    private const string SvgSpace = "http://www.w3.org/2000/svg";
    private const string XlinkSpace = "http://www.w3.org/1999/xlink";
    private const string XmlSpace = "http://www.w3.org/XML/1998/namespace";
    private const string XmlnsSpace = "http://www.w3.org/2000/xmlns/";

    /// <summary>What the file names outside itself, each shortened for a log line.</summary>
    /// <exception cref="InvalidDataException">It uses what the game does not draw, or would cost too much.</exception>
    /// <exception cref="XmlException">It is no XML, or its entities expand too far.</exception>
    public static IReadOnlyList<string> Outside(byte[] svg)
    {
        var tree = Read(svg);
        tree.CheckSheetTargets();
        new Expansion(tree).Check();
        return tree.Outside;
    }

    private static Tree Read(byte[] svg)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Parse,
            XmlResolver = null,
            MaxCharactersFromEntities = MostCharactersFromEntities,
            IgnoreComments = true,
        };
        using var reader = XmlReader.Create(new MemoryStream(svg), settings);
        var tree = new Tree();
        List<int> open = [];
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.EndElement:
                    tree.Close(open[^1]);
                    open.RemoveAt(open.Count - 1);
                    continue;
                case XmlNodeType.Text or XmlNodeType.CDATA when open.Count > 0:
                    tree.Text(open[^1], reader.Value);
                    continue;
                case XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace when open.Count > 0:
                    tree.Space(open[^1], reader.Value);
                    continue;
                case XmlNodeType.DocumentType:
                    tree.DocumentType(reader.Value, reader.GetAttribute("SYSTEM"));
                    continue;
                case XmlNodeType.ProcessingInstruction:
                    tree.Declarations(reader.Value);
                    continue;
                case not XmlNodeType.Element:
                    continue;
            }

            if (open.Count >= DeepestNesting)
                throw new InvalidDataException($"It nests elements deeper than {DeepestNesting}.");
            if (tree.Count >= MostElementsDrawn)
                throw new InvalidDataException($"It holds more than {MostElementsDrawn:N0} elements.");
            // An element with no namespace is checked as an SVG one, which a lenient reader may take it for.
            if (reader.NamespaceURI is not (SvgSpace or "") || !SvgAllowList.IsElement(reader.LocalName))
                throw Unlisted($"the element <{reader.Name}>");
            if (reader.LocalName == "svg" && open.Count > 0)
                throw new InvalidDataException("It holds a picture within the picture, which the game does not draw.");
            var node = tree.Add(open.Count > 0 ? open[^1] : -1, reader.LocalName);
            for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
            {
                var name = reader.NamespaceURI switch
                {
                    "" => reader.LocalName,
                    XlinkSpace when reader.LocalName == "href" => "href",
                    XmlnsSpace or XmlSpace when reader.LocalName != "base" => null,
                    _ => throw Unlisted($"the attribute {reader.Name}"),
                };
                if (name is null)
                    continue;
                if (!SvgAllowList.IsAttribute(name))
                    throw Unlisted($"the attribute {name}");
                tree.Attribute(node, name, reader.Value);
            }

            reader.MoveToElement();
            if (reader.IsEmptyElement)
                tree.Close(node);
            else
                open.Add(node);
        }

        return tree;
    }

    private static InvalidDataException Unlisted(string what) =>
        new($"It uses {Shortened(what)}, which the game does not draw.");

    private static string Shortened(string text) =>
        text.Length <= LongestReference ? text : text[..LongestReference] + "…";

    /// <summary>Each address that a <c>url()</c> in the text names, found in one pass.</summary>
    private static IEnumerable<string> Urls(string text)
    {
        for (var at = text.IndexOf("url(", StringComparison.OrdinalIgnoreCase); at >= 0;)
        {
            var start = at + "url(".Length;
            var end = text.IndexOf(')', start);
            yield return end < 0 ? text[start..] : text[start..end];
            at = end < 0 ? -1 : text.IndexOf("url(", end, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>One element named by its kind or any, then by classes and an id; nothing of its place in the tree.</summary>
    [GeneratedRegex(@"^(?:\*|[A-Za-z][A-Za-z0-9_-]*)?(?:[.#][A-Za-z_-][A-Za-z0-9_-]*)*$", RegexOptions.NonBacktracking)]
    private static partial Regex Selector();

    /// <summary>
    /// The addresses that a document type, an entity or a processing instruction names. It may not backtrack: a
    /// quote left open would otherwise send it over the rest of the text once for each keyword.
    /// </summary>
    [GeneratedRegex(@"(?:SYSTEM|PUBLIC\s*(?:""[^""]*""|'[^']*'))\s*(""[^""]*""|'[^']*')|href\s*=\s*(""[^""]*""|'[^']*')",
        RegexOptions.NonBacktracking)]
    private static partial Regex Declared();

    /// <summary>The elements in document order, with what each refers to within the file and what it costs itself.</summary>
    private sealed class Tree
    {
        private readonly List<int> _parents = [];
        private readonly List<string> _kinds = [];
        private readonly Dictionary<string, int> _ids = [];
        private readonly Dictionary<int, List<string>> _references = [];
        private readonly HashSet<string> _sheetTargets = [];
        private readonly Dictionary<int, Dictionary<string, string>> _geometry = [];
        private readonly Dictionary<int, List<string>> _dashPatterns = [];
        private SvgOutline.Viewport? _viewport;
        private readonly StringBuilder _sheet = new();
        private long _selectors;
        private long _classes;

        public int Count => _parents.Count;

        public List<string> Outside { get; } = [];

        public HashSet<int> Filtered { get; } = [];

        public Dictionary<int, long> Characters { get; } = [];

        public Dictionary<int, long> Pixels { get; } = [];

        public Dictionary<int, long> PathSteps { get; } = [];

        /// <summary>A bound of each shape's outline in its own units; a text's, which is not measured, is infinite.</summary>
        public Dictionary<int, double> Outlines { get; } = [];

        /// <summary>How many times a style sheet's selectors are tried: on every element, and along its classes.</summary>
        public long SelectorTries => _selectors * (Count + _classes);

        public int Add(int parent, string kind)
        {
            _parents.Add(parent);
            _kinds.Add(kind);
            return _parents.Count - 1;
        }

        /// <summary>
        /// A style sheet is checked whole when it ends, as the drawing library reads it, whatever the comments and
        /// sections that split its text.
        /// </summary>
        public void Close(int node)
        {
            Outline(node);
            // The elements added since the filter opened are the ones that it holds.
            if (_kinds[node] == "filter" && Count - node - 1 > MostFilterSteps)
                throw new InvalidDataException($"It has a filter of more than {MostFilterSteps} steps.");
            if (_kinds[node] != "style")
                return;
            new StyleScan(this, -1, inSheet: true).Read(_sheet.ToString());
            _sheet.Clear();
        }

        public void Text(int node, string text)
        {
            if (_kinds[node] == "style")
                _sheet.Append(text);
            else
                Characters[node] = Characters.GetValueOrDefault(node) + text.Length;
        }

        /// <summary>Space between elements is no text to draw, but a style sheet is read with it.</summary>
        public void Space(int node, string space)
        {
            if (_kinds[node] == "style")
                _sheet.Append(space);
        }

        public void DocumentType(string? subset, string? system)
        {
            var entities = 0;
            for (var at = subset?.IndexOf("<!ENTITY", StringComparison.Ordinal) ?? -1; at >= 0;
                 at = subset!.IndexOf("<!ENTITY", at + 1, StringComparison.Ordinal))
            {
                if (++entities > MostEntities)
                    throw new InvalidDataException($"It declares more than {MostEntities} entities.");
            }

            Declarations(subset + $" SYSTEM \"{system}\"");
        }

        public void Declarations(string text) => Outside.AddRange(Declared().Matches(text)
            .Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)
            .Where(address => address.Trim('"', '\'').Length > 0)
            .Select(address => Shortened(address.Trim().Trim('"', '\''))));

        public void Attribute(int node, string name, string value)
        {
            switch (name)
            {
                case "id":
                    _ids.TryAdd(value.Trim(), node);
                    return;
                case "filter":
                    Filtered.Add(node);
                    break;
                case "d" or "points":
                    PathSteps[node] = PathSteps.GetValueOrDefault(node) + Steps(value);
                    Outlines[node] = Outlines.GetValueOrDefault(node)
                        + (name == "d" ? SvgOutline.Path(value) : SvgOutline.Points(value, closed: _kinds[node] == "polygon"));
                    return;
                case "stroke-dasharray":
                    DashPattern(node, value);
                    break;
                case "viewBox" when node == 0:
                case var _ when SvgOutline.IsGeometry(name):
                    (_geometry.TryGetValue(node, out var geometry) ? geometry : _geometry[node] = [])[name] = value;
                    break;
                case "class":
                    _classes += value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;
                    return;
                case "style":
                    new StyleScan(this, node, inSheet: false).Read(value);
                    return;
                case "href":
                    Refer(node, value, SvgAllowList.HoldsRaster(_kinds[node]));
                    return;
            }

            foreach (var reference in Urls(value))
                Refer(node, reference, holdsRaster: false);
        }

        /// <summary>A dash pattern set on an element, or by a style sheet (node -1), which may set it on any.</summary>
        public void DashPattern(int node, string value) =>
            (_dashPatterns.TryGetValue(node, out var list) ? list : _dashPatterns[node] = []).Add(value);

        /// <summary>
        /// The most dashes that a pattern set on the element makes along a unit of outline; none where it sets none
        /// that draws dashes, and so passes on what it inherits. A style sheet's (node -1) may reach any element.
        /// </summary>
        public double DashesPerUnit(int node) => _dashPatterns.TryGetValue(node, out var patterns)
            ? patterns.Max(pattern => SvgOutline.DashesPerUnit(pattern, Viewport))
            : 0;

        /// <summary>What the root's percentages are taken of; its attributes are all read before any element closes.</summary>
        private SvgOutline.Viewport Viewport => _viewport ??= SvgOutline.Viewport.Of(
            Geometry(0, "viewBox"), Geometry(0, "width"), Geometry(0, "height"));

        private string? Geometry(int node, string name) =>
            _geometry.TryGetValue(node, out var geometry) ? geometry.GetValueOrDefault(name) : null;

        private void Outline(int node)
        {
            var kind = _kinds[node];
            if (kind is "text" or "tspan")
                Outlines[node] = double.PositiveInfinity;
            else if (kind is "rect" or "circle" or "ellipse" or "line")
                Outlines[node] = SvgOutline.Shape(kind, name => Geometry(node, name), Viewport);
        }

        /// <summary>
        /// Takes note of what a reference names: an element of the file, a raster held in a <c>data:</c> address
        /// where the element may hold one, or an address outside the file. A reference from a style sheet (node -1)
        /// may reach any number of elements, so it may name nothing but a gradient, counted once for each element.
        /// </summary>
        public void Refer(int node, string reference, bool holdsRaster)
        {
            reference = reference.Trim().Trim('"', '\'').Trim();
            if (reference.Length == 0)
                return;
            if (reference is ['#', .. var id])
            {
                if (node < 0)
                    _sheetTargets.Add(id);
                else
                    (_references.TryGetValue(node, out var list) ? list : _references[node] = []).Add(id);
            }
            else if (reference.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            {
                if (!holdsRaster)
                    throw new InvalidDataException("It holds a data: address outside an image, which the game does not draw.");
                Pixels[node] = Pixels.GetValueOrDefault(node) + Raster(reference);
            }
            else
            {
                Outside.Add(Shortened(reference));
            }
        }

        /// <summary>
        /// Counts a rule's selectors. Each names one element by its kind, classes and id: a selector that looks at
        /// an element's ancestors or neighbours is tried along them, and costs past any count.
        /// </summary>
        public void Selectors(string list)
        {
            foreach (var selector in list.Split(','))
            {
                if (!Selector().IsMatch(selector.Trim()))
                    throw new InvalidDataException($"Its style sheet selects {Shortened(selector.Trim())}, which the game does not read.");
                _selectors++;
            }
        }

        /// <summary>A style sheet's references name gradients or nothing in the file.</summary>
        public void CheckSheetTargets()
        {
            foreach (var id in _sheetTargets)
            {
                if (_ids.TryGetValue(id, out var target) && !SvgAllowList.IsGradient(_kinds[target]))
                    throw new InvalidDataException($"Its style sheet refers to the <{_kinds[target]}> {Shortened(id)}, where only a gradient may be named.");
            }
        }

        /// <summary>The gradients that a style sheet names, which its rules may give to every element.</summary>
        public IEnumerable<int> SheetTargets() =>
            _sheetTargets.Select(id => _ids.GetValueOrDefault(id, -1)).Where(target => target >= 0);

        public int Parent(int node) => _parents[node];

        public IEnumerable<int> Targets(int node) => _references.TryGetValue(node, out var ids)
            ? ids.Select(id => _ids.GetValueOrDefault(id, -1)).Where(target => target >= 0)
            : [];

        public ILookup<int, int> Children() => Enumerable.Range(0, Count).ToLookup(Parent);

        /// <summary>The commands and numbers of a path's data, each run of digits counted as a number.</summary>
        private static long Steps(string data)
        {
            long steps = 0;
            for (var at = 0; at < data.Length; at++)
            {
                if (char.IsAsciiLetter(data[at]) || (char.IsAsciiDigit(data[at]) && (at == 0 || !char.IsAsciiDigit(data[at - 1]))))
                    steps++;
            }

            return steps;
        }

        /// <summary>The pixels of a raster held in a <c>data:</c> address, read from its header alone.</summary>
        private static long Raster(string address)
        {
            var comma = address.IndexOf(',');
            var header = (comma < 0 ? address : address[..comma])["data:".Length..].Split(';');
            var type = header[0].Trim();
            if (type.Contains("svg", StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException("It holds another SVG picture in a data: address, which the game does not draw.");
            if (!SvgAllowList.IsRasterType(type) || !header.Skip(1).Any(part => part.Trim() == "base64") || comma < 0)
                throw Unlisted($"a data: address of \"{type}\"");

            var encoded = address[(comma + 1)..].Where(letter => !char.IsWhiteSpace(letter)).ToArray();
            var bytes = new byte[encoded.Length / 4 * 3 + 3];
            if (!Convert.TryFromBase64Chars(encoded, bytes, out var length)
                || ImageReader.Pixels(bytes[..length]) is not { } pixels)
                throw new InvalidDataException("It holds an image that cannot be read.");
            if (pixels > MostPixelsDrawn)
                throw new InvalidDataException($"It holds an image of more than {MostPixelsDrawn:N0} pixels.");
            return pixels;
        }
    }

    /// <summary>
    /// Reads a style sheet, or a <c>style</c> attribute's declarations, in one pass. Every property must be on the
    /// list; a sheet holds plain rules and imports alone, and escapes, which could spell any name, are refused.
    /// </summary>
    private sealed class StyleScan(Tree tree, int node, bool inSheet)
    {
        public void Read(string text)
        {
            if (text.Contains('\\'))
                throw new InvalidDataException("It escapes characters in a style, which the game does not read.");
            var css = WithoutComments(text);
            var (inRule, start) = (!inSheet, 0);
            for (var at = 0; at < css.Length; at++)
            {
                switch (css[at])
                {
                    case '"' or '\'':
                        var end = css.IndexOf(css[at], at + 1);
                        at = end < 0 ? css.Length : end;
                        continue;
                    case '{' when inSheet && !inRule && !css[start..at].TrimStart().StartsWith('@'):
                        tree.Selectors(css[start..at]);
                        inRule = true;
                        break;
                    case '}' when inSheet && inRule:
                        Declaration(css[start..at]);
                        inRule = false;
                        break;
                    case ';':
                        if (inRule)
                            Declaration(css[start..at]);
                        else
                            Statement(css[start..at]);
                        break;
                    case '{' or '}':
                        throw new InvalidDataException("Its style sheet holds a section that the game does not read.");
                    default:
                        continue;
                }

                start = at + 1;
            }

            var rest = css[Math.Min(start, css.Length)..];
            if (inRule)
                Declaration(rest);
            else
                Statement(rest);
        }

        /// <summary>Outside the rules a sheet may only import another, which is never fetched.</summary>
        private void Statement(string text)
        {
            text = text.Trim();
            if (text.Length == 0)
                return;
            if (!text.StartsWith("@import", StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException("Its style sheet holds a statement that the game does not read.");
            var address = text["@import".Length..].Trim();
            foreach (var reference in address.StartsWith("url(", StringComparison.OrdinalIgnoreCase) ? Urls(address) : [address])
                tree.Refer(-1, reference, holdsRaster: false);
        }

        private void Declaration(string text)
        {
            text = text.Trim();
            if (text.Length == 0)
                return;
            var colon = text.IndexOf(':');
            if (colon < 0)
                throw new InvalidDataException("It has a style that the game does not read.");
            var property = text[..colon].Trim().ToLowerInvariant();
            if (!SvgAllowList.IsStyleProperty(property, inSheet))
                throw Unlisted(inSheet ? $"the property {property} in a style sheet" : $"the style property {property}");
            if (property == "filter")
                tree.Filtered.Add(node);
            if (property == "stroke-dasharray")
                tree.DashPattern(node, text[(colon + 1)..]);
            foreach (var reference in Urls(text[(colon + 1)..]))
                tree.Refer(node, reference, holdsRaster: false);
        }

        /// <summary>The text with each comment outside a quotation made a space, as a style's reader sees it.</summary>
        private static string WithoutComments(string text)
        {
            var kept = new StringBuilder(text.Length);
            for (var at = 0; at < text.Length; at++)
            {
                if (text[at] is '"' or '\'')
                {
                    var end = text.IndexOf(text[at], at + 1);
                    end = end < 0 ? text.Length - 1 : end;
                    kept.Append(text, at, end - at + 1);
                    at = end;
                }
                else if (text[at] == '/' && at + 1 < text.Length && text[at + 1] == '*')
                {
                    var end = text.IndexOf("*/", at + 2, StringComparison.Ordinal);
                    at = end < 0 ? text.Length : end + 1;
                    kept.Append(' ');
                }
                else
                {
                    kept.Append(text[at]);
                }
            }

            return kept.ToString();
        }
    }

    /// <summary>
    /// Counts what drawing would visit, with each reference standing for the element it names, and how deep it would
    /// nest. A reference that leads back to itself nests without end. Each element is measured once.
    /// </summary>
    private sealed class Expansion(Tree tree)
    {
        private readonly ILookup<int, int> _children = tree.Children();
        private readonly Dictionary<int, Cost> _done = [];
        private readonly HashSet<int> _open = [];

        public void Check()
        {
            var drawn = _children[-1].Aggregate(default(Cost), (sum, root) => sum.With(Measure(root, 0)));
            var sheet = tree.SheetTargets().Aggregate(default(Cost), (sum, gradient) => sum.With(Measure(gradient, 0)));
            if (drawn.Count + sheet.Count * tree.Count > MostElementsDrawn)
                throw new InvalidDataException($"It would draw more than {MostElementsDrawn:N0} elements.");
            if (drawn.Filters > MostFiltersDrawn)
                throw new InvalidDataException($"It would draw more than {MostFiltersDrawn} filtered elements.");
            if (drawn.Characters > MostCharactersDrawn)
                throw new InvalidDataException($"It would draw more than {MostCharactersDrawn:N0} characters of text.");
            if (drawn.Pixels > MostPixelsDrawn)
                throw new InvalidDataException($"It would draw rasters of more than {MostPixelsDrawn:N0} pixels.");
            if (drawn.PathSteps > MostPathStepsDrawn)
                throw new InvalidDataException($"It would draw paths of more than {MostPathStepsDrawn:N0} commands and numbers.");
            // A rule of a style sheet may give its pattern to every element, over whatever each inherits.
            var dashes = drawn.Dashes + (tree.DashesPerUnit(-1) is > 0 and var perUnit && drawn.Outline > 0 ? drawn.Outline * perUnit : 0);
            if (!(dashes <= MostDashesDrawn))
                throw new InvalidDataException($"Its dashed strokes could make more than {MostDashesDrawn:N0} dashes.");
            if (tree.SelectorTries > MostSelectorTries)
                throw new InvalidDataException($"Its style sheet would try more than {MostSelectorTries:N0} selectors.");
        }

        private Cost Measure(int node, int depth)
        {
            if (_done.TryGetValue(node, out var known))
                return depth + known.Height > 2 * DeepestNesting ? TooDeep() : known;
            if (depth > 2 * DeepestNesting || !_open.Add(node))
                return TooDeep();
            var cost = new Cost(1, tree.Filtered.Contains(node) ? 1 : 0, tree.Characters.GetValueOrDefault(node),
                tree.Pixels.GetValueOrDefault(node), tree.PathSteps.GetValueOrDefault(node), 1, tree.Outlines.GetValueOrDefault(node),
                tree.Outlines.GetValueOrDefault(node), 0);
            foreach (var inner in _children[node].Concat(tree.Targets(node)))
                cost = cost.With(Measure(inner, depth + 1), nested: true);

            // A pattern of the element's own dashes what it and its uses hold that no nearer pattern has reached.
            if (tree.DashesPerUnit(node) is > 0 and var perUnit && cost.Undashed > 0)
                cost = cost with { Undashed = 0, Dashes = cost.Dashes + cost.Undashed * perUnit };

            _open.Remove(node);
            return _done[node] = cost;
        }

        private static Cost TooDeep() =>
            throw new InvalidDataException($"Its references nest deeper than {2 * DeepestNesting}, or lead back to themselves.");

        /// <summary>
        /// What drawing costs, each count held just above its limit, and the nesting; and the outlines' length, of all
        /// and of those that no pattern has reached yet, with the dashes of those that one has.
        /// </summary>
        private readonly record struct Cost(
            long Count, long Filters, long Characters, long Pixels, long PathSteps, int Height,
            double Outline, double Undashed, double Dashes)
        {
            public Cost With(Cost inner, bool nested = false) => new(
                Math.Min(Count + inner.Count, MostElementsDrawn + 1L),
                Math.Min(Filters + inner.Filters, MostFiltersDrawn + 1L),
                Math.Min(Characters + inner.Characters, MostCharactersDrawn + 1L),
                Math.Min(Pixels + inner.Pixels, MostPixelsDrawn + 1L),
                Math.Min(PathSteps + inner.PathSteps, MostPathStepsDrawn + 1L),
                Math.Max(Height, nested ? inner.Height + 1 : inner.Height),
                Outline + inner.Outline,
                Undashed + inner.Undashed,
                Dashes + inner.Dashes);
        }
    }
}
