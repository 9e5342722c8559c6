using System.Globalization;
using System.Text;

namespace Tarvello.Engine;

/// <summary>
/// A text that may come from a stranger's file, made fit for a line of the log, a terminal or a message: characters
/// that end a line, steer a terminal (ESC, BEL) or turn the direction of what follows are spelt out as escapes, so
/// that the text can neither begin a line of its own nor change how the rest of the line reads.
/// </summary>
public static class Printable
{
    /// <summary>More than any name of ours or a path in the content folder takes; a longer one is shortened.</summary>
    public const int LongestName = 64;

    private const string Ellipsis = "…";

    /// <summary>The text on one line, with every such character escaped.</summary>
    public static string Line(string text) => NeedsNoEscape(text) ? text : Escape(text, int.MaxValue);

    /// <summary>
    /// A name from a stranger, as <see cref="Line"/> gives it and cut to <see cref="LongestName"/> characters with an
    /// ellipsis, so that neither its length nor blanks inside it can push the rest of a message out of sight.
    /// </summary>
    public static string Name(string name) =>
        name.Length <= LongestName && NeedsNoEscape(name) ? name : Escape(name, LongestName - Ellipsis.Length);

    private static bool NeedsNoEscape(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Escaped(rune) is not null)
                return false;
        }

        return true;
    }

    private static string Escape(string text, int longest)
    {
        var shown = new StringBuilder(Math.Min(text.Length, longest) + Ellipsis.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            var piece = Escaped(rune) ?? rune.ToString();
            if (shown.Length + piece.Length > longest)
                return shown.Append(Ellipsis).ToString();
            shown.Append(piece);
        }

        return shown.ToString();
    }

    /// <summary>How a character is spelt out, or null for one that is printed as it stands.</summary>
    private static string? Escaped(Rune rune) => rune.Value switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ when Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator || TurnsDirection(rune.Value) => $@"\u{rune.Value:x4}",
        _ => null,
    };

    /// <summary>The marks and embeddings of bidirectional text, which reorder what follows them on the line.</summary>
    private static bool TurnsDirection(int value) =>
        value is 0x061c or 0x200e or 0x200f or (>= 0x202a and <= 0x202e) or (>= 0x2066 and <= 0x2069);
}
