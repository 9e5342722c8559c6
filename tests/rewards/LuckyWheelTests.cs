/*
 * Tests the prize wheel at two levels. Some tests call LuckyWheelConfig and LuckyWheelLottery
 * directly and add the luck that Settle returns to the model themselves; the others click through
 * the dialog and then read coins, tickets, luck and the angle of the wheel. Model and Rows reach
 * into shared instances, so a test starts its app before it touches them. A full meter forces the
 * top prize, so tests that need a known prize store a luck of 1.
 */
namespace Tarvello.Tests.Rewards;

public class LuckyWheelTests
{
    private const string TicketsKey = "LuckyWheelLotteryCountKey";
    private const string LuckKey = "LuckyWheelLuckyValueKey";

    private static AppModel Model => App.Instance.Model;

    private static List<LuckyWheelRewardData> Rows => LuckyWheelConfig.Instance.luckyWheelRewardDatas;

    [Fact]
    public void EverySegmentIsDrawnAtItsRate()
    {
        using var app = Players.New();
        // Each roll from 1 to 100 picks a row, and CountBy keeps the rows in the order in which
        // they first turn up. Equality with Rows therefore demands that the rates add up to 100,
        // that none is 0, and that the rolls run through the rows in configuration order.
        var draws = Enumerable.Range(1, 100).Select(LuckyWheelConfig.Instance.GetRewardData).CountBy(row => row);
        Assert.Equal(Rows.Select(row => KeyValuePair.Create(row, row.rate)), draws);
        Assert.Equal(Enumerable.Range(0, 8), Rows.Select(row => row.posID).Order());
        Assert.Single(Rows, row => row.highestReward);
    }

    [Fact]
    public void PricesRiseAndTheMeterFillsUntilTheTopPrizeStartsBothOver()
    {
        using var app = Players.New();
        Rows[0] = Rows[0] with { rate = 0 };
        // The first meter takes five spins, at 10, 20, 40, 60 and 80 coins, and the second takes
        // seven, where the price stays at 100 from the sixth on. Both rounds begin at 10, because
        // the top prize resets the price along with the meter.
        foreach (var spinsToFill in (int[])[5, 7])
        {
            for (var spin = 0; spin < spinsToFill; spin++)
            {
                Assert.Equal(((int[])[10, 20, 40, 60, 80, 100, 100])[spin], LuckyWheelLottery.GetLotteryPrice());
                var addLucky = LuckyWheelLottery.Settle(LuckyWheelLottery.Draw());
                Assert.InRange(addLucky, spin == 0 ? 0.6f : 0, spin == 0 ? 0.8f : 0.4f);
                Model.LuckyWheelLuckyValue += addLucky;
            }

            var prize = LuckyWheelLottery.Draw();
            Assert.True(prize.highestReward);
            Assert.Equal((0, 0), (LuckyWheelLottery.Settle(prize), Model.LuckyWheelLuckyValue));
        }
    }

    [Fact]
    public void AMostSpinsToFillTheMeterBelowTheLeastCountsAsTheLeast()
    {
        using var app = Players.New(settings: """{"LuckyWheelConfig":{"luckyValueFillNeedLotteryCountMax":1}}""");
        Rows[0] = Rows[0] with { rate = 0 };
        // A compound assignment reads the meter before it calls Settle, so this helper suits only
        // spins that do not empty the meter.
        void Spin() => Model.LuckyWheelLuckyValue += LuckyWheelLottery.Settle(LuckyWheelLottery.Draw());
        for (var spin = 0; spin < 4; spin++)
            Spin();
        Assert.True(Model.LuckyWheelLuckyValue < 0.999f, "The meter filled before the least spins.");

        Spin();
        Assert.Equal(1, Model.LuckyWheelLuckyValue, tolerance: 0.001);
    }

    [Fact]
    public void TheTopPrizeGivesEachPrizeOneLineAtNearlyItsFullSizeInsideItsSliceInEveryLanguage()
    {
        // Half a slice spans 22.5 degrees, whose tangent is about 0.414: at 100 units from the hub
        // a centred line has 41.4 units to either side.
        var halfSlice = MathF.Tan(float.DegreesToRadians(360f / 8 / 2));
        using var app = Players.WithCash((TicketsKey, 2)).Click("LuckyWheel");
        app.InEveryLanguageBothWays(code =>
        {
            var wheel = app.Find<PrizeWheel>();
            var lines = wheel.FindAll<Node>().Single(node => node.Name == "TopPrize").FindAll<Label>().ToList();
            Assert.Equal(3, lines.Count(line => line.Text != ""));
            Assert.All(lines, line =>
            {
                // The slice narrows toward the hub, so a line is as wide as it may be at its foot.
                var scale = Vector2.Distance(line.ToWorld(Vector2.UnitX), line.ToWorld(Vector2.Zero));
                // Dividing by the scale turns the world distance into the label's own units, in
                // which its height and width are measured.
                var foot = Vector2.Distance(line.WorldPosition, wheel.WorldPosition) / scale - line.Size.Y / 2;
                var width = line.WidthOf(line.LetterCount);
                var (lineCount, size) = (line.ShownLines.Count(), line.ShownSize);
                Assert.True(
                    lineCount == 1 && size >= line.Style.Size * 0.85f && width / 2 <= foot * halfSlice,
                    $"{code}: \"{line.Text}\" {width:0} wide at {line.ShownSize:0.0}, {foot:0} from the hub.");
            });
        });
    }

    [Fact]
    public void ATicketSpinCannotBeInterruptedAndPaysWhatThePointerShows()
    {
        using var app = Players.WithCash((TicketsKey, 2)).Wait(0.5f).ScreenshotBothWays("wheel-entry");
        app.Click("LuckyWheel").ScreenshotBothWays("wheel");
        var (wheel, dayPack) = (app.Find<PrizeWheel>(), App.Instance.GetSystem<IncomeSystem>().GetDailyLevelPack());
        app.Hammer(Tag.LOTTERY).Wait(1).Press(Key.Escape).Find<CommonRewardDialog>();
        Assert.Equal((990, 1), (app.Coins, Model.LuckyWheelLotteryCount));
        // Five turns pass 40 slice borders and the stop adds posID more, from 0 to 7, hence 40 to
        // 47 ticks.
        Assert.InRange(app.Platform.Sounds.Count(sound => sound == "wheel-tick"), 40, 47);

        // The wheel ends five turns on, in the middle of a slice 45 degrees wide: posID 3 stops at
        // -1800 - 157.5 = -1957.5.
        var shown = Rows.Single(row => wheel.Angle == -1800 - (row.posID * 45 + 22.5f));
        app.Wait(1).Screenshot("wheel-prize").Click(Tag.CLAIM).DismissAd();
        // Gems and cash are percentages of the day pack, with the fraction dropped: 15 percent of
        // 50 gives 7.
        int Share(CurrencyType type, int percent) => dayPack.Find(type)!.Count * percent / 100;
        Assert.Equal(
            (990 + shown.coin, Share(CurrencyType.Gem, shown.gemPer), Share(CurrencyType.Cash, shown.cashPer)),
            app.Relaunch().Balances);
        Assert.InRange(Model.LuckyWheelLuckyValue, 0.6f, 0.8f);
    }

    [Fact]
    public void TooFewCoinsOrARefusedAdSpinNothingAndAWatchedAdCostsNothing()
    {
        using var app = Players.WithCash((TicketsKey, 1), ("CoinCountKey", 9), (LuckKey, 1f));
        Assert.True(app.Click("LuckyWheel").Click(Tag.LOTTERY).Shows("Not enough coins"));
        Assert.Equal((9, 1), (app.Coins, Model.LuckyWheelLotteryCount));

        // With no ticket left the wheel offers a spin for an ad, and the dialog is reopened so
        // that it shows this.
        Model.LuckyWheelLotteryCount = 0;
        app.Click("Close").Click("LuckyWheel").Click("SpinForAd").DismissAd().Wait(1);
        Assert.Equal(0, app.Find<PrizeWheel>().Angle);

        app.Hammer("SpinForAd").WatchAd().Click(Tag.CLAIM).Wait(1);
        Assert.Equal((9 + 2000, 1, false), (app.Coins, Model.LuckyWheelGetHighestRewardCount, app.ShowsAd));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    public void AKillDuringOrAfterASpinPaysItsPrizeOnce(int seconds)
    {
        // Five spins already count toward this meter, so the price is 100 and 900 coins remain
        // before the prize of 2000.
        using var app = Players.WithCash((TicketsKey, 2), (LuckKey, 1f), ("LuckyWheelLotteryForLuckyCountKey", 5));
        app.Click("LuckyWheel").Click(Tag.LOTTERY).Wait(seconds).KillAndRelaunch();
        Assert.Equal(900 + 2000, app.Coins);

        // The forced top prize empties the meter and starts the spins over, so the next spin is no top prize for sure.
        Assert.Equal((0, 0, 1), (Model.LuckyWheelLuckyValue, Model.LuckyWheelLotteryForLuckyCount,
            Model.LuckyWheelGetHighestRewardCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstSpinCutShortStillFillsTheMeterOnce(bool kill)
    {
        using var app = Players.WithCash((TicketsKey, 2));
        app.Click("LuckyWheel").Click(Tag.LOTTERY).Wait(1);
        // Read while the wheel still turns, when the meter must be 0; the 0.6 to 0.8 of a first
        // spin is found there after the relaunch.
        var luck = Model.LuckyWheelLuckyValue;
        if (kill)
            app.KillAndRelaunch();
        else
            app.Relaunch();
        Assert.Equal(0, luck);
        Assert.InRange(Model.LuckyWheelLuckyValue, 0.6f, 0.8f);
    }

    [Fact]
    public void QuittingWhileTheWheelTurnsStillPaysAndTheGuideLeadsToTheWheelOnce()
    {
        using var app = Players.WithCash((TicketsKey, 2), (LuckKey, 1f), ("LuckyWheelLotteryForLuckyCountKey", 5));
        app.Click("LuckyWheel").Click(Tag.LOTTERY).Wait(1).Relaunch();
        Assert.Equal((900 + 2000, 0), (app.Coins, Model.LuckyWheelLuckyValue));

        app.Click(Tag.GOOD_LUCKY.Localized()).Find<LuckyWheelDialog>();
        Assert.False(app.Relaunch().Shows<YesNoDialog>());
    }
}
