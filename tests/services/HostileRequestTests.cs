/*
 * Sends hand-made requests to an in-process GameServer and checks the status of each reply and
 * what the server keeps afterwards. SignIn creates an account and returns it with its token, and
 * Send builds a request with any path, token and sealed payload, so a test can depart from what
 * the game would send. Each test starts a server of its own, which keeps accounts and limits from
 * leaking between tests, while one HttpClient serves them all.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Tarvello.Models;
using Tarvello.Tools.Server;

namespace Tarvello.Tests.Services;

/// <summary>Requests that a stranger who holds the payload key, as every client does, could send the server.</summary>
public class HostileRequestTests
{
    private static readonly HttpClient Client = new();

    [Fact]
    public async Task OnlyATokenOpensAnAccountAndOnlyItsOwn()
    {
        using var server = new GameServer();
        var alice = await SignIn(server, "a1b2c3d4e5f60718293a4b5c6d7e8f90");
        var bob = await SignIn(server, "ffeeddccbbaa00998877665544332211");
        // As long as a real token, so its length cannot be what gives it away.
        var madeUp = new string('0', alice.token.Length);

        // These cover a missing token, an empty one, an invented one and a real one short of its
        // last character. The last shows that a token must match in full and not just by its
        // beginning.
        var refusals = new (string Method, string Path, string? Token, string? Payload)[]
        {
            ("GET", Endpoints.GameConfig, null, null),
            ("GET", Endpoints.GameConfig, madeUp, null),
            ("GET", $"{Endpoints.LinkApps}?game_id=108&platform=android", "", null),
            ("POST", Endpoints.Referrer, null, """{"refer_user":"1"}"""),
            ("POST", Endpoints.PushToken, madeUp, """{"token":"p"}"""),
            ("POST", Endpoints.PushToken, alice.token[..^1], """{"token":"p"}"""),
        };
        foreach (var (method, path, token, payload) in refusals)
            Assert.Equal(HttpStatusCode.Unauthorized, (await Send(server, method, path, token, payload)).StatusCode);

        Assert.Equal(HttpStatusCode.OK, (await Send(server, "GET", Endpoints.GameConfig, bob.token)).StatusCode);
        await Send(server, "POST", Endpoints.Referrer, alice.token, """{"refer_user":"42"}""");
        await Send(server, "POST", Endpoints.PushToken, alice.token, """{"token":"alice-push"}""");
        // The same two values are read for both accounts, so a write that went to the wrong
        // account, or to both, would show here.
        Assert.Equal(("42", "alice-push"), (server.AccountOf(alice.token)?.Referrer, server.AccountOf(alice.token)?.PushToken));
        Assert.Equal((null, null), (server.AccountOf(bob.token)?.Referrer, server.AccountOf(bob.token)?.PushToken));

        // The device id is the secret: the same one signs in to the same account.
        Assert.Equal(alice, await SignIn(server, "a1b2c3d4e5f60718293a4b5c6d7e8f90"));
    }

    [Theory]
    [InlineData("a megabyte of device id", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("a device id too long to be ours", HttpStatusCode.BadRequest)]
    [InlineData("a device id with a line break", HttpStatusCode.BadRequest)]
    [InlineData("no device id", HttpStatusCode.BadRequest)]
    [InlineData("one player too many", HttpStatusCode.ServiceUnavailable)]
    public async Task SignInHasLimits(string request, HttpStatusCode refusal)
    {
        // Both places are taken before the request is sent. The malformed requests must still get
        // their own status and not 503, so the checks on size and device id come ahead of the one
        // on the number of accounts.
        using var server = new GameServer(mostAccounts: 2);
        await SignIn(server, "first");
        await SignIn(server, "second");
        // The first text has 1,048,576 characters and is refused for the size of the request. The
        // second is one character over the limit for a device id, so it tests the exact edge.
        var deviceId = request switch
        {
            "a megabyte of device id" => new string('d', 1 << 20),
            "a device id too long to be ours" => new string('d', GameServer.LongestDeviceId + 1),
            "a device id with a line break" => "third\r\n",
            "no device id" => "",
            _ => "third",
        };

        var answer = await Send(server, "POST", Endpoints.GuestLogin, null, WireJson.Write(new User { device_id = deviceId }));

        Assert.Equal(refusal, answer.StatusCode);
        // A refused sign-in must leave no account behind, whatever the reason for the refusal.
        Assert.Equal(2, server.AccountCount);
    }

    /// <summary>A path reaches the server decoded, and its console line must neither break nor steer the terminal.</summary>
    [Fact]
    public async Task APathIsPrintedOnOneLineThatItCannotSteer()
    {
        using var server = new GameServer();
        var lines = new ConcurrentQueue<string>();
        server.Intercept = (request, response) =>
        {
            lines.Enqueue(ConsoleLine.Of(DateTime.Now, request, response));
            return response;
        };

        // Decoded, the path holds a line break followed by what looks like another log entry, an
        // escape sequence that clears a terminal, and U+202E, which reverses the direction of the
        // text after it.
        await Send(server, "GET", "x%0D%0A12:00:00%20%20200%20%20POST%20/auth%1B%5B2J%E2%80%AEdaeh", null);

        var line = Assert.Single(lines);
        // U+202E is named separately because char.IsControl is false for it: Unicode classes it as
        // a format character.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c == '\u202E');
        // Each \S+ stands where a harmful character was, so something visible must replace it,
        // while the spaces and the rest of the path stay readable.
        Assert.Matches(@"  404  GET /x\S+12:00:00  200  POST /auth\S+\[2J\S+daeh$", line);
    }

    /// <summary>
    /// Requires the sign-in to succeed. The reply is opened with the server's key, and the returned
    /// User carries the token for later calls.
    /// </summary>
    private static async Task<User> SignIn(GameServer server, string deviceId)
    {
        using var answer = await Send(server, "POST", Endpoints.GuestLogin, null, WireJson.Write(new User { device_id = deviceId }));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return WireJson.Read<User>(Data.Open(await answer.Content.ReadAsStringAsync(), server.Key)!)!;
    }

    private static Task<HttpResponseMessage> Send(
        GameServer server, string method, string path, string? token, string? payload = null)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), server.Address + path);
        // A null token sends no header at all, while an empty one is still passed on. Skipping
        // validation lets a bare token through that is not in the usual form of a scheme and a
        // value.
        if (token is not null)
            request.Headers.TryAddWithoutValidation("authorization", token);
        if (payload is not null)
            request.Content = new StringContent(Data.Seal(payload, server.Key), Encoding.UTF8, "application/json");
        return Client.SendAsync(request);
    }
}
