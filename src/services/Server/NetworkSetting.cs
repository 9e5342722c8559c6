namespace Tarvello;

/// <summary>
/// Where the servers are and how to talk to them. As shipped there are none, and the app sends nothing.
/// </summary>
public sealed class NetworkSetting : ScriptableSingleton<NetworkSetting>, IOptionalConfig
{
    /// <summary>True to log in at the game server, false to use the offline service.</summary>
    public bool OpenUserServiceStub { get; set; }

    /// <summary>The seconds allowed for a request, file downloads apart.</summary>
    [AtLeast(1)]
    public int NetConnectTimeout { get; set; } = 30;

    /// <summary>The game server's base URL, ending in a slash.</summary>
    public string ApiHost { get; set; } = "";

    /// <summary>The 32 letters and digits shared with the server. Left empty, they come from the environment.</summary>
    public string PayloadKey { get; set; } = "";

    public string IpLookup1 { get; set; } = "";

    public string IpLookup2 { get; set; } = "";

    /// <summary>The app's store page.</summary>
    public string PublishUrl { get; set; } = "";

    /// <summary>What the offline service says about redeeming, in the server's place.</summary>
    public bool OfflineCanRedeem { get; set; }

    internal bool NamesAServer => ApiHost.Length + IpLookup1.Length + IpLookup2.Length > 0;
}
