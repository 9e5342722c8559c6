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

    extension(SolitaireGlobal)
    {
        public static bool CanShowAD() => SolitaireGlobal.HasFinishGuide()
            && App.Instance.GameStatic.PassLevelNum > WinsWithoutAds;

        public static void ShowInsertAD(InsertADType type)
        {
        }

        /// <summary>The ad between two games: after every game, or in cash mode after every few.</summary>
        public static void ShowInsertWhenBeginNewGame()
        {
            var wins = App.Instance.GameStatic.PassLevelNum;
            LDebug.Log($"ShowInsertWhenBeginNewGame PassLevelNum:{wins},CanShowAD:{CanShowAD()}");
        }

        public static void ShowBannerAndHideMRec()
        {
        }

        public static void ShowMRecAndHideBanner()
        {
        }
    }
}
