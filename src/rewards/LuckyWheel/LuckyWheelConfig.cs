namespace Tarvello;

public sealed class LuckyWheelConfig : ScriptableSingleton<LuckyWheelConfig>
{
    /// <summary>One row for each segment. The rates add up to 100, and one row is the top prize.</summary>
    [AtLeast(1)]
    public List<LuckyWheelRewardData> luckyWheelRewardDatas { get; set; } = [];

    /// <summary>The spins that fill the luck meter at first.</summary>
    public int luckyValueFillNeedLotteryCountMin { get; set; }

    public int luckyValueFillNeedLotteryCountMax { get; set; }

    /// <summary>How many more spins it takes after each top prize.</summary>
    public int luckyValueFillNeedLotteryCountAdd { get; set; }

    public LuckyWheelRewardData GetHighestReward() => luckyWheelRewardDatas.First(static row => row.highestReward);

    /// <summary>The row that a roll from 1 to 100 falls on; the last, should the rates add up to less.</summary>
    public LuckyWheelRewardData GetRewardData(int roll) =>
        luckyWheelRewardDatas.Find(row => (roll -= row.rate) <= 0) ?? luckyWheelRewardDatas[^1];
}

/// <summary>A segment of the wheel. A row names only the prizes that it gives.</summary>
/// <param name="cashPer">Percent of the day's cash amount.</param>
/// <param name="gemPer">Percent of the day's gem amount.</param>
/// <param name="rate">The chance in percent.</param>
/// <param name="posID">The segment, counted anticlockwise from the top of the wheel at rest.</param>
public sealed record LuckyWheelRewardData(
    int id, int rate, int posID, int coin = 0, int cashPer = 0, int gemPer = 0, bool highestReward = false);
