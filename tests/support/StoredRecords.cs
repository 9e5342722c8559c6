using System.Text.Json.Nodes;

namespace Tarvello.Tests;

/// <summary>Looks into the JSON records that the app has stored.</summary>
public static class StoredRecords
{
    public static JsonNode Record(string key) => JsonNode.Parse(Storage.Instance.GetString(key))!;

    /// <summary>The names of an object's members, in their stored order.</summary>
    public static string Members(JsonNode? record) => string.Join(' ', record!.AsObject().Select(member => member.Key));
}
