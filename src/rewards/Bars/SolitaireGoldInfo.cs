/*
 * Shows the coin balance during a game, with a button for more beside it; while enabled it follows
 * OnCoinChange and punches its picture at each change.
 */
namespace Tarvello;

/// <summary>The coins during a game, with the way to more. It follows the balance at once.</summary>
public sealed class SolitaireGoldInfo : CurrencyPill
{
    private const float PillWidth = 400;

    public SolitaireGoldInfo()
        : base(Art.Coin, PillWidth)
    {
        Padding = Padding with { Right = Padding.Left };
        Content.Add(new SolitaireWatchADAddGold());
    }

    public void RefreshGoldCount(int goldCount) => Figure.Text = CurrencyType.Coin.Format(goldCount);

    protected override void OnEnabled()
    {
        // Read anew on each enabling, because changes are not heard while the pill is disabled.
        RefreshGoldCount(App.Instance.CurrencyModel.Coin);
        App.Instance.CurrencyModel.OnCoinChange += OnCoinChange;
    }

    protected override void OnDisabled() => App.Instance.CurrencyModel.OnCoinChange -= OnCoinChange;

    private void OnCoinChange(int before, int after)
    {
        RefreshGoldCount(after);
        // A gain swells the picture and a loss shrinks it.
        Picture.Punch(after > before ? 0.3f : -0.2f);
    }
}
