using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tarvello.Models;

namespace Tarvello;

/// <summary>Reads and writes the records that travel between the app and outside services.</summary>
public static partial class WireJson
{
    // The default encoder would write the plus signs of Base64 as escapes.
    private static readonly Records Context = new(new JsonSerializerOptions
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, TypeInfo<T>());

    /// <summary>Null when the text is not such a record.</summary>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, TypeInfo<T>());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Context.Options.GetTypeInfo(typeof(T));

    [JsonSerializable(typeof(Data))]
    [JsonSerializable(typeof(User))]
    [JsonSerializable(typeof(GameConfigs))]
    [JsonSerializable(typeof(IPInfo))]
    [JsonSerializable(typeof(LinkApp))]
    [JsonSerializable(typeof(LinkAppData))]
    [JsonSerializable(typeof(Referral))]
    [JsonSerializable(typeof(BackendToken))]
    [JsonSerializable(typeof(BackendTokenCallBack))]
    [JsonSerializable(typeof(ConversionData))]
    private sealed partial class Records : JsonSerializerContext;
}
