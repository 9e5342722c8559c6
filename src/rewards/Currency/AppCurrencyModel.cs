namespace Tarvello;

public enum CurrencyType
{
    Null = 0,
    Coin = 1,
    Gem = 2,
    Cash = 3,
}

/// <summary>The three balances. A change is stored at once and announced with the old and the new value.</summary>
public sealed class AppCurrencyModel
{
    private const float CashPerCent = 0.01f;

    private int _coin;
    private int _cashInt;
    private int _gem;

    public event Action<int, int>? OnCoinChange;

    public event Action<int, int>? OnGemChange;

    public event Action<int, int>? OnCashChange;

    public int Coin
    {
        get => _coin;
        set => Change(ref _coin, value, SimulaterDataStorage.SetCoinCount, OnCoinChange);
    }

    public int Gem
    {
        get => _gem;
        set => Change(ref _gem, value, SimulaterDataStorage.SetGemCount, OnGemChange);
    }

    /// <summary>The cash in cents.</summary>
    public int CashInt
    {
        get => _cashInt;
        set => Change(ref _cashInt, value, SimulaterDataStorage.SetCashCount, OnCashChange);
    }

    /// <summary>The cash as it is shown.</summary>
    public float CashFloat => _cashInt * CashPerCent;

    public int GetHoldCurrency(CurrencyType type) => type switch
    {
        CurrencyType.Coin => _coin,
        CurrencyType.Gem => _gem,
        CurrencyType.Cash => _cashInt,
        _ => throw new ArgumentException("error out of range."),
    };

    public void ConsumeCoin(int value) => Coin -= value;

    /// <summary>Takes the stored balances at boot, without storing or announcing them.</summary>
    public void SetFromService(int coin, int cash, int diamond)
    {
        (_coin, _cashInt, _gem) = (coin, cash, diamond);
        LDebug.Log($"SetFromService coin:{coin} cash:{cash}  diamond:{diamond}");
    }

    private static void Change(ref int balance, int value, Action<int> store, Action<int, int>? changed)
    {
        if (balance == value)
            return;
        var old = balance;
        balance = value;
        store(value);
        changed?.Invoke(old, value);
    }
}
