namespace Tarvello;

/// <summary>
/// A balance on screen. A gain bursts out of the middle of the screen and is counted in as it arrives. The bar only
/// ever counts towards the balance of that moment, so it ends on the truth whatever happens during a flight.
/// </summary>
public abstract class CurrencyBar<T> : CurrencyPill
    where T : struct, INumber<T>
{
    private const float BlinkFade = 0.3f;
    private const int BlinkFades = 4;

    private readonly NumberDisplayer<T> _displayer;
    private readonly Func<T> _readBalance;
    private readonly RewardEffect _effect;
    private T _balance;

    protected CurrencyBar(CurrencyType type, NumberDisplayer<T> displayer, Func<T> readBalance)
        : base(type.Icon)
    {
        (_displayer, _readBalance) = (Figure.Attach(displayer), readBalance);
        _effect = Add(new RewardEffect(type));
        Figure.Attach(new NumberScaleAnim()).Pulsed += () => Picture.Punch(0.22f, 2 * Theme.Quick);
    }

    protected static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    /// <summary>Draws the player's eye to the bar.</summary>
    public void Blink() => this.Animate(
        BlinkFades * BlinkFade, t => Alpha = Math.Abs(t * BlinkFades % 2 - 1), Ease.Linear, nameof(Alpha));

    protected override void OnEnabled()
    {
        _displayer.ResetNumber(_balance = _readBalance());
        Balances.OnCoinChange += OnAnyChange;
        Balances.OnGemChange += OnAnyChange;
        Balances.OnCashChange += OnAnyChange;
    }

    protected override void OnDisabled()
    {
        Balances.OnCoinChange -= OnAnyChange;
        Balances.OnGemChange -= OnAnyChange;
        Balances.OnCashChange -= OnAnyChange;
    }

    private void OnAnyChange(int before, int after)
    {
        var old = _balance;
        _balance = _readBalance();
        if (_balance > old && !Runtime.IsQuitting)
            _effect.Play(Vector2.Zero, Picture.WorldPosition, RewardEffect.FullBurst, OnArrival);
        else if (_balance < old)
            _displayer.Number = _balance;
    }

    private void OnArrival(int stage)
    {
        _displayer.Number = _balance;
        if (stage == RewardEffect.AllArrived)
            Sound.Instance.Play(Clips.Named("coin"));
    }
}

public sealed class CoinTextBar() : CurrencyBar<int>(CurrencyType.Coin, new IntNumberDisplayer(), () => Balances.Coin);

public sealed class GemTextBar() : CurrencyBar<int>(CurrencyType.Gem, new IntNumberDisplayer(), () => Balances.Gem);

public sealed class CashTextBar()
    : CurrencyBar<float>(CurrencyType.Cash, new FloatNumberDisplayer(), () => Balances.CashFloat);
