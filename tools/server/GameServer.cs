using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tarvello.Models;
using Tarvello.StandIns;

namespace Tarvello.Tools.Server;

/// <summary>
/// A game server for development and tests, with the two IP lookups beside it. It has a fresh key each time it starts,
/// and keeps its accounts in memory.
/// </summary>
/// <remarks>
/// Every client holds the payload key, so the key proves nothing about a sender. A player is known by the device id,
/// a secret drawn at random on the player's machine, and after that by the token that signing in hands out: every
/// other request needs a token and touches only its own account.
/// </remarks>
public sealed class GameServer : IDisposable
{
    public const string IpLookup1 = "ip1/json";
    public const string IpLookup2 = "ip2/json";

    /// <summary>Room for the game's own ids, with a suffix, and far from a size that could hurt.</summary>
    public const int LongestDeviceId = 128;

    /// <summary>The most that is kept of any other text a player sends: a place name, a referrer, a push token.</summary>
    public const int LongestText = 256;

    /// <summary>
    /// Sign-ins a minute from one address: a household's players and their retries, and far too few to fill the
    /// accounts.
    /// </summary>
    public const int SignInsPerMinute = 30;

    public const int MostAccountsByDefault = 10_000;

    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int TokenDigits = 40;

    private readonly Dictionary<string, Account> _byDevice = [];
    private readonly ConcurrentDictionary<string, Account> _byToken = new();
    private readonly LoopbackServer _http;
    private long _lastUserId = 1000;

    /// <param name="mostAccounts">Past this many players, new ones are turned away, so memory stays bounded.</param>
    /// <param name="signInsPerMinute">How many sign-ins one client address may make in a minute.</param>
    public GameServer(int mostAccounts = MostAccountsByDefault, int signInsPerMinute = SignInsPerMinute)
    {
        MostAccounts = mostAccounts;
        _http = new LoopbackServer(
            request => Intercept(request, Answer(request)),
            new ServerLimits(signInsPerMinute) { CountedPaths = new HashSet<string> { Endpoints.GuestLogin } });
    }

    public int MostAccounts { get; }

    public string Address => _http.Address;

    public string Key { get; } = RandomNumberGenerator.GetString(KeyAlphabet, AES.KeyLength);

    public bool CanRedeem { get; set; } = true;

    /// <summary>Sees every request with its proper response, on any thread, and decides what is really sent.</summary>
    public Func<Request, Response, Response> Intercept { get; set; } = static (_, response) => response;

    public int AccountCount
    {
        get
        {
            lock (_byDevice)
                return _byDevice.Count;
        }
    }

    /// <summary>Settings that point the game here, as a non-organic install with the promotion icon on.</summary>
    public JsonObject GameSettings() => new()
    {
        [nameof(NetworkSetting)] = new JsonObject
        {
            [nameof(NetworkSetting.OpenUserServiceStub)] = true,
            [nameof(NetworkSetting.ApiHost)] = Address,
            [nameof(NetworkSetting.PayloadKey)] = Key,
            [nameof(NetworkSetting.IpLookup1)] = Address + IpLookup1,
            [nameof(NetworkSetting.IpLookup2)] = Address + IpLookup2,
            [nameof(NetworkSetting.PublishUrl)] = Address + SampleApps.Folder + SampleApps.StorePage,
        },
        [nameof(StandInSettings)] = new JsonObject
        {
            [nameof(StandInSettings.InstallStatus)] = "Non-organic",
            [nameof(StandInSettings.MediaSource)] = "development",
            [nameof(StandInSettings.RemoteValues)] = new JsonObject { ["more_game_show"] = true },
        },
    };

    /// <summary>A successful response that carries a payload in its envelope.</summary>
    public Response Sealed(string payload) => Response.Text(Data.Seal(payload, Key));

    /// <summary>What the account of a token holds, for tests; null for a token that nobody was given.</summary>
    public Account? AccountOf(string token) => _byToken.GetValueOrDefault(token);

    public void Dispose() => _http.Dispose();

    private static Response Locate(string city) =>
        Response.Text(WireJson.Write(new IPInfo($"{IPAddress.Loopback}", city, "Sampleland")));

    private static bool IsFitDeviceId(string id) => id.Length is > 0 and <= LongestDeviceId && !id.Any(char.IsControl);

    private static bool IsFitText(string? text) => text is null || text.Length <= LongestText;

    private Response Answer(Request request) => (request.Method, request.Path) switch
    {
        ("GET", IpLookup1) => Locate("Sample City"),
        ("GET", IpLookup2) => Locate("Sample Town"),
        ("GET", var path) when path.StartsWith(SampleApps.Folder) => SampleApps.Serve(path[SampleApps.Folder.Length..]),
        ("POST", Endpoints.GuestLogin) => Accept<User>(request, SignIn),
        ("GET", Endpoints.GameConfig) => ForAccount(request, _ => Sealed(WireJson.Write(new GameConfigs(CanRedeem)))),
        ("GET", Endpoints.LinkApps) => ForAccount(
            request, _ => Sealed($"[{string.Join(',', SampleApps.At(Address).Select(WireJson.Write))}]")),
        ("POST", Endpoints.Referrer) => ForAccount(request, account => Accept<Referral>(request, referral =>
        {
            if (!IsFitText(referral.refer_user))
                return Response.Refusal(HttpStatusCode.BadRequest);
            account.Referrer = referral.refer_user;
            return Sealed("{}");
        })),
        ("POST", Endpoints.PushToken) => ForAccount(request, account => Accept<BackendToken>(request, push =>
        {
            if (!IsFitText(push.token))
                return Response.Refusal(HttpStatusCode.BadRequest);
            account.PushToken = push.token;
            return Sealed(WireJson.Write(new BackendTokenCallBack(!string.IsNullOrEmpty(push.token))));
        })),
        _ => Response.Refusal(HttpStatusCode.NotFound),
    };

    private Response ForAccount(Request request, Func<Account, Response> answer) =>
        request.Authorization is { } token && _byToken.TryGetValue(token, out var account)
            ? answer(account)
            : Response.Refusal(HttpStatusCode.Unauthorized);

    private Response Accept<T>(Request request, Func<T, Response> answer)
        where T : class => Data.Open(request.Body, Key) is { } payload && WireJson.Read<T>(payload) is { } record
        ? answer(record)
        : Response.Refusal(HttpStatusCode.BadRequest);

    private Response SignIn(User guest)
    {
        if (!IsFitDeviceId(guest.device_id) || !IsFitText(guest.city) || !IsFitText(guest.country))
            return Response.Refusal(HttpStatusCode.BadRequest);

        // One lock, so that the count of accounts and the accounts themselves never disagree.
        Account account;
        lock (_byDevice)
        {
            if (!_byDevice.TryGetValue(guest.device_id, out account!))
            {
                if (_byDevice.Count >= MostAccounts)
                    return Response.Refusal(HttpStatusCode.ServiceUnavailable);
                var id = ++_lastUserId;
                var token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
                account = new Account(guest with { user_id = id, username = $"Guest{id}", token = token });
                _byDevice.Add(guest.device_id, account);
                _byToken.TryAdd(token, account);
            }
        }
        return Sealed(WireJson.Write(account.User));
    }

    /// <summary>One player's record on the server.</summary>
    public sealed class Account(User user)
    {
        public User User { get; } = user;

        public string? Referrer { get; set; }

        public string? PushToken { get; set; }
    }
}
