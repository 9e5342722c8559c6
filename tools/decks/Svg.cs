using System.Xml.Linq;

namespace Tarvello.Tools.Decks;

/// <summary>The few SVG elements that a layout is made of.</summary>
internal static class Svg
{
    /// <summary>Pips and emblems are drawn around the origin, this many units across.</summary>
    private const double PartSize = 100;

    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    /// <summary>A part that was drawn in the card's own coordinates.</summary>
    public static XElement Use(string id) => new(Namespace + "use", new XAttribute("href", $"#{id}"));

    /// <summary>A part that was drawn around the origin, centred on a point of the card.</summary>
    public static XElement Place(string id, double x, double y, double size, double degrees = 0)
    {
        var turn = degrees == 0 ? "" : $" rotate({degrees:0.#})";
        return Use(id).With("transform", $"translate({x:0.#} {y:0.#}) scale({size / PartSize:0.###}){turn}");
    }

    public static XElement Outline(string data) => new(Namespace + "path", new XAttribute("d", data));

    public static XElement Group(params IEnumerable<XElement> children) => new(Namespace + "g", children);

    public static XElement ClippedTo(this XElement element, string id) =>
        Group(element).With("clip-path", $"url(#{id})");

    public static XElement With(this XElement element, string attribute, string value)
    {
        element.SetAttributeValue(attribute, value);
        return element;
    }
}
