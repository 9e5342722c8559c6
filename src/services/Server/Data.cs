namespace Tarvello.Models;

/// <summary>The envelope around every request to the game server and every reply from it.</summary>
public sealed class Data
{
    /// <summary>Part of the format, but neither side reads it: the HTTP status tells the outcome.</summary>
    public bool success => false;

    public string? data { get; set; }

    /// <summary>The body that carries a payload.</summary>
    public static string Seal(string? payload, string? key = null) =>
        WireJson.Write(new Data { data = AES.Encode(payload, key) ?? "" });

    /// <summary>The payload of a body, or null when it is unreadable.</summary>
    public static string? Open(string body, string? key = null) =>
        AES.Decode(WireJson.Read<Data>(body)?.data, key);
}
