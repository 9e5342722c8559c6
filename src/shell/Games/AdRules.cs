namespace Tarvello;

/// <summary>The occasions for an interstitial; the name is the ad's placement.</summary>
public enum InsertADType
{
    RandomShuffle = 0,
    WinningDeal = 1,
    Restart = 2,
    Replace = 3,
    Extra = 4,
    Fail = 5,
    WinAndBeginNewGame = 6,
}

/// <summary>When the shell asks for ads: never during the guide or a player's first wins.</summary>
public static class AdRules
{
    private const int WinsWithoutAds = 4;
    private const int WinsWithoutAdsInCashMode = 2;

    private static int Wins => App.Instance.GameStatic.PassLevelNum;

    extension(SolitaireGlobal)
    {
        public static bool CanShowAD() =>
            SolitaireGlobal.HasFinishGuide()
            && Wins > (SDKManager.CanRedeem ? WinsWithoutAdsInCashMode : WinsWithoutAds);

        public static void ShowInsertAD(InsertADType type)
        {
            if (CanShowAD())
                SDKManager.ShowInterstitialAds($"{type}", null);
        }

        /// <summary>The ad between two games: after every game, or in cash mode after every few.</summary>
        public static void ShowInsertWhenBeginNewGame()
        {
            LDebug.Log($"ShowInsertWhenBeginNewGame PassLevelNum:{Wins},CanShowAD:{CanShowAD()}");
            if (!SDKManager.CanRedeem)
                ShowInsertAD(InsertADType.WinAndBeginNewGame);
            else if (CanShowAD())
                CountGameTowardsAd(gamesBetweenAds: SDKManager.GetADInterType());
        }

        public static void ShowBannerAndHideMRec()
        {
            if (!CanShowAD())
                return;
            SDKManager.ShowBanner();
            SDKManager.HideMRec();
        }

        public static void ShowMRecAndHideBanner()
        {
            if (!CanShowAD())
                return;
            SDKManager.ShowMRec();
            SDKManager.HideBanner();
            SDKManager.CheckMRecLayout();
        }
    }

    /// <summary>
    /// Only an ad that was shown restarts the count, so a missing one is tried again after the next game.
    /// </summary>
    private static void CountGameTowardsAd(int gamesBetweenAds)
    {
        var counter = Runtime.State<GameCounter>();
        if (gamesBetweenAds < 1 || ++counter.gameCountForInter < gamesBetweenAds)
            return;
        SDKManager.ShowInterstitialAds(nameof(InsertADType.WinAndBeginNewGame), shown =>
        {
            if (shown)
                counter.gameCountForInter = 0;
        });
    }

    private sealed class GameCounter
    {
        public int gameCountForInter { get; set; }
    }
}
