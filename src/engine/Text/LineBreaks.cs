using System.Text;

namespace Tarvello.Engine;

/// <summary>
/// Where a line may end. Spaces part words; a script written without them, such as Japanese, is parted into phrases:
/// a run of kanji or katakana with the kana that follow it, so that neither a word ("クリア") nor a verb and its
/// ending ("当たります") is cut. Between any two of its letters a line may still end where a phrase is too long,
/// except before a mark that never begins a line (small kana, ー, closing brackets, 。、) or after one that never
/// ends it (opening brackets). A dash set off by spaces, as Russian and French write it, stays at the end of the line
/// before it. A figure keeps the word that follows it ("9 кристаллов", "45 %"), and a short one at the end of a line
/// the word before it ("Niveau 2"), so that no count stands alone on a line; a year may ("DÉCEMBRE / 2026").
/// Unspaced, a figure keeps the letters around it ("5枚").
/// </summary>
internal static class LineBreaks
{
    private const string NeverBeginLine =
        "、。，．！？：；）」』】〕〉》］｝〙〗”’)]}!?:;,.・ー々ゝゞヽヾ〜…‥" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    private const string NeverEndLine = "（「『【〔〈《［｛〘〖“‘([{";

    // Full stops and closing marks end a phrase.
    private const string EndOfPhrase = "、。，．！？：；）」』】〕〉》］｝〙〗";

    private const string Dashes = "—–";

    private const int ShortFigure = 3;

    private const int FirstUnspacedScript = 0x2E80;

    public enum Chance
    {
        None,

        /// <summary>Between two letters of a phrase: only where no better place is near.</summary>
        Letter,

        /// <summary>Between words or phrases.</summary>
        Word,
    }

    private enum Kind
    {
        Space,
        Hiragana,
        Katakana,
        Kanji,
        Other,
    }

    /// <summary>Whether a line may end between these two letters, and how well it would end there.</summary>
    public static Chance Before(Rune before, Rune letter)
    {
        var (first, second) = (KindOf(before), KindOf(letter));
        if (second == Kind.Space)
            return Chance.None;
        if (first == Kind.Space)
            return IsIn(Dashes, letter) ? Chance.None : Chance.Word;
        if (IsIn(NeverBeginLine, letter) || IsIn(NeverEndLine, before)
            || Math.Max(before.Value, letter.Value) < FirstUnspacedScript
            || Rune.IsDigit(before) || Rune.IsDigit(letter))
            return Chance.None;
        var phraseEnds = IsIn(EndOfPhrase, before) || IsIn(NeverEndLine, letter)
            || (first == Kind.Hiragana && second is not Kind.Hiragana);
        return phraseEnds ? Chance.Word : Chance.Letter;
    }

    /// <summary>
    /// Which letters that follow a space may not begin a line, because the space ties a figure to its word. The
    /// space is the one after a figure, or the one before a short figure that ends its line.
    /// </summary>
    public static bool[] TiedToFigures(IReadOnlyList<Rune> letters)
    {
        var tied = new bool[letters.Count];
        (int Start, int End)? last = null;
        for (var i = 0; i < letters.Count;)
        {
            if (letters[i].Value is ' ' or '\n')
            {
                last = letters[i++].Value == '\n' ? null : last;
                continue;
            }

            var start = i;
            while (i < letters.Count && letters[i].Value is not (' ' or '\n'))
                i++;
            var word = (start, i);
            if (last is { } before && ((IsFigure(letters, before) && EndsInCount(letters[before.End - 1]))
                || (IsFigure(letters, word) && i - start <= ShortFigure && NextIsLineEnd(letters, i))))
                tied[start] = true;
            last = word;
        }

        return tied;
    }

    private static bool NextIsLineEnd(IReadOnlyList<Rune> letters, int i)
    {
        while (i < letters.Count && letters[i].Value == ' ')
            i++;
        return i == letters.Count || letters[i].Value == '\n';
    }

    // A figure has digits and no letters: "2 000", "6,00", "+77,4 %", "12:30".
    private static bool IsFigure(IReadOnlyList<Rune> letters, (int Start, int End) word)
    {
        var digits = false;
        for (var i = word.Start; i < word.End; i++)
        {
            if (Rune.IsLetter(letters[i]))
                return false;
            digits |= Rune.IsDigit(letters[i]);
        }

        return digits;
    }

    // A figure that ends a sentence ("… 43,00.") lets the next one begin a line.
    private static bool EndsInCount(Rune last) => Rune.IsDigit(last) || last.Value == '%';

    private static bool IsIn(string marks, Rune rune) => rune.IsBmp && marks.Contains((char)rune.Value);

    private static Kind KindOf(Rune rune) => rune.Value switch
    {
        ' ' => Kind.Space,
        >= 0x3041 and <= 0x309F => Kind.Hiragana,
        (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F) => Kind.Katakana,
        (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005 => Kind.Kanji,
        _ => Kind.Other,
    };
}
