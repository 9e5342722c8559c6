/*
 * Checks how much a reward pays, first from the income table itself and then from the packs
 * IncomeSystem builds with it. SmallRewards replaces the shipped table where amounts must be small
 * enough to follow by hand. The daily packs pay a third of the normal amount and keep a stored
 * counter for amounts too small to divide.
 */
using static Tarvello.CurrencyType;

namespace Tarvello.Tests.Rewards;

public class IncomeTests
{
    private const string SmallRewards = """
        { "LevelIncomeConfig": { "All": [
          { "Type": "Coin", "Datas": [
            { "Hold": 100, "Provide": 50 },
            { "Hold": 2000, "Provide": 30, "Random": true, "Min": 9, "Max": 9 }] },
          { "Type": "Gem", "Datas": [{ "Hold": 9, "Provide": 2 }, { "Random": true, "Min": 5, "Max": 7 }] },
          { "Type": "Cash", "Datas": [{ "Hold": 9, "Provide": 1 }] } ] } }
        """;

    private static IncomeSystem Income => App.Instance.GetSystem<IncomeSystem>();

    [Fact]
    public void TheFirstRowThatTheBalanceIsBelowOrThatIsRandomDecides()
    {
        using var app = TestApp.Start(settings: SmallRewards);
        var config = LevelIncomeConfig.Instance;

        // Hold is an exclusive limit: 99 takes the first row, 100 the second. That row gives its
        // Provide of 30, not the 9 of its equal Min and Max, and 2000 matches no row.
        Assert.Equal([50, 30, 30], new[] { 99, 100, 1999 }.Select(held => config.GetProvideByHold(held, Coin)));
        Assert.Equal("Out of range", Assert.ThrowsAny<Exception>(() => config.GetProvideByHold(2000, Coin)).Message);
        // Nine gems are not below 9, so the random row decides, with both ends included.
        var draws = Enumerable.Range(0, 100).Select(_ => config.GetProvideByHold(9, Gem));
        Assert.Equal([5, 6, 7], draws.Distinct().Order());
    }

    [Fact]
    public void TheShippedTablesPayForAnUndoAtAnyBalance()
    {
        using var app = TestApp.Start();
        var config = LevelIncomeConfig.Instance;
        foreach (var held in new[] { 0, 1000, 20_000, int.MaxValue })
        {
            Assert.InRange(config.GetProvideByHold(held, Coin), 100, 1000);
            Assert.All([Gem, Cash], type => Assert.InRange(config.GetProvideByHold(held, type), 3, 1000));
        }
    }

    [Fact]
    public void AmountsTooSmallToDivideShareOneStoredCounterAndPayEveryThirdTime()
    {
        using var app = TestApp.Start(settings: SmallRewards);

        // With 1000 coins the table gives 30, and a third is 10. Gems and cash are below 3, so
        // they advance the shared counter: gems first, cash second, and after the relaunch gems
        // third, which pays 1.
        Assert.Equal([new(Coin, 10), new(Gem, 0), new(Cash, 0)], Income.GetDailyLevelPack().IncomeList);
        app.Relaunch();
        Assert.Equal([new(Coin, 10), new(Gem, 1), new(Cash, 0)], Income.GetDailyLevelPack().IncomeList);
        Assert.Equal(1, Income.GetDailyLevelProvideByNormalProvide(3));
        Assert.Equal([new(Coin, 30), new(Gem, 0), new(Cash, 1)], Income.GetFlyChestPack().IncomeList);
    }

    /// <summary>
    /// Counters run from 1 to 3. The values 0, -7 and 4 go back to 1, where cash is next, while 3
    /// is kept and gives coins.
    /// </summary>
    [Theory]
    [InlineData(0, Cash, 1)]
    [InlineData(-7, Cash, 1)]
    [InlineData(4, Cash, 1)]
    [InlineData(3, Coin, 3)]
    public void AStoredCounterOutOfRangeStartsAgain(int stored, CurrencyType next, int daily)
    {
        using var app = TestApp.Start(stored: [("IncomeNormalTimerKey", stored), ("IncomeDailyLevelTimerKey", stored)]);

        Assert.Equal(next, Income.GetNormalEndLevelPack().IncomeList.Single().Type);
        Assert.Equal(daily, Income.Model.DailyLevelCounter);
    }
}
