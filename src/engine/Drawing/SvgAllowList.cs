namespace Tarvello.Engine;

/// <summary>
/// What a picture may use, and nothing else: <see cref="SvgCheck"/> refuses a picture with any element, attribute or
/// style property not named here. The list starts from what the shipped art uses, and adds only features whose cost
/// the check can bound: a few shapes that draw as a path does, text that it counts, rasters whose size it reads and
/// filters that it counts. Whatever costs without a bound (markers, patterns, masks, nested documents) stays off.
/// </summary>
internal static class SvgAllowList
{
    /// <summary>The shipped art's elements: these twelve and no others.</summary>
    private static readonly string[] ShippedElements =
    [
        "svg", "g", "defs", "use", "path", "circle", "ellipse", "rect",
        "linearGradient", "radialGradient", "stop", "clipPath",
    ];

    /// <summary>
    /// Also allowed: shapes that cost what a path costs, notes that are not drawn, a style sheet whose properties are
    /// checked, a raster held in the file, text that is counted, and the filters of a drop shadow, which are counted.
    /// </summary>
    private static readonly string[] OtherElements =
    [
        "line", "polyline", "polygon", "title", "desc", "style", "image", "text", "tspan",
        "filter", "feGaussianBlur", "feOffset", "feFlood", "feMerge", "feMergeNode", "feBlend", "feComposite",
        "feColorMatrix", "feImage",
    ];

    /// <summary>
    /// Properties that may be set by an attribute, by a <c>style</c> attribute or by a style sheet. Of these the
    /// shipped art sets fill, stroke and their widths, opacities, caps, joins and dashes, stop colours, clip paths,
    /// shape rendering and fill rule, all as attributes.
    /// </summary>
    private static readonly string[] Properties =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin",
        "stroke-opacity", "stroke-dasharray", "stroke-dashoffset", "stroke-miterlimit", "opacity", "stop-color",
        "stop-opacity", "clip-path", "clip-rule", "shape-rendering", "display", "visibility", "color", "filter",
        "flood-color", "flood-opacity", "font-family", "font-size", "font-weight", "font-style", "text-anchor",
    ];

    /// <summary>
    /// Properties that a style sheet may not set: a rule can reach any number of elements, and each of these costs a
    /// pass over what it covers, so they are set on the element, where each one is counted.
    /// </summary>
    private static readonly string[] ElementOnly = ["filter", "clip-path"];

    /// <summary>
    /// The other attributes. The shipped art uses the geometry of its shapes and gradients, ids, references,
    /// transforms and view boxes; the rest serve the elements added above.
    /// </summary>
    private static readonly string[] OtherAttributes =
    [
        "id", "href", "transform", "viewBox", "width", "height", "x", "y", "d", "cx", "cy", "r", "rx", "ry",
        "x1", "y1", "x2", "y2", "offset", "gradientUnits",
        "points", "fx", "fy", "fr", "gradientTransform", "spreadMethod", "preserveAspectRatio", "version", "class",
        "style", "clipPathUnits", "filterUnits", "primitiveUnits", "stdDeviation", "dx", "dy", "in", "in2", "result",
        "mode", "operator", "k1", "k2", "k3", "k4", "type", "values",
    ];

    /// <summary>The raster formats that a picture may hold in a <c>data:</c> address, base64-encoded.</summary>
    private static readonly string[] RasterTypes = ["image/png", "image/jpeg", "image/jpg", "image/gif", "image/webp"];

    private static readonly HashSet<string> Elements = [.. ShippedElements, .. OtherElements];

    private static readonly HashSet<string> Attributes = [.. Properties, .. OtherAttributes];

    private static readonly HashSet<string> StyleProperties = [.. Properties];

    private static readonly HashSet<string> SheetProperties = [.. Properties.Except(ElementOnly)];

    /// <summary>Elements whose <c>href</c> may be a <c>data:</c> address of a raster.</summary>
    private static readonly HashSet<string> RasterHolders = ["image", "feImage"];

    private static readonly HashSet<string> Gradients = ["linearGradient", "radialGradient"];

    public static bool IsElement(string name) => Elements.Contains(name);

    public static bool IsAttribute(string name) => Attributes.Contains(name);

    public static bool IsStyleProperty(string name, bool inSheet) =>
        (inSheet ? SheetProperties : StyleProperties).Contains(name);

    public static bool HoldsRaster(string element) => RasterHolders.Contains(element);

    public static bool IsGradient(string element) => Gradients.Contains(element);

    public static bool IsRasterType(string mediaType) => RasterTypes.Contains(mediaType, StringComparer.OrdinalIgnoreCase);
}
