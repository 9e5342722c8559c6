namespace Tarvello;

/// <summary>What the magic wand costs: coins, or an ad when the player is short of them.</summary>
public static class SolitaireMoFaBangManager
{
    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    public static bool CheckGold() => Balances.Coin >= SolitaireGlobal.MagicPrice;

    /// <summary>Runs an effect and charges for it.</summary>
    public static void UseLogic(Action callBack)
    {
        if (!CheckGold())
        {
            WatchAD(callBack);
            return;
        }

        callBack();
        UseCoin();
    }

    public static void UseCoin()
    {
        Balances.Coin -= SolitaireGlobal.MagicPrice;
        StaticModule.CoinUse(SolitaireGlobal.MagicPrice, $"Magic_{SolitaireGlobal.nowGameMode}");
    }

    /// <summary>Gives back the price of a spell that could not be cast.</summary>
    public static void RefundCoin() => Balances.Coin += SolitaireGlobal.MagicPrice;

    public static void WatchAD(Action callBack) => Runtime.State<AdOffer>().Watch("Magic", callBack);
}
