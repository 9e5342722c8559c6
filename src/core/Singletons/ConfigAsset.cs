using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>Reads a shipped configuration file together with the player's overrides.</summary>
public static class ConfigAsset
{
    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Tries every section of the settings file now, rather than when its asset is first used.</summary>
    /// <exception cref="StartUpException">A section does not fit its asset.</exception>
    public static void CheckSettings()
    {
        foreach (var name in Runtime.Current.Settings.SectionNames)
        {
            if (ConfigJson.Default.ConfigSections.Properties.FirstOrDefault(asset => asset.Name == name) is { } known)
                Load(known.PropertyType, ConfigJson.Default);
        }
    }

    internal static string PathOf(string name) => $"config/{name}.json";

    /// <summary>Null when nothing configures the asset.</summary>
    internal static object? Load(Type asset, JsonSerializerContext json)
    {
        var shipped = ReadShipped(asset.Name);
        if (Runtime.Current.Settings.Section(asset.Name) is not { } overrides)
            return shipped?.Deserialize(asset, json);
        try
        {
            return Merge(shipped, overrides).Deserialize(asset, json);
        }
        catch (JsonException exception)
        {
            var member = asset.Name + exception.Path?.TrimStart('$');
            throw new StartUpException($"The settings file has the wrong kind of value at {member}.", exception);
        }
    }

    private static JsonNode? ReadShipped(string name) => Content.Exists(PathOf(name))
        ? Content.Load(PathOf(name), static file => JsonNode.Parse(File.ReadAllText(file), AnyCase, Lenient))
        : null;

    /// <summary>Objects merge member by member; anything else, a list too, replaces what was there.</summary>
    private static JsonNode Merge(JsonNode? basis, JsonNode overrides)
    {
        if (overrides is not JsonObject members)
            return overrides.DeepClone();
        var merged = basis as JsonObject ?? new JsonObject(AnyCase);
        foreach (var (name, value) in members)
        {
            if (value is not null)
                merged[name] = Merge(merged[name], value);
        }

        return merged;
    }
}
