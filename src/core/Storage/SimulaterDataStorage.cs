/*
 * Keeps balances and wheel counters in Storage with no copy in memory. Whole numbers are read
 * through GetCount, which brings them between 0 and 999,999,999, while the setters store what they
 * are given. A setter takes the new total, not a difference, so a caller reads, adds and then
 * sets.
 */
namespace Tarvello;

/// <summary>The stored balances and lucky-wheel counters.</summary>
public static class SimulaterDataStorage
{
    private const int StartingCoins = 1000;

    private const string CoinCountKey = "CoinCountKey";
    private const string CashCountKey = "CashCountKey";
    private const string DiamondCountKey = "DiamondCountKey";
    private const string LotteryCountKey = "LuckyWheelLotteryCountKey";
    private const string LuckyValueKey = "LuckyWheelLuckyValueKey";
    private const string LotteryForLuckyCountKey = "LuckyWheelLotteryForLuckyCountKey";
    private const string GetHighestRewardCountKey = "LuckyWheelGetHighestRewardCountKey";

    public static int LuckyWheelLotteryCount
    {
        get => Storage.Instance.GetCount(LotteryCountKey);
        set => Storage.Instance.SetInt(LotteryCountKey, value);
    }

    public static float LuckyWheelLuckyValue
    {
        // The one fraction here, read without the clamping that the counts get.
        get => Storage.Instance.GetFloat(LuckyValueKey);
        set => Storage.Instance.SetFloat(LuckyValueKey, value);
    }

    public static int LuckyWheelLotteryForLuckyCount
    {
        get => Storage.Instance.GetCount(LotteryForLuckyCountKey);
        set => Storage.Instance.SetInt(LotteryForLuckyCountKey, value);
    }

    public static int LuckyWheelGetHighestRewardCount
    {
        get => Storage.Instance.GetCount(GetHighestRewardCountKey);
        set => Storage.Instance.SetInt(GetHighestRewardCountKey, value);
    }

    /// <summary>
    /// The starting coins stand in only while the key is absent: a stored 0 stays 0, and a stored
    /// -5 reads as 0, not 1000.
    /// </summary>
    public static int GetCoinCount() => Storage.Instance.GetCount(CoinCountKey, StartingCoins);

    public static void SetCoinCount(int coins) => Storage.Instance.SetInt(CoinCountKey, coins);

    public static int GetCashCount() => Storage.Instance.GetCount(CashCountKey);

    /// <summary>
    /// Whole cents, so 250 means 2.50.
    /// </summary>
    public static void SetCashCount(int cents) => Storage.Instance.SetInt(CashCountKey, cents);

    public static int GetDiamondCount() => Storage.Instance.GetCount(DiamondCountKey);

    /// <summary>
    /// Writes the balance that GetDiamondCount reads.
    /// </summary>
    public static void SetGemCount(int gems) => Storage.Instance.SetInt(DiamondCountKey, gems);
}
