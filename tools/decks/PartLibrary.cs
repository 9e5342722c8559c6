using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarvello.Tools.Decks;

/// <summary>
/// The hand-drawn parts: every child of a <c>defs</c> element in a folder of SVG files, known by its id.
/// A part may refer to parts of any other file.
/// </summary>
internal sealed partial class PartLibrary(string folder)
{
    private readonly Dictionary<string, XElement> _parts = Directory.EnumerateFiles(folder, "*.svg")
        .SelectMany(file => XElement.Load(file).Elements(Svg.Namespace + "defs").Elements())
        .ToDictionary(part => (string?)part.Attribute("id") ?? throw new InvalidDataException($"No id on {part}"));

    /// <summary>The text of a card that stands alone: the drawing, and only the parts that it needs.</summary>
    public string Link(XElement drawing)
    {
        var needed = new OrderedDictionary<string, XElement>();
        Gather(drawing, needed);
        var document = new XElement(
            Svg.Namespace + "svg",
            new XAttribute("viewBox", $"0 0 {Deck.Width} {Deck.Height}"),
            new XElement(Svg.Namespace + "defs", needed.Values),
            drawing);
        return document.ToString().ReplaceLineEndings("\n") + "\n";
    }

    private void Gather(XElement element, OrderedDictionary<string, XElement> needed)
    {
        var ids = element.DescendantsAndSelf().Attributes()
            .Select(Reference)
            .OfType<string>();
        foreach (var id in ids)
        {
            var part = _parts.GetValueOrDefault(id) ?? throw new InvalidDataException($"No part '{id}' in {folder}");
            if (needed.TryAdd(id, part))
                Gather(part, needed);
        }
    }

    private static string? Reference(XAttribute attribute) =>
        attribute.Name == "href" ? attribute.Value.TrimStart('#')
        : Url().Match(attribute.Value) is { Success: true } url ? url.Groups[1].Value
        : null;

    [GeneratedRegex(@"^url\(#(.+)\)$")]
    private static partial Regex Url();
}
