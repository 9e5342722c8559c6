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
    /// Reads every asset now, rather than when it is first used, checks that it holds what the app needs, and warns of
    /// each name in the settings file that nothing reads.
    /// </summary>
    /// <param name="otherAssets">Those that <see cref="ConfigSections"/> cannot list, which ship no file.</param>
    /// <exception cref="StartUpException">A section does not fit its asset, or an asset lacks what the app needs.</exception>
    /// <exception cref="ContentException">A shipped file is broken, or missing where the app needs it.</exception>
    public static void CheckSettings(params JsonTypeInfo[] otherAssets)
    {
        JsonTypeInfo[] shipped = [.. ConfigJson.Default.ConfigSections.Properties.Select(FormatOf)];
        JsonTypeInfo[] assets = [.. shipped, .. otherAssets];
        foreach (var asset in assets)
        {
            if (Load(asset) is not { } loaded)
            {
                if (shipped.Contains(asset))
                    Missing(asset);
                continue;
            }

            if (Lack(asset, loaded, asset.Type.Name) is { } lack)
                throw new StartUpException($"The configuration {lack}.");
            if (loaded is IConsistentConfig { Disagreement: { } disagreement })
                throw new StartUpException($"The configuration {asset.Type.Name}.{disagreement}.");
        }

        var settings = Runtime.Current.Settings;
        foreach (var name in settings.SectionNames)
        {
            var asset = assets.FirstOrDefault(format => format.Type.Name == name);
            foreach (var unknown in UnknownNames(Printable.Name(name), settings.Section(name), asset))
                Log.Warning($"The settings file names {unknown}, which is no setting and is ignored.");
        }
    }

    /// <summary>
    /// Builds the readers of every shipped asset and of what they hold, which <see cref="CheckSettings"/> then finds
    /// ready. Needs no runtime. Safe from any thread.
    /// </summary>
    public static void PrepareReaders()
    {
        var seen = new HashSet<Type>();
        foreach (var section in ConfigJson.Default.ConfigSections.Properties)
            Prepare(FormatOf(section));

        void Prepare(JsonTypeInfo format)
        {
            if (!seen.Add(format.Type))
                return;
            if (format.ElementType is { } element)
                Prepare(format.Options.GetTypeInfo(element));
            if (format.Kind != JsonTypeInfoKind.Object)
                return;
            foreach (var member in format.Properties)
            {
                _ = (Bound<AtLeastAttribute>(member), Bound<AtMostAttribute>(member), Bound<InContentAttribute>(member));
                Prepare(FormatOf(member));
            }
        }
    }

    internal static string PathOf(string name) => $"config/{name}.json";

    /// <summary>Where nothing configures a shipped asset: stops the start unless the asset can do without its file.</summary>
    /// <exception cref="ContentException">The app needs the file.</exception>
    private static void Missing(JsonTypeInfo asset)
    {
        var path = PathOf(asset.Type.Name);
        if (!typeof(IOptionalConfig).IsAssignableFrom(asset.Type)
            || Lack(asset, asset.CreateObject?.Invoke(), asset.Type.Name) is not null)
            throw new ContentException(path, "is missing");
        Log.Warning($"The resource {path} is missing; its defaults stand in for it.");
    }

    /// <summary>Null when nothing configures the asset. Each is read once in a run.</summary>
    internal static object? Load(JsonTypeInfo asset)
    {
        var loaded = Runtime.State<Loaded>();
        if (!loaded.TryGetValue(asset.Type, out var value))
            loaded[asset.Type] = value = Read(asset);
        return value;
    }

    /// <summary>What the first member that lacks what it needs lacks, by its path; null when none does.</summary>
    private static string? Lack(JsonTypeInfo format, object? value, string path)
    {
        if (value is null)
            return null;
        if (format.Kind == JsonTypeInfoKind.Enumerable && format.ElementType is { } element)
        {
            var items = format.Options.GetTypeInfo(element);
            return ((System.Collections.IEnumerable)value).Cast<object?>()
                .Select((item, index) => Lack(items, item, $"{path}[{index}]"))
                .FirstOrDefault(lack => lack is not null);
        }

        if (format.Kind != JsonTypeInfoKind.Object)
            return null;
        foreach (var member in format.Properties.Where(member => member.Get is not null))
        {
            var memberValue = member.Get!(value);
            var memberPath = $"{path}.{member.Name}";
            var least = Bound<AtLeastAttribute>(member)?.Least;
            var most = Bound<AtMostAttribute>(member)?.Most;
            if (Measure(memberValue) is var (size, unit))
            {
                if (size < least)
                    return $"{memberPath} needs at least {Amount(least.Value, unit)}, not {size}";
                if (size > most)
                    return $"{memberPath} takes at most {Amount(most.Value, unit)}, not {size}";
            }

            if (Outside(member, memberValue, memberPath) is { } outside)
                return outside;
            if (Lack(format.Options.GetTypeInfo(member.PropertyType), memberValue, memberPath) is { } lack)
                return lack;
        }

        return null;
    }

    /// <summary>
    /// The first place, by its path, where a list holds a null row or an object leaves out a value that its record
    /// cannot do without: one that has neither a default nor room for null, as in a row given as <c>{}</c>. Null when
    /// there is none.
    /// </summary>
    private static string? Omission(JsonTypeInfo format, JsonNode? node, string path)
    {
        if (node is JsonArray items && format.ElementType is { } element)
        {
            var rows = format.Options.GetTypeInfo(element);
            return items.Select((item, index) => (Item: item, Path: $"{path}[{index}]"))
                .Select(row => row.Item is null ? $"{row.Path} is null" : Omission(rows, row.Item, row.Path))
                .FirstOrDefault(omission => omission is not null);
        }

        if (node is not JsonObject members || format.Kind != JsonTypeInfoKind.Object)
            return null;
        var left = format.Properties.FirstOrDefault(member =>
            member.AssociatedParameter is { HasDefaultValue: false, IsMemberInitializer: false, IsNullable: false } &&
            !members.Any(given => given.Key.Equals(member.Name, StringComparison.OrdinalIgnoreCase)));
        if (left is not null)
            return $"{path} lacks {left.Name}";
        return members
            .Select(member => FormatOf(format, member.Key) is { } inner
                ? Omission(inner, member.Value, $"{path}.{Printable.Name(member.Key)}")
                : null)
            .FirstOrDefault(omission => omission is not null);
    }

    /// <summary>Where a member names a file outside the content folder, what it names; null when it names none.</summary>
    private static string? Outside(JsonPropertyInfo member, object? value, string path)
    {
        var folder = Bound<InContentAttribute>(member)?.Folder;
        IEnumerable<(string Name, string Path)> named = value switch
        {
            AudioClip clip => [(clip.Path, clip.Path)],
            IEnumerable<AudioClip?> clips => clips.OfType<AudioClip>().Select(clip => (clip.Path, clip.Path)),
            string name when folder is not null => [(name, folder + name)],
            IEnumerable<string?> names when folder is not null => names.OfType<string>().Select(name => (name, folder + name)),
            _ => [],
        };
        return named.Select((file, index) => Content.IsWithin(file.Path)
                ? null
                : $"{path}{(value is string or AudioClip ? "" : $"[{index}]")} names \"{Printable.Name(file.Name)}\", "
                    + "outside the content folder")
            .FirstOrDefault(outside => outside is not null);
    }

    private static T? Bound<T>(JsonPropertyInfo member)
        where T : Attribute =>
        member.AttributeProvider?.GetCustomAttributes(typeof(T), true).Cast<T>().FirstOrDefault();

    private static string Amount(double count, string unit) =>
        $"{count}{(unit.Length > 0 && count != 1 ? unit + "s" : unit)}";

    private static (double Size, string Unit)? Measure(object? value) => value switch
    {
        null => (0, " item"),
        string text => (text.Length, " character"),
        System.Collections.ICollection items => (items.Count, " item"),
        IConvertible number => (number.ToDouble(System.Globalization.CultureInfo.InvariantCulture), ""),
        _ => null,
    };

    private static object? Read(JsonTypeInfo asset)
    {
        var name = asset.Type.Name;
        if (Runtime.Current.Settings.Section(name) is not { } overrides)
        {
            return ReadShipped(name, shipped => Omission(asset, shipped, name) is { } omission
                ? throw new InvalidDataException(omission)
                : shipped.Deserialize(asset));
        }

        var merged = Merge(ReadShipped(name, static shipped => shipped), overrides);
        if (Omission(asset, merged, name) is { } missing)
            throw new StartUpException($"The configuration {missing}.");
        try
        {
            return merged.Deserialize(asset);
        }
        catch (JsonException exception)
        {
            var member = Printable.Line(name + exception.Path?.TrimStart('$'));
            throw new StartUpException($"The settings file has the wrong kind of value at {member}.", exception);
        }
    }

    private sealed class Loaded : Dictionary<Type, object?>;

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
            (JsonObject members, { Kind: JsonTypeInfoKind.Object }) => members.SelectMany(member =>
                UnknownNames($"{path}.{Printable.Name(member.Key)}", member.Value, FormatOf(format, member.Key))),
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
