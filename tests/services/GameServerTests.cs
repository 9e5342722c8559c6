/*
 * Runs the whole app against a real game server on loopback and checks what crosses the wire, what
 * is stored and what is logged. ServedApp records requests and passes each reply through Tamper,
 * so a test sets Settings, Tamper and expected errors first, calls Launch, then reads the recorded
 * requests, the player, the secret store, the events and the log. Many tests launch twice: the
 * first run stores good data, and the second shows what a changed reply does to it. Launch clears
 * the recorded requests, so later assertions see only the latest run. Redirector stands in as a
 * second server that only redirects.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarvello.Models;
using Tarvello.Tools.Server;

namespace Tarvello.Tests.Services;

public class GameServerTests
{
    /// <summary>
    /// The cipher tests need all 32 characters: AES.Encode returns null for the first 16 alone. It
    /// also serves below as a key that the server does not use.
    /// </summary>
    private const string Key = "TarvelloTestKey00123456789abcdef";

    /// <summary>
    /// Looked up through App.Instance at each use, so it shows the state after the latest launch. A
    /// test that compares with an earlier run must copy the value into a local before launching
    /// again.
    /// </summary>
    private static LocalUserData Player => App.Instance.LocalUser;

    [Fact]
    public void TheCipherAgreesWithAnotherImplementationAndNeverThrows()
    {
        // These 18 bytes pad to two 16-byte blocks, 32 bytes in all, which Base64 writes as the 44
        // characters of the expected cipher text.
        const string plain = """{"canRedeem":true}""";
        const string cipher = "YWmCM8FOPRrhAC/3X7iOobdC3nFr3c4xhOniNPOz2kQ=";
        const string wellPaddedNoise = "NpIlEho4wyxmqWkm4OdyfQ==";

        Assert.Equal($$"""{"success":false,"data":"{{cipher}}"}""", Data.Seal(plain, Key));
        Assert.Equal(plain, AES.Decode(cipher, Key));
        Assert.Equal("""{"success":false,"data":""}""", Data.Seal("", Key));
        // Each text fails at a different step: 20 characters of the cipher hold 15 bytes, less
        // than one block, while 43 letters and a padding sign hold 32 bytes, which are whole
        // blocks and fail only later. Each must come back as null, since callers get no exception
        // to catch.
        Assert.All(
            ["", "not Base64", cipher[..20], new string('A', 43) + "=", wellPaddedNoise],
            text => Assert.Null(AES.Decode(text, Key)));
        Assert.Null(AES.Encode(plain, Key[..16]));
    }

    [Fact]
    public void StartUpLogsInFetchesEverythingAndNeverLogsAToken()
    {
        using var served = new ServedApp();
        // Launch turns Settings into text for the app, so changes must be made before it. The
        // quotation mark in the referrer shows that the value is escaped when it is written as
        // JSON, as the payload check further down expects.
        served.Settings["StandInSettings"]!["MediaSource"] = "app_invites";
        served.Settings["StandInSettings"]!["Referrer"] = "4\"2";

        var app = served.Launch();

        var device = Device.UniqueIdentifier + GameConfig.Instance.DebugUserString;
        var login = Assert.Single(served.RequestsTo(Endpoints.GuestLogin));
        Assert.Equal(
            ("auth/signinD?gameId=108", "application/json", null),
            (login.Target, login.ContentType, login.Authorization));
        // The literal is broken over lines for reading only. ReplaceLineEndings joins it into the
        // single line that is sent, so the comparison covers field names, their order and their
        // default values.
        Assert.Equal(
            $$"""
            {"IsFetchFormService":false,"Type":0,"user_id":0,"username":"","avatar_url":"","balance":0,
            "balance_token":0,"balance_energy":0,"device_id":"{{device}}","social_id":"",
            "gp_id":"","city":"","country":"","gender":0,"email":"","token":"","refer_code":"","refer_user":0,
            "isInvited":false,"InvitedCode":"","ranking_tokens":0,"ranking":0,"can_redeem":false}
            """.ReplaceLineEndings(""),
            served.PayloadTo(Endpoints.GuestLogin));
        // SelectMany groups the requests by prefix, in the order of the prefixes, and by arrival
        // within each group. The list therefore fixes the order of the two game requests but not
        // that of the lookup or the picture against them. Those two must carry no token.
        Assert.Equal(
            [
                ("game/config2?gameId=108", Player.Token),
                ("game/linkApp?game_id=108&platform=android&gameId=108", Player.Token),
                ("ip1/json?gameId=108", null),
                ("samples/comet-hop.gif", (string?)null),
            ],
            new[] { "game/", "ip1/", "samples/comet-hop.gif" }.SelectMany(served.RequestsTo)
                .Select(request => (request.Target, request.Authorization)));
        Assert.Equal("""{"refer_user":"4\"2"}""", served.PayloadTo(Endpoints.Referrer));

        Assert.True(SDKManager.CanRedeem);
        Assert.Equal("Sample City", Player.IpGroup.GetValidIp?.city);
        Assert.Equal(2, Player.LinkApp?.GetValidDatas().Count);
        Assert.EndsWith("referrersName=Guest1001&referrerUID=1001", Player.AttributionShareLink);
        Assert.Equal(40, app.Platform.Secrets.Read("user_token")?.Length);
        Assert.False(Storage.Instance.HasKey("user_token"));
        Assert.Matches("^[0-9a-f]{32}$", Device.UniqueIdentifier);

        // The account's requests wait for the login, which hands out the token that they need.
        Assert.Equal(Player.Token, served.RequestsTo(Endpoints.Referrer)[0].Authorization);
        Assert.Equal(Player.Token, served.RequestsTo(Endpoints.PushToken)[0].Authorization);

        var pushToken = WireJson.Read<BackendToken>(served.PayloadTo(Endpoints.PushToken)!)!.token;
        // The preferences file is read as soon as the next statement runs, so pending values must
        // be on disk by then or a leaked token could be missed.
        app.Runtime.Preferences.Flush();
        var written = Directory.GetFiles(Path.Combine(app.Platform.DataFolder, "analytics")).Select(File.ReadAllText)
            .Append(File.ReadAllText(Path.Combine(app.Platform.DataFolder, "preferences.json")));
        // The analytics files are read again for each secret, because Select is deferred. The push
        // token comes from the payload that was sent, as the app exposes no copy that this test
        // uses.
        foreach (var secret in new[] { Player.Token, pushToken, served.Server.Key })
            Assert.DoesNotContain(app.LogLines.Concat(written), text => text.Contains(secret));
        Assert.DoesNotContain(app.LogLines, text => text.Contains(Device.UniqueIdentifier));

        // The second launch reuses the same app and its stored data. Its login therefore carries
        // the token that the first run saved, where the first login carried none.
        served.Server.CanRedeem = false;
        served.Launch();
        Assert.False(SDKManager.CanRedeem);
        Assert.Equal(Player.Token, served.RequestsTo(Endpoints.GuestLogin)[0].Authorization);
        Assert.Empty(served.RequestsTo("samples/"));
    }

    [Fact]
    public void ALoginReplyCannotSetOrSpoilWhatTheClientDecides()
    {
        using var served = new ServedApp();
        // Each value here tests one rule: an unknown Type, a null flag and a fractional balance
        // must give way to the client's own values, while the valid user_id of 7 is still taken
        // over.
        served.Tamper = (request, response) => request.Path == Endpoints.GuestLogin
            ? served.Server.Sealed("""{"Type":"OldHand","IsFetchFormService":null,"balance":0.5,"user_id":7}""")
            : response;

        // That reply has no token, so the server refuses what follows.
        served.App.ExpectError("NetWork error").ExpectError(nameof(BackendMessageManager.PostBackendUserToken));
        served.Launch();

        // Users compare by value, so this also shows that the balance of 0.5 left the balance as
        // it is in a new User.
        Assert.Equal(new User { IsFetchFormService = true, Type = UserType.Novice, user_id = 7 }, Player.User);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("500")]
    [InlineData("truncated")]
    [InlineData("oversized")]
    [InlineData("undecryptable")]
    [InlineData("no envelope")]
    [InlineData("wrong record")]
    [InlineData("redirected")]
    public void ABrokenServerCostsOneOfflineLoginAndNoStoredData(string fault)
    {
        using var served = new ServedApp();
        using var redirector = new Redirector(served.Server.Address);
        // A sound first launch stores a token and a list of promoted apps. Both are copied before
        // the fault is set up, because the broken launch must leave them as they were.
        var app = served.Launch();
        var promoted = Storage.Instance.GetString("MoreGameLinkAppKey", "");
        var token = Player.Token;
        // The server would now answer false, so finding CanRedeem still true at the end shows that
        // no reply of the broken launch was believed.
        served.Server.CanRedeem = false;
        // Only the silent case has to run into the timeout, so only it gets a short one. The
        // others get 30, so that a slow machine does not turn their fault into a timeout.
        served.Settings["NetworkSetting"]!["NetConnectTimeout"] = fault == "silent" ? 1 : 30;
        // Each arm breaks one layer. The oversized body is a good reply followed by 2,097,152
        // spaces, which JSON allows, so only its size can be refused. The undecryptable one has a
        // proper envelope sealed with the wrong key. The last arm opens correctly but holds a bare
        // true where a record belongs.
        served.Tamper = (_, response) => fault switch
        {
            "silent" => response with { NeverComes = true },
            "500" => response with { Status = HttpStatusCode.InternalServerError },
            "truncated" => response with { IsCutShort = true },
            "oversized" => response with { Body = [.. response.Body, .. Enumerable.Repeat((byte)' ', 2 << 20)] },
            "undecryptable" => Response.Text(Data.Seal("{}", Key)),
            "no envelope" => Response.Text("<html>"),
            _ => served.Server.Sealed("true"),
        };
        // Nothing is expected to listen on port 1 of the loopback address, so the connection
        // itself is refused.
        if (fault == "refused")
            served.Settings["NetworkSetting"]!["ApiHost"] = "http://127.0.0.1:1/";
        if (fault == "redirected")
            served.Settings["NetworkSetting"]!["ApiHost"] = redirector.Address;
        // The expected errors differ by how far a reply gets. An undecryptable reply or one
        // without an envelope logs only the push token error, and a wrong record logs none of the
        // three, though its login still counts as failed.
        if (fault != "wrong record")
            app.ExpectError(nameof(BackendMessageManager.PostBackendUserToken));
        if (fault is "refused" or "silent" or "500" or "truncated" or "oversized" or "redirected")
            app.ExpectError("NetWork error");
        // The refused and redirected cases change only ApiHost, and the address lookup is not
        // expected to fail in them.
        if (fault is "silent" or "500" or "truncated" or "oversized")
            app.ExpectError("FetchIP");

        served.Launch();
        // A failed fetch must still call back, and only once, or whatever waits for it would hang
        // or run twice. The extra wait after the app falls idle gives a second call time to show
        // itself.
        var answers = 0;
        App.Instance.GetSystem<LocalUserSystem>().FetchGameConfig(() => answers++);
        app.WaitUntil(() => !app.Runtime.IsBusy).Wait(1);

        Assert.Equal(1, answers);
        Assert.Single(app.Events, "Network_LoginFailed");
        Assert.Equal("LocalLoginName", Player.User?.username);
        Assert.True(SDKManager.CanRedeem);
        Assert.Equal(promoted, Storage.Instance.GetString("MoreGameLinkAppKey", ""));
        Assert.Equal(token, app.Platform.Secrets.Read("user_token"));
        if (fault == "redirected")
        {
            // Followed, the redirect would have carried the sealed sign-in to the server it names.
            Assert.Empty(served.RequestsTo(Endpoints.GuestLogin).Concat(served.RequestsTo("game/")));
            Assert.Contains(app.LogLines, line => line.Contains("HTTP 307 Temporary Redirect, which is not followed"));
        }
    }

    /// <summary>
    /// The strings are verbatim, so the backslash escapes reach the JSON as written and become a
    /// real line break or null character only when the client reads the reply. A test with the
    /// characters already decoded would send invalid JSON.
    /// </summary>
    [Theory]
    [InlineData(@"tok/en\r\nHost: elsewhere")]
    [InlineData(@"tok\u0000en-and-more")]
    public void ATokenThatNoHeaderCanCarryIsRefusedAtSignIn(string escapedToken)
    {
        using var served = new ServedApp();
        var app = served.Launch();
        var token = Player.Token;
        served.Tamper = (request, response) => request.Path == Endpoints.GuestLogin
            ? served.Server.Sealed($$"""{"user_id":7,"token":"{{escapedToken}}"}""")
            : response;

        served.Launch();

        Assert.Single(app.Events, "Network_LoginFailed");
        Assert.Equal(token, app.Platform.Secrets.Read("user_token"));
        // The game goes on after the refused login with the token it had, so the next request
        // carries the old one.
        Assert.Equal(token, served.RequestsTo(Endpoints.GameConfig)[0].Authorization);
    }

    /// <summary>
    /// The first case quotes one token in four spellings: plain with an escaped slash, with Unicode
    /// escapes, and percent-encoded in a link. The second token contains a space, and each of its
    /// halves must be masked on its own as well as the whole.
    /// </summary>
    [Theory]
    [InlineData(
        "tok/en+1234==",
        """{"error":"bad token tok\/en+1234==","quoted":"\u0074ok\/en\u002b1234==","link":"?t=tok%2Fen%2B1234%3D%3D"}""",
        """bad token ***","quoted":"***","link":"?t=***"}""")]
    [InlineData(
        "tok/en+1234== 5678-second-half",
        """{"error":"bad token tok\/en+1234==","scheme":"tok/en+1234==","credentials":"5678-second-half"}""",
        """bad token ***","scheme":"***","credentials":"***"}""")]
    public void AnEchoedTokenIsMaskedInTheLogHoweverTheReplyQuotesIt(string token, string echo, string masked)
    {
        using var served = new ServedApp();
        // Only the login succeeds, which gives the client the token to mask. Other requests get
        // status 403 with the echo as the body, which brings the echo into the log.
        served.Tamper = (request, response) => request.Path == Endpoints.GuestLogin
            ? served.Server.Sealed($$"""{"user_id":7,"token":"{{token}}"}""")
            : Response.Text(echo, HttpStatusCode.Forbidden);
        var app = served.App.ExpectError("NetWork error").ExpectError("FetchIP")
            .ExpectError(nameof(BackendMessageManager.PostBackendUserToken));

        served.Launch();

        var lines = app.LogLines.Where(line => line.Contains("bad token")).ToList();
        // Assert.All passes on an empty list, so without this check the test would succeed when
        // nothing was logged.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains(masked, line));
    }

    /// <summary>A login that the server grants without a token leaves the player the one that the last login gave.</summary>
    [Theory]
    [InlineData("""{"user_id":7,"token":null}""")]
    [InlineData("""{"user_id":7,"token":""}""")]
    [InlineData("""{"user_id":7}""")]
    public void ALoginWithoutATokenKeepsTheStoredOne(string reply)
    {
        using var served = new ServedApp();
        var app = served.Launch();
        var token = Player.Token;
        served.Tamper = (request, response) => request.Path == Endpoints.GuestLogin ? served.Server.Sealed(reply) : response;

        served.Launch();

        // The new user_id proves that the second reply was accepted, so the token below was kept
        // by a successful login and not by a failed one.
        Assert.Equal(7, Player.User?.user_id);
        Assert.Equal(token, app.Platform.Secrets.Read("user_token"));
        Assert.Equal(token, served.RequestsTo(Endpoints.GameConfig)[0].Authorization);
        Assert.DoesNotContain("Network_LoginFailed", app.Events);
    }

    [Fact]
    public void APushTokenReplyReachesTheLogOnlyAsItsVerdict()
    {
        using var served = new ServedApp();
        // The reply carries a field that the client does not know. The log must be built from the
        // parsed verdict, because logging the raw text would repeat whatever the server put there.
        served.Tamper = (request, response) => request.Path.StartsWith(Endpoints.PushToken)
            ? served.Server.Sealed("""{"success":true,"echo":"what the server was sent, in a form of its own"}""")
            : response;

        var app = served.Launch();

        Assert.Contains(app.LogLines, line => line.EndsWith("""PostBackendUserToken response:{"success":true}"""));
        Assert.DoesNotContain(app.LogLines, line => line.Contains("in a form of its own"));
    }

    [Fact]
    public void ATokenKeptAmongThePreferencesMovesToTheSecretStore()
    {
        using var served = new ServedApp();
        // The token is put among the preferences before the launch. The login must send it, and
        // afterwards it must be gone from there, with the current token in the secret file.
        var app = served.App.Store(("user_token", "an-older-version-kept-me-here"));

        served.Launch();

        Assert.Equal("an-older-version-kept-me-here", served.RequestsTo(Endpoints.GuestLogin)[0].Authorization);
        Assert.False(Storage.Instance.HasKey("user_token"));
        var file = Path.Combine(app.Platform.DataFolder, "user_token.secret");
        Assert.Equal(Player.Token, File.ReadAllText(file));
        // Unix file modes cannot be read on Windows, where the call throws. Elsewhere only the
        // owner may read or write the file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void AServerThatNeverAnswersShowsTheBarAtOnceAndHomeWithinTheTimePart()
    {
        // ServedApp.Launch would wait for replies that never come, so this test hands over the
        // settings and launches the app itself, stopping at the loading screen.
        using var served = new ServedApp { Tamper = (_, response) => response with { NeverComes = true } };
        var app = served.App;
        app.Settings = served.Settings.ToString();
        app.Launch().WaitUntil(app.Shows<LoadingScene>);

        Assert.True(app.Find<ProgressBarFilled>().IsLive);
        Assert.Contains("Loading", app.Texts);
        var frames = 0;
        // The limit of ten seconds' worth of frames ends the loop if home never opens, and the
        // range check below then fails.
        for (; !app.Shows<HomeGameUI>() && frames < 10 * Clock.FramesPerSecond; frames++)
            app.Step();

        // Six seconds, or eight for a player who cannot redeem; the bar takes a few frames to catch up.
        var waited = (SDKManager.CanRedeem ? 6 : 8) * Clock.FramesPerSecond;
        Assert.InRange(frames, waited, waited + 10);

        // The frames run on a clock of their own, faster than a loaded machine may carry the request to the server.
        Assert.True(SpinWait.SpinUntil(() => served.RequestsTo(Endpoints.GuestLogin).Count > 0, TimeSpan.FromSeconds(10)));
        // One login and no game requests: the login is not repeated while it hangs, and the
        // requests that need its token are not sent.
        Assert.Single(served.RequestsTo(Endpoints.GuestLogin));
        Assert.Empty(served.RequestsTo("game/"));
    }

    [Fact]
    public void TheOfflineServiceSendsNothingAndClosesTheServersHalfOfTheGate()
    {
        using var served = new ServedApp();
        var app = served.Launch();
        // Without this section the app runs on its offline service. The server still grants
        // redeeming, so the false found below comes from the client.
        served.Settings.Remove("NetworkSetting");

        served.Launch();

        Assert.Empty(served.RequestsTo(""));
        Assert.False(SDKManager.CanRedeem);
        Assert.Empty(Player.LinkApp!.allData);
        Assert.Null(app.Platform.Secrets.Read("user_token"));
        Assert.DoesNotContain("Network_LoginFailed", app.Events);
        // Two launches, and each opens home once, however long its full bar waits for the remote values.
        Assert.Equal(2, app.LogLines.Count(line => line.Contains("Completed loading")));
    }

    /// <summary>Answers every request with a redirect that keeps its method and body, to the same path elsewhere.</summary>
    private sealed class Redirector : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port. The number is known only after Start, so
        /// Address is usable once the constructor has returned.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly string _elsewhere;

        public Redirector(string elsewhere)
        {
            _elsewhere = elsewhere;
            _listener.Start();
            // The loop runs until Dispose stops the listener, which makes the pending accept
            // throw. The task is discarded, so that exception reaches no test.
            _ = Task.Run(AnswerAsync);
        }

        public string Address => $"http://{_listener.LocalEndpoint}/";

        public void Dispose() => _listener.Dispose();

        private async Task AnswerAsync()
        {
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                // ASCII decoding yields one character per byte, so Content-Length, which counts
                // bytes, is also the number of characters to read below.
                var reader = new StreamReader(stream, Encoding.ASCII);
                // From "GET /game/config2?gameId=108 HTTP/1.1" this takes
                // "game/config2?gameId=108". The leading slash goes because the other server's
                // address already ends in one.
                var target = (await reader.ReadLineAsync())?.Split(' ')[1].TrimStart('/');
                var length = 0;
                while (await reader.ReadLineAsync() is { Length: > 0 } header)
                {
                    if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                        length = int.Parse(header["Content-Length:".Length..], CultureInfo.InvariantCulture);
                }

                // The whole request is read, so that closing the connection cannot cut the answer short. A read of
                // nothing would wait for the client to give up, as a GET has no body.
                if (length > 0)
                    await reader.ReadBlockAsync(new char[length]);

                var answer = $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {_elsewhere}{target}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            }
        }
    }
}
