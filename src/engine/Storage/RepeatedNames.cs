using System.Text;
using System.Text.Json;

namespace Tarvello.Engine;

/// <summary>
/// Refuses a JSON text in which one object names a member twice. The parser can check that itself, but it hashes the
/// names with a seed drawn from the system's cryptography library, and loading that library for it costs some 4 MB of
/// resident memory just as a table is built; this check hashes names as the runtime hashes any text.
/// </summary>
public static class RepeatedNames
{
    /// <summary>Checks a text that has already been parsed with the same options, so that it is known to be JSON.</summary>
    /// <exception cref="JsonException">An object names a member twice. Like the parser's, it gives no line.</exception>
    public static void Refuse(string json, JsonDocumentOptions options)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions
        {
            CommentHandling = options.CommentHandling,
            AllowTrailingCommas = options.AllowTrailingCommas,
            MaxDepth = options.MaxDepth,
        });
        var open = new Stack<HashSet<string>>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    open.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonTokenType.EndObject:
                    open.Pop();
                    break;
                case JsonTokenType.PropertyName when !open.Peek().Add(NameOf(ref reader)):
                    throw new JsonException("An object names one of its members twice.");
            }
        }
    }

    /// <summary>The name unescaped, or as written where it holds half of a surrogate pair.</summary>
    private static string NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return "\0" + Encoding.UTF8.GetString(reader.ValueSpan);
        }
    }
}
