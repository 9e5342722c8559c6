using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarvello.Models;
using Tarvello.Tools.Server;
using Xunit.Abstractions;

namespace Tarvello.Tests.Services;

/// <summary>
/// Tests that time an answer, and so run alone: beside the rest of the suite, which keeps this process's threads busy,
/// an answer that takes milliseconds alone has been seen to take over four seconds.
/// </summary>
[CollectionDefinition(nameof(TimedAnswers), DisableParallelization = true)]
public sealed class TimedAnswers;

/// <summary>
/// Clients that stall, hold connections, flood or race the development server, each from an address of its own on
/// the loopback network, and the players who must still be answered beside them.
/// </summary>
[Collection(nameof(TimedAnswers))]
public class ServerUnderLoadTests(ITestOutputHelper output)
{
    /// <summary>How long a player may wait for an answer while others hold on to the server.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>For requests whose answer, not its time, is what a test looks at: a loaded machine may be slow.</summary>
    private static readonly TimeSpan Leisure = TimeSpan.FromSeconds(60);

    /// <summary>Headers that promise a body which never comes, for a host that a stranger is free to make up.</summary>
    private static readonly byte[] StalledUpload = Encoding.ASCII.GetBytes(
        $"POST /{Endpoints.GuestLogin} HTTP/1.1\r\nHost: elsewhere\r\nContent-Length: 4000\r\n\r\n");

    /// <summary>The server as it is run, in a process of its own, with clients that hold on to it.</summary>
    [Theory]
    [InlineData("stalled uploads", 8)]
    [InlineData("idle connections", 100)]
    public async Task ClientsThatHoldOnDoNotKeepAnotherWaiting(string kind, int count)
    {
        using var server = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tarvello.Tools.Server"))
        {
            RedirectStandardOutput = true,
        })!;
        var held = new List<TcpClient>();
        try
        {
            string? line;
            while ((line = await server.StandardOutput.ReadLineAsync()) is not null && !line.StartsWith("Serving at "))
            {
            }
            var uri = new Uri(line!.Split(' ')[2]);

            // The first answer of a new process is slow to come on a loaded machine, with or without anyone holding on.
            using (var warm = From(2, Leisure))
                (await warm.GetAsync(uri + GameServer.IpLookup1)).Dispose();
            for (var i = 0; i < count; i++)
            {
                var client = new TcpClient();
                await client.ConnectAsync(uri.Host, uri.Port);
                held.Add(client);
                if (kind == "stalled uploads")
                    await client.GetStream().WriteAsync(StalledUpload);
            }

            // Long enough for the server to take up every request that it will take up.
            await Task.Delay(300);
            using var other = From(2, Patience);
            var started = Stopwatch.StartNew();
            using var answer = await other.GetAsync(uri + GameServer.IpLookup1);
            output.WriteLine($"{count} {kind}: another client answered in {started.ElapsedMilliseconds} ms");
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        }
        finally
        {
            held.ForEach(client => client.Dispose());
            server.Kill();
        }
    }

    [Fact]
    public async Task AStalledUploadIsCutOff()
    {
        using var server = new GameServer();
        var uri = new Uri(server.Address);
        using var client = new TcpClient();
        await client.ConnectAsync(uri.Host, uri.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(StalledUpload);

        using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var buffer = new byte[1024];
        while (await stream.ReadAsync(buffer, waiting.Token) > 0)
        {
        }
    }

    /// <summary>
    /// The router reads the decoded path without its leading slashes and up to a question mark, so each spelling of it
    /// counts alike, an escaped question mark too.
    /// </summary>
    [Fact]
    public async Task OneAddressCannotFillTheServerWithAccounts()
    {
        string[] spellings =
            [Endpoints.GuestLogin, "/" + Endpoints.GuestLogin, "//" + Endpoints.GuestLogin, Endpoints.GuestLogin + "%3Fx"];
        using var server = new GameServer();
        using var flood = From(3, Leisure);
        var answers = new List<HttpStatusCode>();
        for (var i = 0; i < GameServer.SignInsPerMinute + 5; i++)
        {
            var spelling = spellings[i % spellings.Length];
            answers.Add((await Send(flood, server, spelling, null, WireJson.Write(new User { device_id = $"made-up-{i}" }))).StatusCode);
        }

        Assert.Equal(GameServer.SignInsPerMinute, answers.Count(answer => answer == HttpStatusCode.OK));
        Assert.All(answers.Skip(GameServer.SignInsPerMinute), answer => Assert.Equal(HttpStatusCode.TooManyRequests, answer));
        using var neighbour = From(4, Leisure);
        await SignIn(neighbour, server, "a-real-player");
        Assert.Equal(GameServer.SignInsPerMinute + 1, server.AccountCount);
    }

    [Fact]
    public async Task TheCapOnAccountsIsExactUnderARace()
    {
        const int cap = 100, racers = 400;
        using var server = new GameServer(mostAccounts: cap, signInsPerMinute: racers);
        using var client = From(5, TimeSpan.FromSeconds(30));

        var answers = await Task.WhenAll(Enumerable.Range(0, racers).Select(async i =>
            (await SendSignIn(client, server, $"racer-{i}")).StatusCode));

        Assert.Equal(cap, answers.Count(answer => answer == HttpStatusCode.OK));
        Assert.Equal(cap, server.AccountCount);
    }

    [Theory]
    [InlineData(Endpoints.Referrer, """{"refer_user":"TEXT"}""")]
    [InlineData(Endpoints.PushToken, """{"token":"TEXT"}""")]
    [InlineData(Endpoints.GuestLogin, """{"device_id":"long-city","city":"TEXT"}""")]
    public async Task NoStoredTextIsLongerThanItsBound(string path, string payload)
    {
        using var server = new GameServer();
        using var client = From(6, Leisure);
        var token = (await SignIn(client, server, "bounded")).token;

        var fits = await Send(client, server, path, token, payload.Replace("TEXT", new string('r', GameServer.LongestText)));
        var tooLong = await Send(client, server, path, token, payload.Replace("TEXT", new string('r', GameServer.LongestText + 1)));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest), (fits.StatusCode, tooLong.StatusCode));
        var account = server.AccountOf(token)!;
        Assert.All(
            new[] { account.Referrer, account.PushToken, account.User.city },
            text => Assert.True((text?.Length ?? 0) <= GameServer.LongestText));
    }

    /// <summary>A hundred players at once, each signing in and asking thirty times, as the game asks.</summary>
    [Fact]
    public async Task AHundredPlayersAtOnceAreAllAnswered()
    {
        const int players = 100, requests = 30;
        using var server = new GameServer();
        var times = new List<double>();

        await Task.WhenAll(Enumerable.Range(0, players).Select(async n =>
        {
            using var client = From(10 + n, TimeSpan.FromSeconds(30));
            var token = "";
            for (var i = 0; i < requests; i++)
            {
                var started = Stopwatch.GetTimestamp();
                if (i == 0)
                    token = (await SignIn(client, server, $"player-{n}")).token;
                else
                    Assert.Equal(HttpStatusCode.OK, (await Send(client, server, Endpoints.GameConfig, token, null)).StatusCode);
                var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                lock (times)
                    times.Add(elapsed);
            }
        }));

        times.Sort();
        Assert.Equal(players * requests, times.Count);
        output.WriteLine($"{times.Count} answers; median {times[times.Count / 2]:F1} ms, p99 {times[times.Count * 99 / 100]:F1} ms");
    }

    /// <summary>A client whose connections come from 127.0.0.<paramref name="host"/>.</summary>
    private static HttpClient From(int host, TimeSpan timeout)
    {
        var local = new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(local);
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler) { Timeout = timeout };
    }

    private static async Task<User> SignIn(HttpClient client, GameServer server, string deviceId)
    {
        using var answer = await SendSignIn(client, server, deviceId);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return WireJson.Read<User>(Data.Open(await answer.Content.ReadAsStringAsync(), server.Key)!)!;
    }

    private static Task<HttpResponseMessage> SendSignIn(HttpClient client, GameServer server, string deviceId) =>
        Send(client, server, Endpoints.GuestLogin, null, WireJson.Write(new User { device_id = deviceId }));

    private static Task<HttpResponseMessage> Send(
        HttpClient client, GameServer server, string path, string? token, string? payload)
    {
        var request = new HttpRequestMessage(payload is null ? HttpMethod.Get : HttpMethod.Post, server.Address + path);
        if (token is not null)
            request.Headers.TryAddWithoutValidation("authorization", token);
        if (payload is not null)
            request.Content = new StringContent(Data.Seal(payload, server.Key), Encoding.UTF8, "application/json");
        return client.SendAsync(request);
    }
}
