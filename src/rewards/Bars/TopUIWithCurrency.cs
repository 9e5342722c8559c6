namespace Tarvello;

/// <summary>
/// The player's level and balances across the top of a screen that pays rewards during a game. Its band is opaque,
/// because the game's own bar and coin counter lie under it.
/// </summary>
public class TopUIWithCurrency : Box
{
    private readonly PlayerLevelBar _level = new();

    public TopUIWithCurrency()
        : base(new BoxStyle(Theme.Night.Lighten(0.07f)) { Lip = Theme.Night.Darken(0.3f), LipHeight = 6 })
    {
        var balances = new Node { new FitBox { new CurrencyBars() }.At(Anchor.Right) };
        Add(new Row(Theme.Gap) { _level, balances.Growing() }.At(Anchor.Fill));
        this.At(Anchor.AcrossTop).Padded(Insets.Symmetric(Theme.Gap, Theme.SmallGap)).Chrome();
    }

    public void ShakeLevelIcon() => _level.ShakeLevelIcon();
}
