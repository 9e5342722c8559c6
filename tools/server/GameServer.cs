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
public sealed class GameServer : IDisposable
{
    public const string IpLookup1 = "ip1/json";
    public const string IpLookup2 = "ip2/json";

    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly ConcurrentDictionary<string, User> _accounts = new();
    private readonly LoopbackServer _http;
    private long _lastUserId = 1000;

    public GameServer() => _http = new LoopbackServer(request => Intercept(request, Answer(request)));

    public string Address => _http.Address;

    public string Key { get; } = RandomNumberGenerator.GetString(KeyAlphabet, AES.KeyLength);

    public bool CanRedeem { get; set; } = true;

    /// <summary>Sees every request with its proper response, on any thread, and decides what is really sent.</summary>
    public Func<Request, Response, Response> Intercept { get; set; } = static (_, response) => response;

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

    public void Dispose() => _http.Dispose();

    private static Response Locate(string city) =>
        Response.Text(WireJson.Write(new IPInfo($"{IPAddress.Loopback}", city, "Sampleland")));

    private Response Answer(Request request) => (request.Method, request.Path) switch
    {
        ("GET", IpLookup1) => Locate("Sample City"),
        ("GET", IpLookup2) => Locate("Sample Town"),
        ("GET", var path) when path.StartsWith(SampleApps.Folder) => SampleApps.Serve(path[SampleApps.Folder.Length..]),
        ("GET", Endpoints.GameConfig) => Sealed(WireJson.Write(new GameConfigs(CanRedeem))),
        ("GET", Endpoints.LinkApps) => Sealed($"[{string.Join(',', SampleApps.At(Address).Select(WireJson.Write))}]"),
        ("POST", Endpoints.GuestLogin) => Accept<User>(request, guest => WireJson.Write(SignIn(guest))),
        ("POST", Endpoints.Referrer) => Accept<Referral>(request, _ => "{}"),
        ("POST", Endpoints.PushToken) => Accept<BackendToken>(
            request, push => WireJson.Write(new BackendTokenCallBack(!string.IsNullOrEmpty(push.token)))),
        _ => Response.Refusal(HttpStatusCode.NotFound),
    };

    private Response Accept<T>(Request request, Func<T, string> reply)
        where T : class => Data.Open(request.Body, Key) is { } payload && WireJson.Read<T>(payload) is { } record
        ? Sealed(reply(record))
        : Response.Refusal(HttpStatusCode.BadRequest);

    private User SignIn(User guest) => _accounts.GetOrAdd(guest.device_id, _ =>
    {
        var id = Interlocked.Increment(ref _lastUserId);
        return guest with { user_id = id, username = $"Guest{id}", token = RandomNumberGenerator.GetHexString(40) };
    });
}
