namespace Tarvello;

/// <summary>Keeps one full-screen format loaded, backing off while loads fail, and answers each showing once.</summary>
internal sealed class AdSlot
{
    private const int MaxBackOffExponent = 6;

    private readonly IFullScreenAd _ad;
    private int _retryAttempt;
    private Action<bool>? _callBack;
    private bool _receivedReward;

    /// <param name="closed">Runs last when the player has closed an ad.</param>
    public AdSlot(IFullScreenAd ad, bool needsReward, Action closed)
    {
        _ad = ad;
        ad.Loaded += () => _retryAttempt = 0;
        ad.LoadFailed += () => Clock.After(1 << Math.Min(MaxBackOffExponent, ++_retryAttempt), Load);
        ad.DisplayFailed += () => Finish(false);
        ad.RewardReceived += () =>
        {
            _receivedReward = true;
            LDebug.Log("OnRewardedAdReceivedRewardEvent ...");
        };
        ad.Hidden += () =>
        {
            Finish(_receivedReward || !needsReward);
            closed();
        };
    }

    public bool IsReady => _ad.IsReady;

    public bool IsShowing { get; private set; }

    public void Load() => _ad.Load();

    public void Show(Action<bool>? callBack)
    {
        (_callBack, _receivedReward, IsShowing) = (callBack, false, true);
        _ad.Show();
    }

    private void Finish(bool result)
    {
        (var callBack, _callBack, IsShowing) = (_callBack, null, false);
        // A caller that throws must not leave the format unloaded for the rest of the run.
        Log.Guard(() => callBack?.Invoke(result));
        Load();
    }
}
