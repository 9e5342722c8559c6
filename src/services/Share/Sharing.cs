namespace Tarvello;

/// <summary>Tells friends about the game. Each callback learns whether the text was shared.</summary>
public static class Sharing
{
    private const string Title = "Classic Solitaire Game";

    /// <summary>The link follows its line directly, hence the closing spaces.</summary>
    internal static IReadOnlyList<string> Lines { get; } =
    [
        "Download Tarvello and play eight kinds of solitaire. ",
        "I know you love to play solitaire. Try this one, it has a new challenge every day. ",
        "You will love this calm and good-looking solitaire. ",
        "Look at this app: Klondike, Spider, FreeCell and more in one place. ",
        "Can you beat my time in this solitaire? Have a try. Totally free. ",
    ];

    extension(SDKManager)
    {
        public static void NativeShare(Action<bool>? callBack = null) =>
            SDKManager.NativeShare(App.Instance.LocalUser.AttributionShareLink, callBack);

        public static void NativeShare(string? shareLink, Action<bool>? callBack) =>
            SDKManager.NativeShare(Rng.Pick(Lines), shareLink, Title, callBack);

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
