using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A typeface of the content folder, followed by those that stand in for characters it lacks.</summary>
public sealed class Font(params string[] paths)
{
    // Glyphs are measured once at this size and scaled, so that text breaks the same way in every window.
    private const float MeasuringSize = 1000;

    private static readonly ConcurrentDictionary<string, Lazy<SKTypeface>> Typefaces = new();

    private readonly ConcurrentDictionary<Rune, Glyph> _glyphs = new();

    /// <summary>
    /// Whether every character of a text, line breaks apart, can be drawn: a typeface has it, and has its outline,
    /// which a damaged file can lack for characters that it still lists.
    /// </summary>
    public bool Covers(string text) => text.EnumerateRunes().All(rune => Rune.IsControl(rune) || IsDrawn(rune));

    internal static SKFont Sized(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>Opens each typeface now, so that one missing or broken stops the start before the window shows.</summary>
    /// <exception cref="ContentException">A typeface is missing or broken.</exception>
    public void Check()
    {
        foreach (var path in paths)
        {
            // A typeface opened before stays open, but its file must still be there for this start.
            Content.Load(path + ".ttf", static file => file);
            Open(path);
        }
    }

    internal Glyph Find(Rune rune) => _glyphs.GetOrAdd(rune, static (rune, self) => self.Search(rune), this);

    /// <summary>Blanks and marks that only join or part letters have no outline of their own.</summary>
    private bool IsDrawn(Rune rune)
    {
        var glyph = Find(rune);
        if (glyph.Id == 0)
            return false;
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpaceSeparator or UnicodeCategory.Format)
            return true;
        using var font = Sized(glyph.Typeface, MeasuringSize);
        using var outline = font.GetGlyphPath(glyph.Id);
        return outline is { IsEmpty: false };
    }

    private static SKTypeface Open(string path) =>
        Typefaces.GetOrAdd(path, static path => new Lazy<SKTypeface>(() => Content.Load(path + ".ttf", Read))).Value;

    private static SKTypeface Read(string file) =>
        SKTypeface.FromFile(file) ?? throw new InvalidDataException("It is no font.");

    private Glyph Search(Rune rune)
    {
        foreach (var path in paths)
        {
            var typeface = Open(path);
            using var font = Sized(typeface, MeasuringSize);
            if (font.GetGlyph(rune.Value) is var id and not 0)
                return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
        }

        return new Glyph(Open(paths[0]), Id: 0, Advance: 0.5f);
    }
}

/// <param name="Id">Zero when no typeface has the character.</param>
/// <param name="Advance">Its width at size 1.</param>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
