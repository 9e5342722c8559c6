/*
 * Wraps the attribution service and receives its answers. Init starts the service once and passes
 * this object as the receiver. When conversion data arrives, it is parsed, reported through
 * StaticModule and handed to the callback given to SetCallBack, which CashGate supplies. Invite
 * links go the same way: GenerateInviteLink asks and onInviteLinkGenerated passes the link on. The
 * callbacks must be set before the answers come, since no answer is kept.
 */
namespace Tarvello;

/// <summary>
/// Starts the attribution service and turns its answers into the organic verdict and the invite link.
/// </summary>
public sealed class AttributionManager : MonoSingleton<AttributionManager>, IAttributionReceiver
{
    private Action<bool, string>? _receiveConversionDataCallBack;
    private Action<string>? _inviteLinkCallBack;

    /// <summary>
    /// Tells that Init ran to its end, not that the service has answered.
    /// </summary>
    public bool InitSuccessFlag { get; private set; }

    private static IAttribution Service => Providers.Current.Attribution;

    public void Init()
    {
        if (InitSuccessFlag)
            return;
        Service.DebugLogging = false;
        Service.Start(SdkConfig.Instance.AttributionDevKey, this);
        Service.InviteTemplate = SdkConfig.Instance.InviteTemplate;
        // Set last, so an exception from the calls above leaves it false and Init can be tried
        // again.
        InitSuccessFlag = true;
    }

    /// <summary>
    /// Replaces both callbacks together; earlier ones are not kept alongside.
    /// </summary>
    public void SetCallBack(Action<bool, string> receiveConversionDataCallBack, Action<string> inviteLinkCallBack) =>
        (_receiveConversionDataCallBack, _inviteLinkCallBack) = (receiveConversionDataCallBack, inviteLinkCallBack);

    public void GenerateInviteLink(string userName, string userID)
    {
        LDebug.Log($"Start GenerateInviteLink.userName:{userName},userID:{userID}");
        Service.GenerateInviteLink(
            [new("channel", "channel_name"), new("referrersName", userName), new("referrerUID", userID)]);
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues = null) =>
        Service.SendEvent(eventName, eventValues);

    public void onConversionDataSuccess(string conversionData)
    {
        Service.Log("didReceiveConversionData", conversionData);
        if (WireJson.Read<ConversionData>(conversionData) is not { } install)
        {
            LDebug.Log($"onConversionDataSuccess conversionDataDictionary is null,conversionData:{conversionData}");
            return;
        }

        // Without a status there is no verdict: no event is sent and the callback is not called.
        if (string.IsNullOrEmpty(install.install_status))
            return;
        // A missing flag counts as a later launch, so no player type is sent for it.
        var isFirstLaunch = install.is_first_launch ?? false;
        StaticModule.AttributionInstallType(install.install_status);
        LDebug.Log($"onConversionDataSuccess data media_source:{install.media_source},"
            + $"install_status:{install.install_status},referUser:{install.Referrer},isFirstLaunch:{isFirstLaunch}");
        StaticModule.AttributionMediaSource(install.media_source ?? "");
        // A status of "Non-organic" from "app_invites" with referrerUID "42" gives (false, "42");
        // the same status from a source containing "facebook" gives (true, "").
        _receiveConversionDataCallBack?.Invoke(install.IsOrganicLike, install.Referrer);
        if (isFirstLaunch)
            StaticModule.AttributionPlayerType(install.IsOrganicLike ? "normal" : "cash");
    }

    public void onInviteLinkGenerated(string link)
    {
        Service.Log(nameof(onInviteLinkGenerated), link);
        _inviteLinkCallBack?.Invoke(link);
    }

    /// <summary>
    /// A failure is only logged. The callback is not called, so the stored verdict stays as it was.
    /// </summary>
    public void onConversionDataFail(string error) => Service.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) =>
        Service.Log(nameof(onAppOpenAttribution), attributionData);

    public void onAppOpenAttributionFailure(string error) => Service.Log(nameof(onAppOpenAttributionFailure), error);

    public void onInviteLinkGeneratedFailure(string error) => Service.Log(nameof(onInviteLinkGeneratedFailure), error);

    public void onOpenStoreLinkGenerated(string link) => Service.Log(nameof(onOpenStoreLinkGenerated), link);
}
