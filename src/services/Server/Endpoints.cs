namespace Tarvello;

/// <summary>The game server's paths, relative to its base URL.</summary>
public static class Endpoints
{
    public const string GuestLogin = "auth/signinD";
    public const string GameConfig = "game/config2";
    public const string LinkApps = "game/linkApp";
    public const string Referrer = "user/refer/set";
    public const string PushToken = "user/backendUserToken";
}
