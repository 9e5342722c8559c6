namespace Tarvello;

/// <summary>The banner and the medium rectangle. Whether ads are allowed at all is for the caller to decide.</summary>
public static class InlineAds
{
    private const float LeastLaidOutHeight = 100;
    private const float AssumedMRecHeight = 250;
    private const float RecheckSeconds = 0.5f;

    private static AdMediationManager? Driver => AdMediationManager.InstanceOrNull;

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
            if (frame.Height >= LeastLaidOutHeight)
                return density * frame.Height;
            Clock.After(Wait.RealSeconds(RecheckSeconds), ReportMissingLayout);
            return density * AssumedMRecHeight;
        }
    }

    private static void ReportMissingLayout()
    {
        if (SDKManager.GetMRecLayout().Height < LeastLaidOutHeight)
            StaticModule.ADMRecsNo();
    }
}
