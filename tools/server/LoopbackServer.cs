using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tarvello.Tools.Server;

/// <summary>
/// An HTTP server that only this machine can reach, on a port that is free. A client that stalls, floods or holds
/// connections open costs itself time and nobody else an answer.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Far more than any request of the game, and little enough to hold for many at once.</summary>
    public const int LargestBody = 64 << 10;

    private const int LargestDropped = 16 << 20;

    private readonly WebApplication _host;
    private readonly Func<Request, Response> _answer;

    public LoopbackServer(Func<Request, Response> answer, ServerLimits? limits = null)
    {
        _answer = answer;
        limits ??= new ServerLimits();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, 0);
            kestrel.AddServerHeader = false;
            var bounds = kestrel.Limits;
            bounds.MaxConcurrentConnections = limits.MostConnections;
            bounds.MaxRequestBodySize = LargestBody + LargestDropped;
            bounds.MaxRequestHeadersTotalSize = 16 << 10;
            bounds.RequestHeadersTimeout = limits.HeadersTimeout;
            bounds.KeepAliveTimeout = limits.IdleTimeout;
            bounds.MinRequestBodyDataRate = new MinDataRate(limits.SlowestUpload, limits.UploadGrace);
            bounds.MinResponseDataRate = new MinDataRate(limits.SlowestUpload, limits.UploadGrace);
        });
        builder.Services.AddRateLimiter(rates =>
        {
            rates.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            rates.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
                limits.CountedPaths.Contains(Request.PathOf(TargetOf(context.Request)))
                    ? RateLimitPartition.GetFixedWindowLimiter(
                        context.Connection.RemoteIpAddress ?? IPAddress.None,
                        _ => new FixedWindowRateLimiterOptions
                        {
                            PermitLimit = limits.CountedPerMinute,
                            Window = TimeSpan.FromMinutes(1),
                            QueueLimit = 0,
                        })
                    : RateLimitPartition.GetNoLimiter(IPAddress.None));
        });
        _host = builder.Build();
        _host.UseRateLimiter();
        _host.Run(ServeAsync);
        _host.StartAsync().GetAwaiter().GetResult();
        var bound = _host.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>();
        Address = bound.Addresses.Single().TrimEnd('/') + "/";
    }

    /// <summary>The base URL, ending in a slash.</summary>
    public string Address { get; }

    public void Dispose()
    {
        using var stopping = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        _host.StopAsync(stopping.Token).GetAwaiter().GetResult();
        ((IDisposable)_host).Dispose();
    }

    /// <summary>
    /// The target as the answer sees it: the decoded path, without its leading slashes, and the query. The limits are
    /// kept on the path that the answer takes from it, so that no spelling of it reaches an answer and escapes them; a
    /// decoded path may hold a question mark of its own.
    /// </summary>
    private static string TargetOf(HttpRequest asked) =>
        (asked.Path.Value ?? "").TrimStart('/') + asked.QueryString.Value;

    /// <summary>
    /// The body as text, or null when it is larger than any request should be. The rest of a large body is read and
    /// dropped, up to a point, so that its sender hears the refusal instead of a broken connection.
    /// </summary>
    private static async Task<string?> ReadBodyAsync(HttpRequest asked)
    {
        var (body, cancel) = (new byte[LargestBody + 1], asked.HttpContext.RequestAborted);
        var length = 0;
        for (int read; length < body.Length && (read = await asked.Body.ReadAsync(body.AsMemory(length), cancel)) > 0;)
            length += read;
        if (length <= LargestBody)
            return Encoding.UTF8.GetString(body, 0, length);
        try
        {
            while (await asked.Body.ReadAsync(body, cancel) > 0)
            {
            }
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException)
        {
            // Past what is worth reading to refuse it politely.
        }
        return null;
    }

    private async Task ServeAsync(HttpContext context)
    {
        var (asked, reply) = (context.Request, context.Response);
        var response = await ReadBodyAsync(asked) is { } body
            ? _answer(new Request(
                asked.Method,
                TargetOf(asked),
                asked.Headers.Authorization.FirstOrDefault(),
                asked.ContentType,
                body))
            : Response.Refusal(HttpStatusCode.RequestEntityTooLarge);
        if (response.NeverComes)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { });
            return;
        }

        var length = response.Body.Length;
        (reply.StatusCode, reply.ContentType, reply.ContentLength) = ((int)response.Status, response.ContentType, length);
        await reply.Body.WriteAsync(response.Body.AsMemory(0, response.IsCutShort ? length / 2 : length));
        if (response.IsCutShort)
        {
            await reply.Body.FlushAsync();
            context.Abort();
        }
    }
}

/// <summary>What one client may take of the server.</summary>
/// <param name="CountedPerMinute">
/// How often each client address may ask for one of the <see cref="CountedPaths"/> in a minute.
/// </param>
public sealed record ServerLimits(int CountedPerMinute = 30, int MostConnections = 1_000)
{
    public TimeSpan HeadersTimeout { get; init; } = TimeSpan.FromSeconds(5);

    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Bytes a second; an upload slower than this after its grace is cut off.</summary>
    public double SlowestUpload { get; init; } = 240;

    public TimeSpan UploadGrace { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The paths, without a leading slash, that each client address may ask for only so often.</summary>
    public IReadOnlySet<string> CountedPaths { get; init; } = new HashSet<string>();
}
