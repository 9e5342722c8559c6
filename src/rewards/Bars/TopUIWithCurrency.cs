namespace Tarvello;

/// <summary>The player's level and balances across the top of a screen that pays rewards during a game.</summary>
public class TopUIWithCurrency : Row
{
    private readonly PlayerLevelBar _level = new();

    public TopUIWithCurrency()
        : base(Theme.Gap)
    {
        var balances = new FitBox { new CurrencyBars() };
        this.At(Anchor.AcrossTop).Padded(Theme.Gap).Chrome().With(_level, new Node { balances.At(Anchor.Right) }.Growing());
    }

    public void ShakeLevelIcon() => _level.ShakeLevelIcon();
}

/// <summary>The top of a game's result window, where the win moves the level bar.</summary>
public sealed class ResultTopUI : TopUIWithCurrency;
