namespace Tarvello.StandIns;

/// <summary>An ad network whose only advertiser is the game itself: every ad is a playing tip.</summary>
internal sealed class HouseAdNetwork : IAdNetwork
{
    private readonly TipDeck _tips = new();
    private BottomStrip? _strip;

    /// <summary>The ads are laid out in canvas units.</summary>
    public float ScreenDensity => Screen.PixelsPerUnit;

    private BottomStrip Strip => _strip ??= Runtime.Current.Scenes.Keep(new BottomStrip());

    public void Initialize(string sdkKey, Action initialized) =>
        Reply.Later(settings => settings.Ads, _ => initialized());

    public IFullScreenAd CreateInterstitial(string unit) =>
        new HouseFullScreenAd(settings => settings.InterstitialAds, rewardSeconds: null);

    public IFullScreenAd CreateRewarded(string unit) =>
        new HouseFullScreenAd(settings => settings.RewardedAds, HouseFullScreenAd.SecondsToReward);

    public IInlineAd CreateBanner(string unit, AdPosition position, Color background) =>
        Strip.Hold(new TipBanner(_tips, background));

    public IInlineAd CreateMRec(string unit, AdPosition position) => Strip.Hold(new TipRectangle(_tips));
}
