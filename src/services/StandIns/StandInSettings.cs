using System.Text.Json;

namespace Tarvello.StandIns;

/// <summary>
/// Steers the stand-ins for the outside services. They read it at each request, so a change tells at once.
/// </summary>
public sealed class StandInSettings : ScriptableSingleton<StandInSettings>, IOptionalConfig
{
    /// <summary>The ad network as a whole; unless it is working, this holds for every format.</summary>
    public Health Ads { get; set; }

    public Health RewardedAds { get; set; }

    public Health InterstitialAds { get; set; }

    public Health Attribution { get; set; }

    /// <summary>Anything but "Organic" opens the install's half of the cash gate.</summary>
    public string InstallStatus { get; set; } = ConversionData.Organic;

    public string MediaSource { get; set; } = "";

    /// <summary>The inviting user's id, for the media source "app_invites".</summary>
    public string Referrer { get; set; } = "";

    public Health Backend { get; set; }

    public Health RemoteConfig { get; set; }

    /// <summary>What a fetch of the remote configuration brings.</summary>
    public Dictionary<string, JsonElement> RemoteValues { get; set; } = [];

    public Health Push { get; set; }

    /// <summary>Messages that arrive once the app has subscribed.</summary>
    public List<PushMessage> PushMessages { get; set; } = [];

    public Health GameMetrics { get; set; }

    public Health Social { get; set; }

    /// <summary>The link that the social network says led to this install.</summary>
    public string DeferredAppLink { get; set; } = "";

    public Health Share { get; set; }

    public Health Notifications { get; set; }
}
