namespace Tarvello;

/// <summary>
/// How a request for a rewarded ad or an interstitial is served; callers decide when to ask. Every callback runs
/// exactly once. A placement name (<c>pos</c>) is only reported to analytics.
/// </summary>
public static class FullScreenAds
{
    private const string InterCountKey = "ShowADInterCountKey";
    private const string RewardCountKey = "ShowADRewardCountKey";
    private const int PollMilliseconds = 1000;
    private const int MaxPolls = 30;

    private static AdMediationManager? Driver => AdMediationManager.InstanceOrNull;

    private static ADLoadingDialog LoadingDialog => DialogManager.Instance.GetDialog<ADLoadingDialog>();

    extension(SDKManager)
    {
        /// <summary>An ad covers the window, or the player is being kept waiting for one.</summary>
        public static bool IsShowingFullScreenAd =>
            Driver is { IsShowingFullScreenAd: true } || Dialog.Top is ADLoadingDialog;

        public static bool IsInterstitialReady() => Driver?.IsInterstitialReady() ?? false;

        public static bool IsRewardedAdReady() => Driver?.IsRewardedAdReady() ?? false;

        /// <summary>
        /// Answers true when the player closes the ad. With none loaded, another app is promoted instead.
        /// </summary>
        public static void ShowInterstitialAds(string pos, Action<bool>? callBack = null)
        {
            StaticModule.ADInsertitialTriger(pos);
            if (SDKManager.IsInterstitialReady())
            {
                Driver?.ShowInterstitialAds(callBack);
                return;
            }

            StaticModule.ADInsertitialNo();
            callBack?.Invoke(false);
            App.Instance.GetSystem<MoreGameSystem>().ShowMoreGameAD();
        }

        public static void ShowRewardedAd(Action<bool>? callBack) => Driver?.ShowRewardedAd(earned =>
        {
            callBack?.Invoke(earned);
            if (earned)
                StaticModule.RewardCompleted();
            else
                StaticModule.RewardCancel();
        });

        /// <summary>
        /// Answers true when the player has earned the reward. With no ad loaded it waits half a minute for one behind
        /// the loading dialog, and then lets an interstitial earn the reward. A player who closes the dialog is refused
        /// at once, and no ad follows.
        /// </summary>
        public static void ShowRewardAndRetry(string pos, Action<bool>? callBack)
        {
            StaticModule.RewardTriger(pos);
            if (SDKManager.IsRewardedAdReady())
            {
                SDKManager.ShowRewardedAd(callBack);
                return;
            }

            StaticModule.RewardLoading();
            var polling = Runtime.State<Polling>();
            var request = ++polling.Request;
            LoadingDialog.Activate();
            LoadingDialog.OnGiveUp = () =>
            {
                if (polling.Request != request)
                    return;
                polling.Request++;
                callBack?.Invoke(false);
            };
            polling.MoreRewardADTryCount = 0;
            SDKManager.CheckMoreRewardADStateAsync(pos, callBack, PollMilliseconds);
        }

        /// <summary>One wait and poll of the request in progress; a request that the player has given up stops.</summary>
        public static void CheckMoreRewardADStateAsync(string pos, Action<bool>? callBack, int waitTime)
        {
            var polling = Runtime.State<Polling>();
            var request = polling.Request;
            Clock.After(Wait.RealSeconds(waitTime / 1000f), () =>
            {
                if (polling.Request == request)
                    Poll(pos, callBack, waitTime);
            });
        }

        public static int GetShowADInterCount() => Storage.Instance.GetInt(InterCountKey, 0);

        public static int GetShowADRewardCount() => Storage.Instance.GetInt(RewardCountKey, 0);

        public static void AddShowADInterCount() => StaticModule.AttributionWatchADInter(Increment(InterCountKey));

        public static void AddShowADRewardCount() => StaticModule.AttributionWatchADReward(Increment(RewardCountKey));
    }

    private static void Poll(string pos, Action<bool>? callBack, int waitTime)
    {
        var polling = Runtime.State<Polling>();
        var polls = ++polling.MoreRewardADTryCount;
        var isReady = SDKManager.IsRewardedAdReady();
        if (isReady || polls >= MaxPolls)
        {
            // The wait is over, and the dialog can no longer give the request up.
            polling.Request++;
            LoadingDialog.OnGiveUp = null;
        }

        if (isReady)
        {
            StaticModule.RewardLoadingYes();
            SDKManager.ShowRewardedAd(earned =>
            {
                LoadingDialog.Deactivate();
                callBack?.Invoke(earned);
            });
        }
        else if (polls >= MaxPolls)
        {
            LoadingDialog.Deactivate();
            ReplaceOrRefuse(callBack);
        }
        else
        {
            SDKManager.CheckMoreRewardADStateAsync(pos, callBack, waitTime);
        }
    }

    private static void ReplaceOrRefuse(Action<bool>? callBack)
    {
        StaticModule.ADInsertitialTriger("Replace");
        if (SDKManager.IsInterstitialReady())
        {
            StaticModule.RewardLoadingReplace();
            Driver?.ShowInterstitialAds(callBack);
            return;
        }

        StaticModule.ADInsertitialNo();
        StaticModule.RewardLoadingNo();
        FloatingWindow.Instance.Show(Tag.VIDEO_IS_NOT_READY.Localized());
        callBack?.Invoke(false);
    }

    private static int Increment(string key)
    {
        var count = Storage.Instance.GetInt(key, 0) + 1;
        Storage.Instance.SetInt(key, count);
        return count;
    }

    private sealed class Polling
    {
        public int MoreRewardADTryCount { get; set; }

        /// <summary>Counts the waits begun and ended, so that a poll of one that is over does nothing.</summary>
        public int Request { get; set; }
    }
}
