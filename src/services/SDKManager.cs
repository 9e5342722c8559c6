namespace Tarvello;

/// <summary>
/// The one door to the outside services. This class starts them; each feature adds its own operations to it:
/// <see cref="FullScreenAds"/>, <see cref="InlineAds"/>, <see cref="CashGate"/>, <see cref="RemoteSwitches"/> and
/// <see cref="Sharing"/>.
/// </summary>
public static class SDKManager
{
    /// <summary>Raised with the cash gate's value after every write of either of its flags, changed or not.</summary>
    public static event Action<bool> OnRedeemValueChange
    {
        add => Run.RedeemListeners += value;
        remove => Run.RedeemListeners -= value;
    }

    /// <summary>Whether this run has had its first attribution result.</summary>
    public static bool ReceiveAttributionCallBack
    {
        get => Run.HasAttribution;
        internal set => Run.HasAttribution = value;
    }

    public static Node? SDKManagerObj => Run.Host;

    /// <summary>Whether an earlier launch had been counted when this one started.</summary>
    internal static bool HasLaunchedBefore => Run.HasLaunchedBefore;

    private static State Run => Runtime.State<State>();

    public static void InitSDK()
    {
        if (Run.Host is null)
        {
            Run.HasLaunchedBefore = App.Instance.GameStatic.GameLaunchCount > 0;
            Run.Host = Runtime.Current.Scenes.Keep(new Node(nameof(SDKManagerObj)));
            Run.Host.Add(new AdMediationManager());
            Run.Host.Add(new LocalNotificationManager());
            Run.Host.Add(new AttributionManager());
        }

        BackendManager.Init(RemoteSwitches.Defaults);
        AdMediationManager.Instance.Init();
        AttributionManager.Instance.Init();
        GameMetricsManager.Init();
        SocialManager.InitSocial();
        SDKManager.InitAttributionCallBack();
        LDebug.Log("InitSDK...");
    }

    public static void SocialLogin(Action<bool>? callBack) => SocialManager.SocialLogin(callBack);

    public static void SocialLogout() => SocialManager.SocialLogout();

    public static void GetSocialProfile(Action<IReadOnlyDictionary<string, string>?> callBack) =>
        SocialManager.GetSocialProfile(callBack);

    public static void GetSocialPicture(Action<Sprite>? callBack) => SocialManager.GetSocialPicture(callBack);

    internal static void AnnounceRedeemValue() => Run.RedeemListeners?.Invoke(SDKManager.CanRedeem);

    private sealed class State
    {
        public Node? Host { get; set; }

        public bool HasLaunchedBefore { get; set; }

        public bool HasAttribution { get; set; }

        public Action<bool>? RedeemListeners { get; set; }
    }
}
