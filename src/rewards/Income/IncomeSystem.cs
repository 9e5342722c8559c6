using static Tarvello.CurrencyType;

namespace Tarvello;

/// <summary>Builds the reward packs, which shrink as the player's balances grow, and pays them.</summary>
public sealed class IncomeSystem : TolSystem
{
    private const int DailyLevelDivisor = 3;

    public IncomeSystemModel Model { get; } = new();

    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    public static CurrencyType GetTypeByNormalCounter(int counter) => counter switch
    {
        1 => Cash,
        2 => Gem,
        3 => Coin,
        _ => throw new ArgumentException("Error out of range."),
    };

    /// <summary>The currency whose turn it is; <see cref="NormalCounterPlus"/> passes the turn on.</summary>
    public IncomePack GetNormalEndLevelPack() => new(Whole(GetTypeByNormalCounter(Model.NormalCounter)));

    public void NormalCounterPlus() => Model.NormalCounter++;

    public IncomePack GetNormalEndLevelOnlyCoinPack() => new(Whole(Coin));

    public IncomePack GetOnlyCashPack() => new(Whole(Cash));

    public IncomePack GetNewPlayerReward() => GetOnlyCashPack();

    public IncomePack GetDailyLevelPack() => new(Third(Coin), Third(Gem), Third(Cash));

    public IncomePack GetFlyChestPack() => new(Whole(Coin), Third(Gem), Third(Cash));

    /// <summary>A third of an amount. One too small to divide is paid as 1 every third time, and else as 0.</summary>
    public int GetDailyLevelProvideByNormalProvide(int value) =>
        value < DailyLevelDivisor && Model.DailyLevelCounter++ == IncomeSystemModel.LastCount
            ? 1
            : value / DailyLevelDivisor;

    public int CutProvideByDailyLevel(int value) => Math.Max(1, value / DailyLevelDivisor);

    /// <summary>Doubles a pack in place.</summary>
    public IncomePack DoubleIncomePack(IncomePack pack)
    {
        pack.IncomeList.ForEach(static item => item.Count *= 2);
        return pack;
    }

    public void AddPackReward(IncomePack pack)
    {
        foreach (var (type, count) in pack.IncomeList)
        {
            if (type == Coin)
                Balances.Coin += count;
            else if (type == Gem)
                Balances.Gem += count;
            else if (type == Cash)
                Balances.CashInt += count;
        }
    }

    /// <summary>Pays a pack once the player has had time to see it, whatever closes or quits in between.</summary>
    public void AddPackReward(IncomePack pack, float afterSeconds) =>
        Clock.After(afterSeconds, OwedPayment.Promise(pack).Pay);

    private static IncomePackItem Whole(CurrencyType type) =>
        new(type, LevelIncomeConfig.Instance.GetProvideByHold(Balances.GetHoldCurrency(type), type));

    private IncomePackItem Third(CurrencyType type) =>
        new(type, GetDailyLevelProvideByNormalProvide(Whole(type).Count));
}
