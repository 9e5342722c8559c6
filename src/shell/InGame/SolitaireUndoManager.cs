namespace Tarvello;

/// <summary>How an undo is paid for: with coins while they last, otherwise with an ad.</summary>
public static class SolitaireUndoManager
{
    public const int undoPrice = 100;

    /// <summary>Raised after coins were taken for an undo.</summary>
    public static event Action UseUndoAction
    {
        add => Runtime.State<Listeners>().UndoPaid += value;
        remove => Runtime.State<Listeners>().UndoPaid -= value;
    }

    public static bool CheckGoldForUndo() => App.Instance.CurrencyModel.Coin >= undoPrice;

    /// <summary>Runs the game's undo if the player pays for it: at once, or after an ad.</summary>
    public static void UndoCheck(Action callBack)
    {
        if (!CheckGoldForUndo())
        {
            WatchADForUndo(callBack);
            return;
        }

        callBack();
        UndoUseCoin();
        StaticModule.GameUndo(SolitaireGlobal.nowGameMode);
    }

    private static void WatchADForUndo(Action callBack) => SDKManager.ShowRewardAndRetry("Undo", earned =>
    {
        if (earned)
            callBack();
    });

    private static void UndoUseCoin()
    {
        App.Instance.CurrencyModel.Coin -= undoPrice;
        Runtime.State<Listeners>().UndoPaid?.Invoke();
        StaticModule.CoinUse(undoPrice, $"Undo_{SolitaireGlobal.nowGameMode}");
    }

    private sealed class Listeners
    {
        public Action? UndoPaid { get; set; }
    }
}
