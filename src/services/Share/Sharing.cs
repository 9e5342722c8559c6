namespace Tarvello;

/// <summary>Tells friends about the game. Each callback learns whether the text was shared.</summary>
public static class Sharing
{
    /// <summary>The link follows its line directly, hence the closing spaces.</summary>
    internal static IReadOnlyList<string> Lines =>
    [
        .. from tag in new[] { Tag.SHARE_EIGHT, Tag.SHARE_DAILY, Tag.SHARE_CALM, Tag.SHARE_GAMES, Tag.SHARE_BEAT }
           select tag.Localized() + " ",
    ];

    extension(SDKManager)
    {
        public static void NativeShare(Action<bool>? callBack = null) =>
            SDKManager.NativeShare(App.Instance.LocalUser.AttributionShareLink, callBack);

        public static void NativeShare(string? shareLink, Action<bool>? callBack) =>
            SDKManager.NativeShare(Rng.Pick(Lines), shareLink, Tag.SHARE_TITLE.Localized(), callBack);

        public static void NativeShare(string shareText, string? shareLink, string titleText, Action<bool>? callBack)
        {
            LDebug.Log($"NativeShare shareText:{shareText},shareLink:{shareLink},titleText:{titleText}");
            Providers.Current.ShareSheet.Share(shareText + shareLink, titleText, target =>
            {
                LDebug.Log($"NativeShare callBack shareText:{shareText},titleText:{titleText},"
                    + $"result:{(target is null ? "NotShared" : "Shared")},shareTarget:{target}");
                callBack?.Invoke(target is not null);
            });
        }
    }
}
