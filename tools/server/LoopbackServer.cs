using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarvello.Tools.Server;

/// <summary>An HTTP server that only this machine can reach, on a port that is free.</summary>
public sealed class LoopbackServer : IDisposable
{
    private const int BindAttempts = 10;

    /// <summary>Far more than any request of the game, and little enough to hold for many at once.</summary>
    public const int LargestBody = 64 << 10;

    private const int LargestDropped = 16 << 20;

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

    /// <summary>
    /// The body as text, or null when it is larger than any request should be. The rest of a large body is read and
    /// dropped, up to a point, so that its sender hears the refusal instead of a broken connection.
    /// </summary>
    private static async Task<string?> ReadBodyAsync(HttpListenerRequest asked)
    {
        var body = new byte[LargestBody + 1];
        var length = 0;
        for (int read; length < body.Length && (read = await asked.InputStream.ReadAsync(body.AsMemory(length))) > 0;)
            length += read;
        if (length <= LargestBody)
            return Encoding.UTF8.GetString(body, 0, length);
        for (long dropped = 0; dropped < LargestDropped && await asked.InputStream.ReadAsync(body) is > 0 and var read;)
            dropped += read;
        return null;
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
