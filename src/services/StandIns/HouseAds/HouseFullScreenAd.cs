namespace Tarvello.StandIns;

/// <summary>Loads and shows one full-screen format of house ad.</summary>
/// <param name="rewardSeconds">How long the ad must be watched to pay; null for one that pays nothing.</param>
internal sealed class HouseFullScreenAd(Func<StandInSettings, Health> formatHealth, int? rewardSeconds)
    : IFullScreenAd
{
    public const int SecondsToReward = 5;

    private bool _isLoaded;

    public event Action? Loaded;

    public event Action? LoadFailed;

    public event Action? DisplayFailed;

    public event Action? RewardReceived;

    public event Action? Hidden;

    /// <summary>
    /// A format set to fail still counts as ready, because it is meant to load and then fail to
    /// display.
    /// </summary>
    public bool IsReady => _isLoaded && HealthIn(StandInSettings.Instance) is Health.Working or Health.Fails;

    public void Load() => Reply.Later(HealthIn, health =>
    {
        _isLoaded = health != Health.Dry;
        (_isLoaded ? Loaded : LoadFailed)?.Invoke();
    });

    public void Show()
    {
        var canShow = IsReady && HealthIn(StandInSettings.Instance) == Health.Working;
        // IsReady reads this flag, so it is cleared only after canShow is known. Each Show, even a
        // failed one, needs a new Load.
        _isLoaded = false;
        if (canShow)
        {
            Runtime.Current.Scenes.Keep(
                new TipScreen(TipDeck.Next, rewardSeconds, () => RewardReceived?.Invoke(), () => Hidden?.Invoke()));
        }
        else
        {
            // The failure comes a frame later, so Show has returned before the handlers run.
            Clock.After(Wait.NextFrame, () => DisplayFailed?.Invoke());
        }
    }

    /// <summary>
    /// Trouble with ads in general outranks the format's own setting, which counts only while Ads
    /// is Working.
    /// </summary>
    private Health HealthIn(StandInSettings settings) =>
        settings.Ads == Health.Working ? formatHealth(settings) : settings.Ads;
}
