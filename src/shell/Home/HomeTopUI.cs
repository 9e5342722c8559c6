/*
 * Lays out the level bar, the balances and the logo, and refits them to the window and to the
 * redeem flag. FitBalances does all the fitting, called both by the layout's Adapt and by redeem
 * changes while the view is enabled. The other methods pass blinks and shakes on to the bars.
 */
namespace Tarvello;

/// <summary>The top of the home screen: the player's level, the logo and the balances.</summary>
public sealed class HomeTopUI : ElementUI<Home>
{
    private const float LogoWidth = 470;

    private readonly PlayerLevelBar _level = new();
    private readonly CurrencyBars _balances = new();
    private readonly Image _logo = new(Art.Logo) { Width = LogoWidth };
    private readonly Stack _ends = new(vertical: false, Theme.Gap) { Anchor = Anchor.Across };

    public HomeTopUI()
    {
        this.With(_ends.With(_level.At(Anchor.Left), _balances.At(Anchor.Right)), _logo);
        this.Adapt((_, _) => FitBalances());
    }

    public void BlinkCash() => _balances.Cash.Blink();

    public void BlinkGem() => _balances.Gem.Blink();

    public void ShakeLevelIcon() => _level.ShakeLevelIcon();

    protected override void OnEnabled() => SDKManager.OnRedeemValueChange += OnRedeemValueChange;

    protected override void OnDisabled() => SDKManager.OnRedeemValueChange -= OnRedeemValueChange;

    private void OnRedeemValueChange(bool canRedeem) => FitBalances();

    /// <summary>Three balances need a line of their own in portrait.</summary>
    private void FitBalances()
    {
        // Only portrait with redeeming on stacks the two ends; portrait without it, and landscape
        // either way, keep them on one line.
        _ends.Vertical = Screen.IsPortrait && SDKManager.CanRedeem;
        // This reads the direction just set, so it has to follow it: the balances grow only when
        // they share a line with the level.
        _balances.Grow = _ends.Vertical ? 0 : 1;
        _logo.Active = !Screen.IsPortrait;
        Padding = Insets.Symmetric(Home.SideMargin, Screen.IsPortrait ? Theme.Gap * 1.25f : Theme.WideGap);
    }
}
