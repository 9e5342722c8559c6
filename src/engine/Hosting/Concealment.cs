using System.Collections.Immutable;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarvello.Engine;

/// <summary>
/// Masks secrets in log entries wherever they are quoted: as they are, JSON-escaped or percent-encoded, since a
/// server may echo a secret in any of these. Safe from any thread.
/// </summary>
internal sealed class Concealment
{
    public const string Mask = "***";

    /// <summary>Shorter texts are too common to mask without hiding ordinary words.</summary>
    private const int ShortestSecret = 8;

    private readonly Lock _gate = new();
    private ImmutableHashSet<string> _secrets = [];
    private volatile Regex? _pattern;

    /// <summary>
    /// Masks the secret, and each of its words on its own too: a peer that reads it as a header may split it there,
    /// and quote the words apart.
    /// </summary>
    public void Add(string secret)
    {
        var words = secret.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Prepend(secret)
            .Where(static word => word.Length >= ShortestSecret);
        lock (_gate)
        {
            var secrets = _secrets.Union(words);
            if (secrets.Count == _secrets.Count)
                return;
            _secrets = secrets;

            // The longest first, so that a secret that holds another is masked whole.
            var alternatives = _secrets.OrderByDescending(static text => text.Length).Select(PatternOf);
            _pattern = new Regex(string.Join('|', alternatives), RegexOptions.CultureInvariant);
        }
    }

    public LogEntry Apply(LogEntry entry) => _pattern is { } pattern
        ? entry with { Message = pattern.Replace(entry.Message, Mask), StackTrace = pattern.Replace(entry.StackTrace, Mask) }
        : entry;

    private static string PatternOf(string secret) => string.Concat(secret.Select(FormsOf));

    private static string FormsOf(char letter)
    {
        var forms = new StringBuilder(Regex.Escape($"{letter}"));
        forms.Append($@"|\\u(?i:{(int)letter:x4})");
        if (letter is '"' or '\\' or '/')
            forms.Append($@"|\\{Regex.Escape($"{letter}")}");
        if (char.IsAscii(letter))
            forms.Append($"|%(?i:{(int)letter:x2})");
        return $"(?:{forms})";
    }
}
