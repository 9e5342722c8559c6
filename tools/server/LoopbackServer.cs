using System.Net;
using System.Net.Sockets;

namespace Tarvello.Tools.Server;

/// <summary>An HTTP server that only this machine can reach, on a port that is free.</summary>
public sealed class LoopbackServer : IDisposable
{
    private const int BindAttempts = 10;

    /// <summary>Far more than any request of the game, and little enough to hold for many at once.</summary>
    public const int LargestBody = 64 << 10;

    private readonly HttpListener _listener;
    private readonly Func<Request, Response> _answer;

    public LoopbackServer(Func<Request, Response> answer)
    {
        _answer = answer;
        (_listener, Address) = Bind(BindAttempts);
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The base URL, ending in a slash.</summary>
    public string Address { get; }

    public void Dispose() => _listener.Close();

    // A listener cannot choose its own port, and another program may take the one found before it is bound.
    private static (HttpListener Listener, string Address) Bind(int attemptsLeft)
    {
        var address = $"http://{IPAddress.Loopback}:{FindFreePort()}/";
        var listener = new HttpListener { Prefixes = { address } };
        try
        {
            listener.Start();
            return (listener, address);
        }
        catch (HttpListenerException) when (attemptsLeft > 1)
        {
            return Bind(attemptsLeft - 1);
        }
    }

    private static int FindFreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static bool IsHangUp(Exception exception) =>
        exception is HttpListenerException or IOException or InvalidOperationException;

    private async Task AcceptAsync()
    {
        try
        {
            while (_listener.IsListening)
                _ = ServeAsync(await _listener.GetContextAsync());
        }
        catch (Exception exception) when (IsHangUp(exception))
        {
            // The server was stopped.
        }
    }

    /// <summary>The body as text, or null when it is larger than any request should be.</summary>
    private static async Task<string?> ReadBodyAsync(HttpListenerRequest asked)
    {
        if (asked.ContentLength64 > LargestBody)
            return null;
        using var body = new StreamReader(asked.InputStream);
        var buffer = new char[LargestBody + 1];
        var length = 0;
        for (int read; length < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(length))) > 0;)
            length += read;
        return length > LargestBody ? null : new string(buffer, 0, length);
    }

    private async Task ServeAsync(HttpListenerContext context)
    {
        var (asked, reply) = (context.Request, context.Response);
        try
        {
            var response = await ReadBodyAsync(asked) is { } body
                ? _answer(new Request(
                    asked.HttpMethod,
                    asked.RawUrl?.TrimStart('/') ?? "",
                    asked.Headers["authorization"],
                    asked.ContentType,
                    body))
                : Response.Refusal(HttpStatusCode.RequestEntityTooLarge);
            if (response.NeverComes)
                return;

            var length = response.Body.Length;
            (reply.StatusCode, reply.ContentType) = ((int)response.Status, response.ContentType);
            reply.ContentLength64 = length;
            await reply.OutputStream.WriteAsync(response.Body.AsMemory(0, response.IsCutShort ? length / 2 : length));
            if (response.IsCutShort)
                reply.Abort();
            else
                reply.Close();
        }
        catch (Exception exception) when (IsHangUp(exception))
        {
            reply.Abort();
        }
    }
}
