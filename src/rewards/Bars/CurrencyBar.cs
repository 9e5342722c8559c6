namespace Tarvello;

/// <summary>
/// A balance on screen. A gain bursts out of the middle of the screen and is counted in as it arrives. The bar only
/// ever counts towards the balance of that moment, so it ends on the truth whatever happens during a flight.
/// </summary>
public abstract class CurrencyBar : CurrencyPill
{
    private const float BlinkFade = 0.3f;
    private const int BlinkFades = 4;

    private static readonly AudioClip Clink = Clips.Named("coin");

    private readonly RewardEffect _effect;

    protected CurrencyBar(CurrencyType type)
        : base(type.Icon)
    {
        _effect = Add(new RewardEffect(type));
        Figure.Attach(new NumberScaleAnim()).Pulsed += () => Picture.Punch(0.22f, 2 * Theme.Quick);
    }

    protected static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    /// <summary>Draws the player's eye to the bar.</summary>
    public void Blink() => this.Animate(
        BlinkFades * BlinkFade, t => Alpha = Math.Abs(t * BlinkFades % 2 - 1), Ease.Linear, nameof(Alpha));

    protected abstract void CountToBalance();

    protected void OnBalanceChange(int before, int after)
    {
        if (after > before && !Runtime.IsQuitting)
            _effect.Play(Vector2.Zero, Picture.WorldPosition, RewardEffect.FullBurst, OnArrival);
        else
            CountToBalance();
    }

    private void OnArrival(int stage)
    {
        CountToBalance();
        if (stage == RewardEffect.AllArrived)
            Sound.Instance.Play(Clink);
    }
}

public sealed class CoinTextBar : CurrencyBar
{
    private readonly IntNumberDisplayer _displayer = new();

    public CoinTextBar()
        : base(CurrencyType.Coin) => Figure.Attach(_displayer);

    protected override void CountToBalance() => _displayer.Number = Balances.Coin;

    protected override void OnEnabled()
    {
        _displayer.ResetNumber(Balances.Coin);
        Balances.OnCoinChange += OnBalanceChange;
    }

    protected override void OnDisabled() => Balances.OnCoinChange -= OnBalanceChange;
}

public sealed class GemTextBar : CurrencyBar
{
    private readonly IntNumberDisplayer _displayer = new();

    public GemTextBar()
        : base(CurrencyType.Gem) => Figure.Attach(_displayer);

    protected override void CountToBalance() => _displayer.Number = Balances.Gem;

    protected override void OnEnabled()
    {
        _displayer.ResetNumber(Balances.Gem);
        Balances.OnGemChange += OnBalanceChange;
    }

    protected override void OnDisabled() => Balances.OnGemChange -= OnBalanceChange;
}

public sealed class CashTextBar : CurrencyBar
{
    private readonly FloatNumberDisplayer _displayer = new();

    public CashTextBar()
        : base(CurrencyType.Cash) => Figure.Attach(_displayer);

    protected override void CountToBalance() => _displayer.Number = Balances.CashFloat;

    protected override void OnEnabled()
    {
        _displayer.ResetNumber(Balances.CashFloat);
        Balances.OnCashChange += OnBalanceChange;
    }

    protected override void OnDisabled() => Balances.OnCashChange -= OnBalanceChange;
}
