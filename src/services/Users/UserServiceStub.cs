/*
 * Sends each request through HaldenNetworkManager and turns the reply into a record. An error
 * becomes null, a good reply is parsed by WireJson, and Report derives the success flag from
 * whether a record is there. GuestLogin does more: it adds the location found by an earlier IP
 * lookup, vets the token and marks the user as coming from the server. LocalUserSystem falls back
 * to the offline login when GuestLogin reports null.
 */
using System.Text.Json;
using Tarvello.Models;

namespace Tarvello;

/// <summary>The user service of the game server and the two IP-geolocation services.</summary>
public sealed class UserServiceStub : AbstractUserService
{
    private const string Platform = "android";

    private static HaldenNetworkManager Transport => HaldenNetworkManager.Instance;

    public override void GuestLogin(Action<User?, bool> onCompleted)
    {
        StaticModule.Network_NetLogin();
        var request = new User
        {
            Type = GetUserType(),
            device_id = Device.UniqueIdentifier + GameConfig.Instance.DebugUserString,
        };
        // Uses whichever lookup has been stored by now; if neither has, the request goes out
        // without setting city or country.
        UpdateUserLocationByIp(request);
        Transport.Post(Endpoints.GuestLogin, WireJson.Write(request), (isError, text) =>
        {
            var user = isError ? null : WireJson.Read<User>(text);
            if (user?.token.Any(char.IsControl) == true)
            {
                // Such a token could not be sent back in a header, and would spoil every later request.
                LDebug.LogWarning("GuestLogin", "The server's token holds a control character and is refused");
                // Without a user, Report passes false, so the offline login takes over and the
                // token already stored is kept.
                user = null;
            }

            if (user is not null)
            {
                // The raw reply holds the login token, so it is logged only with that member
                // removed.
                LDebug.Log($"user login:{WithoutToken(text)}");
                (user.IsFetchFormService, user.Type) = (true, GetUserType());
            }

            Report(user, onCompleted);
        });
    }

    public override void FetchGameConfig(Action<GameConfigs?, bool> onCompleted) =>
        Transport.Get(Endpoints.GameConfig, (isError, text) =>
        {
            if (!isError)
                LDebug.Log("FetchGameConfig", text);
            Report(isError ? null : WireJson.Read<GameConfigs>(text), onCompleted);
        });

    public override void FetchIPInfo1(Action<IPInfo?, bool> onCompleted) => FetchIPInfo(
        NetworkSetting.Instance.IpLookup1,
        logReply: text => LDebug.Log("FetchIP", $"ip info 1 is:{text}"),
        logFailure: text => LDebug.LogError("FetchIP", text),
        onCompleted);

    public override void FetchIPInfo2(Action<IPInfo?, bool> onCompleted) => FetchIPInfo(
        NetworkSetting.Instance.IpLookup2,
        logReply: text => LDebug.Log($"ip info 2 is:{text}"),
        logFailure: LDebug.Log,
        onCompleted);

    public override void FetchLinkAppConfig(Action<LinkApp?, bool> onCompleted) =>
        Transport.Get($"{Endpoints.LinkApps}?game_id={Configs.gameId}&platform={Platform}", (isError, text) =>
        {
            LDebug.Log(isError ? "FetchLinkAppConfig err" : "FetchLinkAppConfig response:", text);
            // The reply is wrapped in an object so that it can be read as LinkApp's allData
            // member: a reply of [] is parsed as {"allData":[]}.
            Report(isError ? null : WireJson.Read<LinkApp>($$"""{"allData":{{text}}}"""), onCompleted);
        });

    private static void UpdateUserLocationByIp(User user)
    {
        if (App.Instance.LocalUser.IpGroup.GetValidIp is { } place)
            (user.city, user.country) = (place.city ?? "", place.country ?? "");
    }

    /// <summary>
    /// Rebuilds the JSON object from all members but the token: {"token":"x","user_id":7} gives
    /// {"user_id":7}. The lazy query has to be consumed by Join before the document is disposed on
    /// return.
    /// </summary>
    private static string WithoutToken(string reply)
    {
        using var members = JsonDocument.Parse(reply);
        var kept = members.RootElement.EnumerateObject().Where(member => member.Name != nameof(User.token));
        return $"{{{string.Join(',', kept)}}}";
    }

    /// <summary>
    /// Shared by both lookups, which differ only in their address and in how they log.
    /// </summary>
    private static void FetchIPInfo(
        string url, Action<string> logReply, Action<string> logFailure, Action<IPInfo?, bool> onCompleted) =>
        Transport.Get(url, isRealUrl: true, actionResult: (isError, text) =>
        {
            (isError ? logFailure : logReply)(text);
            Report(isError ? null : WireJson.Read<IPInfo>(text), onCompleted);
        });
}
