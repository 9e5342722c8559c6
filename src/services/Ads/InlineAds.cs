namespace Tarvello;

/// <summary>The banner and the medium rectangle. Whether ads are allowed at all is for the caller to decide.</summary>
public static class InlineAds
{
    private const float LeastLaidOutHeight = 100;
    private const float AssumedMRecHeight = 250;
    private const float RecheckSeconds = 0.5f;

    private static AdMediationManager? Driver => AdMediationManager.InstanceOrNull;

    private static bool IsMRecLaidOut => SDKManager.GetMRecLayout().Height >= LeastLaidOutHeight;

    extension(SDKManager)
    {
        public static void ShowBanner()
        {
            Driver?.ShowBanner();
            LDebug.Log("ShowBanner...");
        }

        public static void HideBanner() => Driver?.HideBanner();

        public static void ShowMRec()
        {
            Driver?.UpdateMRecPosition(AdPosition.BottomCenter);
            Driver?.ShowMRec();
            StaticModule.ADMRecsTriger();
        }

        public static void HideMRec()
        {
            Driver?.HideMRec();
            LDebug.Log("HideMRec...");
        }

        public static Rect GetMRecLayout() => Driver?.GetMRecLayout() ?? default;

        public static float GetScreenDensity() => Driver?.GetScreenDensity() ?? 1;

        /// <summary>The pixels that the medium rectangle takes at the bottom of the screen.</summary>
        public static float GetShowMRecDisBottom()
        {
            var (frame, density) = (SDKManager.GetMRecLayout(), SDKManager.GetScreenDensity());
            LDebug.Log($"GetShowMRecDisBottom rect:{frame},screenDensity:{density}");
            SDKManager.CheckMRecLayout();
            return density * (IsMRecLaidOut ? frame.Height : AssumedMRecHeight);
        }

        /// <summary>Reports a medium rectangle that has no layout now and still has none a moment later.</summary>
        public static void CheckMRecLayout()
        {
            if (!IsMRecLaidOut)
                Clock.After(Wait.RealSeconds(RecheckSeconds), ReportMissingLayout);
        }
    }

    private static void ReportMissingLayout()
    {
        if (!IsMRecLaidOut)
            StaticModule.ADMRecsNo();
    }
}
