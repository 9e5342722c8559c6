using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>The clips of <c>content/sounds</c> by name, which is also how a configuration asset writes one.</summary>
public sealed class Clips : JsonConverter<AudioClip>
{
    private static readonly ConcurrentDictionary<string, AudioClip> Known = new();

    public static AudioClip Named(string name) => Known.GetOrAdd(name, static name => new AudioClip($"sounds/{name}"));

    public override AudioClip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Named(reader.GetString()!);

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(Path.GetFileName(value.Path));
}
