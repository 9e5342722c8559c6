using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tarvello.Tools.Server;

/// <summary>
/// The line that the server prints for each request. The path is the client's own text, decoded, so every character
/// in it that could end the line, steer the terminal or turn the text around is shown as its code instead.
/// </summary>
public static class ConsoleLine
{
    public static string Of(DateTime time, Request request, Response response) =>
        $"{time:T}  {(int)response.Status}  {Printable(request.Method)} /{Printable(request.Target)}";

    /// <summary>The text with a backslash doubled and each control, format or separator character as \uXXXX.</summary>
    public static string Printable(string text)
    {
        var shown = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length) != OperationStatus.Done)
            {
                // Half of a pair, which no terminal can show.
                shown.Append($"\\u{(int)text[at]:X4}");
                at++;
                continue;
            }

            if (rune.Value == '\\')
                shown.Append(@"\\");
            else if (IsPlain(rune))
                shown.Append(text, at, length);
            else
                shown.Append(rune.IsBmp ? $"\\u{rune.Value:X4}" : $"\\U{rune.Value:X8}");
            at += length;
        }

        return shown.ToString();
    }

    private static bool IsPlain(Rune rune) => Rune.GetUnicodeCategory(rune) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator);
}
