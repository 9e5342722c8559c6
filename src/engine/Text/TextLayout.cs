using System.Globalization;
using System.Text;

namespace Tarvello.Engine;

/// <summary>
/// A text turned into glyphs, which can then be broken into lines of any width. All lengths are at size 1.
/// </summary>
internal sealed class TextLayout
{
    private const string SpanOpening = "<color=";
    private const string SpanClosing = "</color>";
    // A line that breaks at the last phrase must still fill this share of the width; else it breaks between letters.
    private const float ShortestPhraseLine = 0.35f;

    private readonly List<Letter> _letters = [];
    private readonly bool[] _tiedToFigures;

    /// <param name="spans">Reads &lt;color=#rrggbb&gt; and &lt;/color&gt; as markup.</param>
    public TextLayout(string text, Font font, bool spans)
    {
        var colors = new Stack<Color?>([null]);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (spans && rest.StartsWith(SpanOpening) && rest.IndexOf('>') is var end and > 0)
            {
                colors.Push(ParseColor(rest[SpanOpening.Length..end]) ?? colors.Peek());
                rest = rest[(end + 1)..];
            }
            else if (colors.Count > 1 && rest.StartsWith(SpanClosing))
            {
                colors.Pop();
                rest = rest[SpanClosing.Length..];
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var length);
                if (rune.Value != '\r')
                    _letters.Add(
                        new Letter(rune, font.Find(Rune.IsControl(rune) ? new Rune(' ') : rune), colors.Peek()));
                rest = rest[length..];
            }
        }

        _tiedToFigures = LineBreaks.TiedToFigures([.. _letters.Select(static letter => letter.Rune)]);
    }

    public IReadOnlyList<Letter> Letters => _letters;

    /// <summary>
    /// Breaks at line feeds, and between words wherever a line would pass the width. A text without spaces breaks
    /// between its phrases where it can and between two letters where it must (see <see cref="LineBreaks"/>).
    /// </summary>
    /// <param name="splitWords">Also breaks inside a word that is wider than a line.</param>
    public List<Line> Break(float width, bool splitWords = false)
    {
        List<Line> lines = [];
        var (start, lastWord, lastLetter, lastTie, used) = (0, 0, 0, 0, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].Rune.Value == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }

            var chance = i > start ? LineBreaks.Before(_letters[i - 1].Rune, _letters[i].Rune) : LineBreaks.Chance.None;
            if (chance == LineBreaks.Chance.Word && _tiedToFigures[i])
                (lastTie, chance) = (i, LineBreaks.Chance.None);
            if (chance == LineBreaks.Chance.Word)
                lastWord = i;
            if (chance != LineBreaks.Chance.None)
                lastLetter = i;
            var wordFills = lastWord > start && Advance(start, lastWord) >= width * ShortestPhraseLine;
            // A figure parts from its word sooner than a word from itself ("ゲーム内マネー / 1,000").
            var at = wordFills ? lastWord
                : lastLetter > start ? (lastLetter > lastWord && lastTie > start ? lastTie : lastLetter)
                : lastWord > start ? lastWord
                : splitWords ? i : start;
            if (used + _letters[i].Glyph.Advance > width + 1e-3f && !_letters[i].IsSpace && at > start)
            {
                EndLine(at, next: at);
                used = Advance(at, i);
            }

            used += _letters[i].Glyph.Advance;
        }

        lines.Add(new Line(start, _letters.Count, Advance(start, _letters.Count)));
        return lines;

        void EndLine(int end, int next)
        {
            while (end > start && _letters[end - 1].IsSpace)
                end--;
            lines.Add(new Line(start, end, Advance(start, end)));
            (start, used) = (next, 0);
        }
    }

    /// <summary>The characters of a line, without markup.</summary>
    public string TextOf(Line line) =>
        string.Concat(_letters.Take(line.Start..line.End).Select(static letter => letter.Rune.ToString()));

    public float Advance(int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
            sum += _letters[i].Glyph.Advance;
        return sum;
    }

    private static Color? ParseColor(ReadOnlySpan<char> text) => text.TrimStart('#') is { Length: >= 6 } digits
        && uint.TryParse(digits[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? Color.Hex(rgb)
            : text is "red" ? new Color(1, 0, 0) : null;

    public readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color)
    {
        public bool IsSpace => Rune.Value == ' ';
    }

    public readonly record struct Line(int Start, int End, float Width);
}
