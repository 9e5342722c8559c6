using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Games;

/// <summary>
/// Stored records whose members differ from game to game, and the wrapper that an array is stored in.
/// </summary>
public static class JsonHelper
{
    public const string DefaultWrapper = "private_ad";

    /// <summary>An object with one member that holds the array: {"private_ad":[1,2,3]}.</summary>
    public static string ToJson(IEnumerable<int> array, string wrapper = DefaultWrapper) =>
        ToJson(new JsonObject { [wrapper] = new JsonArray([.. array.Select(number => JsonValue.Create(number))]) });

    /// <exception cref="JsonException">The text is not a wrapped array of whole numbers.</exception>
    public static int[] FromJson(string json, string wrapper = DefaultWrapper) =>
        ParseObject(json)[wrapper] is JsonArray array
            ? [.. array.Select(ValueOf<int>)]
            : throw new JsonException($"There is no array under \"{wrapper}\".");

    /// <summary>Compact, with quotes escaped by a backslash rather than by their code.</summary>
    public static string ToJson(JsonObject record) => record.ToJsonString(Compact);

    /// <exception cref="JsonException">The value is missing or of another type.</exception>
    public static T ValueOf<T>(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out T? read)
            ? read
            : throw new JsonException($"A {typeof(T).Name} is missing.");

    /// <summary>
    /// Reads the record under a key. One that does not parse, or that <paramref name="read"/> refuses with a
    /// <see cref="JsonException"/>, is logged and counts as absent.
    /// </summary>
    public static T? Load<T>(string key, Func<JsonObject, T> read)
        where T : class => Storage.Instance.GetString(key) is { Length: > 0 } text
        ? DamagedRecord.Guard($"record {key}", () => read(ParseObject(text)))
        : null;

    private static JsonSerializerOptions Compact { get; } =
        new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static JsonObject ParseObject(string json)
    {
        var parsed = JsonNode.Parse(json);
        RepeatedNames.Refuse(json, default);
        return parsed as JsonObject ?? throw new JsonException("The text is not an object.");
    }
}
