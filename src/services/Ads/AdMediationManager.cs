/*
 * Owns the ad objects and passes requests on to them. Init starts the network, whose callback
 * creates two full-screen slots and two inline ads and begins loading the slots. Until then the
 * fields are null, so loads and inline calls do nothing and a show request is answered false at
 * once. Later, each AdSlot answers its caller and reloads itself.
 */
namespace Tarvello;

/// <summary>
/// Drives the ad network's four formats. Until the network has started, no ad exists and none is ready.
/// </summary>
public sealed class AdMediationManager : MonoSingleton<AdMediationManager>
{
    private const int RewardedAdsPerExtraInterstitial = 3;

    private AdSlot? _interstitial;
    private AdSlot? _rewarded;
    private IInlineAd? _banner;
    private IInlineAd? _mrec;
    private int _playRewardADCount;

    public bool InitSuccessFlag { get; private set; }

    /// <summary>
    /// A slot counts as showing from the request to show until the ad is hidden or fails to
    /// display.
    /// </summary>
    public bool IsShowingFullScreenAd => _interstitial is { IsShowing: true } || _rewarded is { IsShowing: true };

    private static IAdNetwork Network => Providers.Current.Ads;

    public void Init()
    {
        if (!InitSuccessFlag)
            Network.Initialize(SdkConfig.Instance.AdSdkKey, OnSdkInitialized);
    }

    public void LoadInterstitial() => _interstitial?.Load();

    public bool IsInterstitialReady() => _interstitial is { IsReady: true };

    public void ShowInterstitialAds(Action<bool>? callBack) => Show(_interstitial, callBack);

    public void LoadRewardedAd() => _rewarded?.Load();

    public bool IsRewardedAdReady() => _rewarded is { IsReady: true };

    public void ShowRewardedAd(Action<bool>? callBack) => Show(_rewarded, callBack);

    public void ShowBanner()
    {
        _banner?.Show();
        LDebug.Log($"ShowBanner unit:{SdkConfig.Instance.BannerUnit}");
    }

    public void HideBanner() => _banner?.Hide();

    public void UpdateMRecPosition(AdPosition position) => _mrec?.MoveTo(position);

    public void ShowMRec() => _mrec?.Show();

    public void HideMRec() => _mrec?.Hide();

    /// <summary>
    /// Before start-up this is an empty rectangle, whose zero height InlineAds takes as not laid
    /// out.
    /// </summary>
    public Rect GetMRecLayout() => _mrec?.Layout ?? default;

    public float GetScreenDensity() => Network.ScreenDensity;

    private static void Show(AdSlot? slot, Action<bool>? callBack)
    {
        if (slot is null)
            callBack?.Invoke(false);
        else
            slot.Show(callBack);
    }

    private void OnSdkInitialized()
    {
        // Init can be called again before the network answers, so a second answer must not replace
        // the slots and lose their pending callbacks.
        if (InitSuccessFlag)
            return;
        LDebug.Log("The ad SDK is initialised.");
        var units = SdkConfig.Instance;
        // Closing an interstitial answers true by itself; the rewarded slot below answers true
        // only if the reward was received.
        _interstitial = new AdSlot(
            Network.CreateInterstitial(units.InterstitialUnit), needsReward: false, SDKManager.AddShowADInterCount);
        LoadInterstitial();
        _rewarded = new AdSlot(Network.CreateRewarded(units.RewardedUnit), needsReward: true, OnRewardedAdClosed);
        LoadRewardedAd();
        _banner = Network.CreateBanner(units.BannerUnit, AdPosition.BottomCenter, Color.White.Fade(0));
        _mrec = Network.CreateMRec(units.MRecUnit, AdPosition.Centered);
        InitSuccessFlag = true;
    }

    private void OnRewardedAdClosed()
    {
        // Runs after the caller has its answer, and counts ads closed without a reward too. If the
        // third close fails the other two conditions, the count stays, so the fourth tries again.
        if (++_playRewardADCount >= RewardedAdsPerExtraInterstitial
            && SDKManager.AD3RewardWithInsert()
            && !SDKManager.GetAttributionOrganicInstallStatus())
        {
            _playRewardADCount = 0;
            SDKManager.ShowInterstitialAds("Extra");
        }

        SDKManager.AddShowADRewardCount();
    }
}
