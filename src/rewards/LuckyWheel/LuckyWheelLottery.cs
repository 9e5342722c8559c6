namespace Tarvello;

/// <summary>The rules of a spin: what it costs, what it wins and how it moves the luck meter.</summary>
public static class LuckyWheelLottery
{
    private const int FirstPrice = 10;
    private const int PriceStep = 20;
    private const int HighestPrice = 100;
    private const int Percent = 100;
    private const float FirstLuckMin = 0.6f;
    private const float FirstLuckMax = 0.8f;

    private static AppModel Model => App.Instance.Model;

    private static LuckyWheelConfig Config => LuckyWheelConfig.Instance;

    /// <summary>The coins that go with a ticket; they rise with every spin since the last top prize.</summary>
    public static int GetLotteryPrice() =>
        (int)Math.Clamp((long)PriceStep * Model.LuckyWheelLotteryForLuckyCount, FirstPrice, HighestPrice);

    /// <summary>Counts a spin and draws its prize. A full meter always wins the top one.</summary>
    public static LuckyWheelRewardData Draw()
    {
        Model.LuckyWheelLotteryForLuckyCount++;
        return Model.LuckyWheelLuckyValue >= 1
            ? Config.GetHighestReward()
            : Config.GetRewardData(Rng.Range(1, Percent + 1));
    }

    /// <summary>Ends the spin that drew the prize, and answers the luck that claiming it adds.</summary>
    public static float Settle(LuckyWheelRewardData prize)
    {
        var addLucky = GetRewardLuckyValue();
        if (prize.highestReward)
        {
            Model.LuckyWheelLuckyValue = 0;
            Model.LuckyWheelLotteryForLuckyCount = 0;
            Model.LuckyWheelGetHighestRewardCount++;
        }

        Log.Info($"Lottery LotteryEnd Coin:{prize.coin},cashPer:{prize.cashPer},gemPer:{prize.gemPer},"
            + $"addLucky:{addLucky},nowLucky:{Model.LuckyWheelLuckyValue}");
        StaticModule.LuckyWheelReward(prize.id);
        return addLucky;
    }

    /// <summary>What a row pays: its own coins, and its shares of the gems and cash in the day's pack.</summary>
    public static IncomePack PackOf(LuckyWheelRewardData prize, IncomePack dayPack)
    {
        var pack = new IncomePack();
        if (prize.coin > 0)
            pack.IncomeList.Add(new IncomePackItem(CurrencyType.Coin, prize.coin));
        AddShare(CurrencyType.Gem, prize.gemPer);
        AddShare(CurrencyType.Cash, prize.cashPer);
        return pack;

        void AddShare(CurrencyType type, int percent)
        {
            if (percent > 0 && dayPack.Find(type) is { } whole)
                pack.IncomeList.Add(new IncomePackItem(type, whole.Count * percent / Percent));
        }
    }

    /// <summary>A big first step, then small ones that fill the meter by the configured spin.</summary>
    private static float GetRewardLuckyValue()
    {
        var least = Config.luckyValueFillNeedLotteryCountMin;

        // A most below the least is taken as the least, rather than leaving the wheel unable to settle a spin.
        var need = Math.Clamp(
            least + Config.luckyValueFillNeedLotteryCountAdd * Model.LuckyWheelGetHighestRewardCount,
            least,
            Math.Max(least, Config.luckyValueFillNeedLotteryCountMax));
        var (spins, missing) = (Model.LuckyWheelLotteryForLuckyCount, 1 - Model.LuckyWheelLuckyValue);
        if (spins <= 1)
            return Rng.Range(FirstLuckMin, FirstLuckMax);
        if (spins >= need)
            return missing;
        var evenStep = missing / (need - spins);
        return Rng.Range(evenStep / 2, evenStep);
    }
}
