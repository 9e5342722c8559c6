using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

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

    /// <summary>
    /// Tries every section of the settings file now, rather than when its asset is first used, and warns of each name
    /// that nothing reads.
    /// </summary>
    /// <param name="otherAssets">Those that <see cref="ConfigSections"/> cannot list.</param>
    /// <exception cref="StartUpException">A section does not fit its asset.</exception>
    public static void CheckSettings(params JsonTypeInfo[] otherAssets)
    {
        var settings = Runtime.Current.Settings;
        foreach (var name in settings.SectionNames)
        {
            var asset = ConfigJson.Default.ConfigSections.Properties.Select(FormatOf)
                .Concat(otherAssets)
                .FirstOrDefault(format => format.Type.Name == name);
            if (asset is not null)
                Load(asset);
            foreach (var unknown in UnknownNames(name, settings.Section(name), asset))
                Log.Warning($"The settings file names {unknown}, which is no setting and is ignored.");
        }
    }

    internal static string PathOf(string name) => $"config/{name}.json";

    /// <summary>Null when nothing configures the asset.</summary>
    internal static object? Load(JsonTypeInfo asset)
    {
        var name = asset.Type.Name;
        if (Runtime.Current.Settings.Section(name) is not { } overrides)
            return ReadShipped(name, shipped => shipped.Deserialize(asset));
        try
        {
            return Merge(ReadShipped(name, static shipped => shipped), overrides).Deserialize(asset);
        }
        catch (JsonException exception)
        {
            var member = name + exception.Path?.TrimStart('$');
            throw new StartUpException($"The settings file has the wrong kind of value at {member}.", exception);
        }
    }

    private static T? ReadShipped<T>(string name, Func<JsonNode?, T?> read) => Content.Exists(PathOf(name))
        ? Content.Load(PathOf(name), file => read(JsonNode.Parse(File.ReadAllText(file), AnyCase, Lenient)))
        : default;

    private static JsonTypeInfo FormatOf(JsonPropertyInfo member) => member.Options.GetTypeInfo(member.PropertyType);

    private static JsonTypeInfo? FormatOf(JsonTypeInfo owner, string name) => owner.Properties
        .Where(member => member.Get is not null && member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        .Select(FormatOf)
        .FirstOrDefault();

    private static IEnumerable<string> UnknownNames(string path, JsonNode? value, JsonTypeInfo? format) =>
        (value, format) switch
        {
            (_, null) => [path],
            (JsonObject members, { Kind: JsonTypeInfoKind.Object }) => members.SelectMany(
                member => UnknownNames($"{path}.{member.Key}", member.Value, FormatOf(format, member.Key))),
            (JsonArray items, { ElementType: { } element }) => items.SelectMany(
                (item, index) => UnknownNames($"{path}[{index}]", item, format.Options.GetTypeInfo(element))),
            _ => [],
        };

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
