using System.Buffers;
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvello.Engine;

/// <summary>
/// The stored form of the preferences: one flat object, in which a float always has a point or exponent.
/// </summary>
internal static class PreferencesJson
{
    private static readonly JsonWriterOptions Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Members that hold neither a text nor a number, or that are themselves damaged (a name or text that is no valid
    /// Unicode, nesting however deep), are left out at no cost to the others.
    /// </summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="InvalidOperationException">It is no object.</exception>
    public static ImmutableDictionary<string, object> Read(string json)
    {
        var values = ImmutableDictionary.CreateBuilder<string, object>();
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
            if (name is not null && value is not null)
                values[name] = value;
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("The preferences go on after their object.");
        return values.ToImmutable();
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
            else
                json.WriteStringValue((string)value);
        }

        json.WriteEndObject();
    }

    /// <summary>A whole number is an int where it fits, then a long, and otherwise a float like any other.</summary>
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
        return reader.TryGetSingle(out var real) && float.IsFinite(real) ? real : null;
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
