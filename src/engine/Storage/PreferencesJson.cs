using System.Collections.Immutable;
using System.Globalization;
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

    /// <summary>Members that hold neither a text nor a number are left out, at no cost to the others.</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="InvalidOperationException">It is no object, or holds invalid Unicode.</exception>
    public static ImmutableDictionary<string, object> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = ImmutableDictionary.CreateBuilder<string, object>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (ValueOf(member.Value) is { } value)
                values[member.Name] = value;
        }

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
            else if (value is float real)
                json.WriteRawValue(Format(real));
            else
                json.WriteStringValue((string)value);
        }

        json.WriteEndObject();
    }

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number when element.TryGetSingle(out var real) && float.IsFinite(real) => real,
        _ => null,
    };

    private static string Format(float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
