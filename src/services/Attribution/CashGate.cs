/*
 * Keeps two stored flags, one for an organic install and one for the server's permission, and
 * derives CanRedeem from them. InitAttributionCallBack connects this class to AttributionManager,
 * whose conversion answer then reaches AttributionConversionDataCallBack. Each write goes through
 * Store, which also announces the change. The members extend SDKManager and are called on it.
 */
namespace Tarvello;

/// <summary>
/// Decides whether the cash features show: only on a non-organic install, and only while the game server allows it.
/// A fresh install is organic; once it has turned non-organic it stays so.
/// </summary>
public static class CashGate
{
    public const string AttributionOrganicInstallKey = "AttributionOrganicInstall";
    public const string ServerCanRedeemKey = "ServerCanRedeem";

    extension(SDKManager)
    {
        // On a fresh install both flags read as set, so this is false. It turns true once the
        // organic flag is cleared, provided the server's flag is not cleared as well.
        public static bool CanRedeem => !IsSet(AttributionOrganicInstallKey) && IsSet(ServerCanRedeemKey);

        public static bool GetAttributionOrganicInstallStatus() => IsSet(AttributionOrganicInstallKey);

        public static bool GetServerCanRedeem() => IsSet(ServerCanRedeemKey);

        public static void SetAttributionOrganicInstallStatus(bool isOrganic)
        {
            LDebug.Log($"SetAttributionOrganicInstallStatus isOrganic:{isOrganic}");
            Store(AttributionOrganicInstallKey, isOrganic);
        }

        public static void SetAttributionNonOrganicInstall()
        {
            SDKManager.SetAttributionOrganicInstallStatus(false);
            LDebug.Log($"SetAttributionNonOrganicInstall value:{Flag(AttributionOrganicInstallKey)}");
        }

        public static void SetServerCanRedeem(bool canRedeem) => Store(ServerCanRedeemKey, canRedeem);

        // Call it once AttributionManager exists and before conversion data arrives: without an
        // instance nothing is registered.
        public static void InitAttributionCallBack() => SDKManager.AttributionSetCallBack(
            SDKManager.AttributionConversionDataCallBack, SDKManager.AttributionLinkCallBack);

        public static void AttributionSetCallBack(
            Action<bool, string> receiveConversionDataCallBack, Action<string> inviteLinkCallBack) =>
            AttributionManager.InstanceOrNull?.SetCallBack(receiveConversionDataCallBack, inviteLinkCallBack);

        /// <param name="ret">Whether the install counts as organic.</param>
        /// <param name="info">The user id of whoever invited this player, or empty.</param>
        public static void AttributionConversionDataCallBack(bool ret, string info)
        {
            var wasOrganic = IsSet(AttributionOrganicInstallKey);
            LDebug.Log($"AttributionConversionDataCallBack ret:{ret},info:{info},OrganicInstallStatus:{wasOrganic},"
                + $"ServerCanRedeem:{IsSet(ServerCanRedeemKey)},CanRedeem:{SDKManager.CanRedeem}");
            // Goes one way: an organic verdict never sets a cleared flag again. It stands before
            // the check below, so a later non-organic answer still counts.
            if (wasOrganic && !ret)
                SDKManager.SetAttributionOrganicInstallStatus(false);
            // The rest runs for the first answer only, so the inviter and the reports are not
            // handled twice.
            if (SDKManager.ReceiveAttributionCallBack)
                return;

            SDKManager.ReceiveAttributionCallBack = true;
            if (!ret && info.Length > 0)
                App.Instance.GetSystem<LocalUserSystem>().SetReferUser(info);
            // Comes after the flag update, so the event carries the new verdict.
            StaticModule.CanRedeem(SDKManager.CanRedeem);
            // Reports this answer's verdict, which can differ from the stored flag: "True"
            // although the flag was cleared earlier.
            BackendManager.SetUserProperty("OrganicInstall", $"{ret}");
        }

        public static void AttributionLinkCallBack(string info) => App.Instance.LocalUser.AttributionShareLink = info;

        public static void AttributionGenerateInviteLink(string userName, string userID) =>
            AttributionManager.InstanceOrNull?.GenerateInviteLink(userName, userID);
    }

    /// <summary>
    /// A key that was never stored reads as 1, that is, as set.
    /// </summary>
    private static int Flag(string key) => Storage.Instance.GetInt(key, 1);

    /// <summary>
    /// Relies on a true written with SetBool reading back as 1 through GetInt.
    /// </summary>
    private static bool IsSet(string key) => Flag(key) == 1;

    private static void Store(string key, bool value)
    {
        // Written before the announcement, so code that reacts to it reads the new value. The
        // announcement follows even if the value is unchanged.
        Storage.Instance.SetBool(key, value);
        SDKManager.AnnounceRedeemValue();
    }
}
