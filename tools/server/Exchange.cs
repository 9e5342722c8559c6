using System.Net;
using System.Text;

namespace Tarvello.Tools.Server;

/// <param name="Target">The path and query, without the leading slash.</param>
/// <param name="Body">The body as it was sent, still in its envelope.</param>
public sealed record Request(string Method, string Target, string? Authorization, string? ContentType, string Body)
{
    public string Path => PathOf(Target);

    /// <summary>The path that a target is answered by: what comes before its first question mark.</summary>
    public static string PathOf(string target) => target.Split('?')[0];
}

public sealed record Response(HttpStatusCode Status, byte[] Body, string ContentType)
{
    /// <summary>Announces the whole body, sends half of it and hangs up.</summary>
    public bool IsCutShort { get; init; }

    /// <summary>Keeps the client waiting until the server stops.</summary>
    public bool NeverComes { get; init; }

    public static Response Text(
        string text, HttpStatusCode status = HttpStatusCode.OK, string type = "application/json") =>
        new(status, Encoding.UTF8.GetBytes(text), $"{type}; charset=utf-8");

    public static Response Refusal(HttpStatusCode status) => Text($"{status}", status, "text/plain");
}
