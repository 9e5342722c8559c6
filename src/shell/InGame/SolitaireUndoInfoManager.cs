namespace Tarvello;

/// <summary>Shows on an undo button what the next undo costs: coins or an ad.</summary>
public sealed class SolitaireUndoInfoManager(Node priceInfo, Node watchADObj) : Component
{
    /// <summary>A number of undos to show in <see cref="canUseCountText"/> in place of the price.</summary>
    public int canUseCount { get; init; }

    public Label? canUseCountText { get; init; }

    protected override void OnEnabled()
    {
        App.Instance.CurrencyModel.OnCoinChange += OnCoinChange;
        SolitaireUndoManager.UseUndoAction += Refresh;
        Refresh();
    }

    protected override void OnDisabled()
    {
        App.Instance.CurrencyModel.OnCoinChange -= OnCoinChange;
        SolitaireUndoManager.UseUndoAction -= Refresh;
    }

    private void OnCoinChange(int before, int after) => Refresh();

    private void Refresh()
    {
        var (showsCount, canPay) = (canUseCount > 0, SolitaireUndoManager.CheckGoldForUndo());
        priceInfo.Active = !showsCount && canPay;
        watchADObj.Active = !showsCount && !canPay;
        canUseCountText?.Active = showsCount;
        canUseCountText?.Text = $"{canUseCount}";
    }
}
