namespace Tarvello;

/// <summary>The app's accounts at outside services. They come with a deployment; the stand-ins need none.</summary>
public sealed class SdkConfig : ScriptableSingleton<SdkConfig>, IOptionalConfig
{
    public string AdSdkKey { get; set; } = "";

    public string InterstitialUnit { get; set; } = "";

    public string RewardedUnit { get; set; } = "";

    public string BannerUnit { get; set; } = "";

    public string MRecUnit { get; set; } = "";

    public string AttributionDevKey { get; set; } = "";

    public string InviteTemplate { get; set; } = "";

    public string GameMetricsAppId { get; set; } = "";
}
