namespace Tarvello;

/// <summary>The player's balances side by side. Cash and gems show only while the cash gate is open.</summary>
public sealed class CurrencyBars : Row
{
    public CurrencyBars()
        : base(Theme.SmallGap) => this.With(Cash, Gem, Coin);

    public CashTextBar Cash { get; } = new();

    public GemTextBar Gem { get; } = new();

    public CoinTextBar Coin { get; } = new();

    protected override void OnEnabled()
    {
        FollowCashGate(SDKManager.CanRedeem);
        SDKManager.OnRedeemValueChange += FollowCashGate;
    }

    protected override void OnDisabled() => SDKManager.OnRedeemValueChange -= FollowCashGate;

    private void FollowCashGate(bool isOpen) => Cash.Active = Gem.Active = isOpen;
}
