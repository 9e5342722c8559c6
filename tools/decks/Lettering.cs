using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarvello.Tools.Decks;

/// <summary>Turns a rank into an outline, so that a face needs no font when it is drawn.</summary>
internal sealed partial class Lettering : IDisposable
{
    private const float Em = 1000;

    /// <summary>Closes up the two digits of the ten.</summary>
    private const float Tracking = -0.05f * Em;

    private readonly SKTypeface _typeface;
    private readonly SKFont _font;

    public Lettering(string fontFile)
    {
        _typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("No such font.", fontFile);
        _font = new SKFont(_typeface, Em) { Hinting = SKFontHinting.None };
    }

    /// <summary>Capitals fill the height of the box; text too wide for it is condensed, text narrower than
    /// <paramref name="columnWidth"/> is centred in that column.</summary>
    public XElement Draw(string text, SKRect box, float columnWidth)
    {
        var origins = text.Select((_, i) => new SKPoint(_font.MeasureText(text[..i]) + i * Tracking, 0)).ToArray();
        using var path = _font.GetTextPath(text, origins);
        var bounds = path.TightBounds;
        var scaleY = box.Height / _font.Metrics.CapHeight;
        var scaleX = Math.Min(scaleY, box.Width / bounds.Width);
        var left = box.Left + Math.Max(0, columnWidth - bounds.Width * scaleX) / 2;
        path.Transform(SKMatrix.CreateScaleTranslation(scaleX, scaleY, left - bounds.Left * scaleX, box.Bottom));
        return Svg.Outline(Fraction().Replace(path.ToSvgPathData(), number => $"{double.Parse(number.Value):0.#}"));
    }

    public void Dispose()
    {
        _font.Dispose();
        _typeface.Dispose();
    }

    [GeneratedRegex(@"\d+\.\d+")]
    private static partial Regex Fraction();
}
