using System.Buffers;
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvello.Engine;

/// <summary>What a file holds, and the names of its members whose values could not be read.</summary>
internal sealed record StoredValues(ImmutableDictionary<string, object> Values, ImmutableHashSet<string> Unreadable)
{
    public static StoredValues Empty { get; } = new([], []);
}

/// <summary>
/// The stored form of the preferences: one flat object, in which a float always has a point or exponent.
/// </summary>
internal static class PreferencesJson
{
    private static readonly JsonWriterOptions Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Members that hold neither a text nor a number, or that are themselves damaged (a name or text that is no valid
    /// Unicode, nesting however deep), are left out at no cost to the others; those with a readable name are named.
    /// </summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="InvalidOperationException">It is no object.</exception>
    public static StoredValues Read(string json)
    {
        var values = ImmutableDictionary.CreateBuilder<string, object>();
        var unreadable = ImmutableHashSet.CreateBuilder<string>();
        var reader = new Utf8JsonReader(
            Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = int.MaxValue });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidOperationException("The preferences are no JSON object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = TextOf(ref reader);
            reader.Read();
            var value = ValueOf(ref reader);
            reader.Skip();
            if (name is null)
                continue;
            if (value is null)
            {
                unreadable.Add(name);
                values.Remove(name);
            }
            else
            {
                values[name] = value;
                unreadable.Remove(name);
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("The preferences go on after their object.");
        return new StoredValues(values.ToImmutable(), unreadable.ToImmutable());
    }

    public static void Write(Stream stream, ImmutableDictionary<string, object> values)
    {
        using var json = new Utf8JsonWriter(stream, Readable);
        json.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json.WritePropertyName(key);
            if (value is int whole)
                json.WriteNumberValue(whole);
            else if (value is long large)
                json.WriteNumberValue(large);
            else if (value is float real)
                json.WriteRawValue(Format(real));
            else if (value is double wide)
                json.WriteRawValue(wide.ToString("R", CultureInfo.InvariantCulture));
            else
                json.WriteStringValue((string)value);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// A whole number is an int where it fits, then a long, and otherwise a float like any other; one too large even
    /// for a float is kept as written, so that a read of a whole number can take the nearest that fits.
    /// </summary>
    private static object? ValueOf(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
            return TextOf(ref reader);
        if (reader.TokenType != JsonTokenType.Number)
            return null;
        if (reader.TryGetInt32(out var whole))
            return whole;
        var written = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        if (written.IndexOfAny(".eE"u8) < 0 && reader.TryGetInt64(out var large))
            return large;
        if (reader.TryGetSingle(out var real) && float.IsFinite(real))
            return real;
        return reader.TryGetDouble(out var wide) && double.IsFinite(wide) ? wide : null;
    }

    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Format(float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
