/*
 * Checks that the currency bars end on the true balance, whatever happens to the animation or the
 * stored number. A gain changes the model at once, while the bar waits for a RewardEffect burst to
 * arrive and then counts up. Tests therefore change Balances, let a chosen time pass and read
 * Figure.Text. Others damage the stored balance before launch and read what the model and the log
 * make of it, and the last ones run the progress and counter labels on a bare canvas.
 */
using System.Globalization;

namespace Tarvello.Tests.Rewards;

public class CurrencyBarTests
{
    /// <summary>
    /// Looked up at each use, so that after Relaunch the tests read the App.Instance of that
    /// moment.
    /// </summary>
    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    [Fact]
    public void AGainIsCountedInWhenTheFirstCoinArrivesAndItsLastUnitsOneByOne()
    {
        using var app = TestApp.Start();
        var bar = app.Find<CoinTextBar>();
        var effect = bar.FindAll<RewardEffect>().Single();

        Balances.Coin += 500;
        app.Wait(0.6f).Screenshot("coin-burst");
        Assert.Equal("1,000", bar.Figure.Text);
        Assert.InRange(effect.FlyingCount, 100, RewardEffect.FullBurst);

        // The query is lazy: the 200 steps run when ToList below enumerates it, so nothing may
        // step the app in between.
        var frames = Enumerable.Range(0, 200).Select(_ => app.Step().Find<CoinTextBar>().Figure.Text);
        var shown = frames.Distinct().ToList();
        // Comparing as text works because the figures from 1,000 to 1,500 have the same length, so
        // ordinal order is numeric order.
        Assert.Equal(shown.Order(StringComparer.Ordinal), shown);
        Assert.Equal(["1,498", "1,499", "1,500"], shown.TakeLast(3));
        // A gain of 500 shown in at most 100 different figures means the count mostly moves in
        // steps larger than one.
        Assert.InRange(shown.Count, 20, 100);
        Assert.Equal((0, Vector2.One), (effect.FlyingCount, bar.Figure.Scale));
        Assert.Contains("reward", app.Platform.Sounds);
    }

    /// <summary>
    /// The paces include a step that would overflow when added to a balance, steps of zero or below
    /// that would never arrive, and a step time close to zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2147483647)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    [InlineData(0, 1e-9f)]
    [InlineData(-1, 1e-9f)]
    [InlineData(1, 1e-9f)]
    public void AGainArrivesWithinItsPhasesWhateverTheirPace(int step, float stepDuration)
    {
        var pace = $$"""{ "Duration": 0.5, "Step": {{step}}, "StepDuration": {{stepDuration}} }""";
        // Replace puts the type right after the opening brace. It relies on pace holding a single
        // brace of that kind; a nested object would receive a type too.
        var rows = string.Join(",", ((string[])["Slow", "Medium1", "Medium2", "Fast"])
            .Select(type => pace.Replace("{", $$"""{ "Type": "{{type}}", """)));
        using var app = TestApp.Start(settings: $$"""{ "NumberDisplayerConfig": { "IntSpeedDatas": [{{rows}}] } }""");

        Balances.Coin += 500;

        Assert.Equal("1,500", app.Wait(3).Find<CoinTextBar>().Figure.Text);
    }

    /// <summary>
    /// At 0.3 s the coins are still in flight, at 1.2 s the figure is counting. The loss of 900
    /// takes the balance to 600, below the 1,000 the bar started from, so the bar has to turn
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -150, "1,350")]
    [InlineData(0.3f, -900, "600")]
    [InlineData(1.2f, -150, "1,350")]
    [InlineData(0.3f, 70, "1,570")]
    [InlineData(1.2f, 70, "1,570")]
    public void TheBarEndsOnTheBalanceWhateverHappensDuringTheFlightOrTheCount(float after, int change, string expected)
    {
        using var app = TestApp.Start();
        var bar = app.Find<CoinTextBar>();

        Balances.Coin += 500;
        app.Wait(after);
        Balances.Coin += change;

        Assert.Equal(expected, app.Wait(4).Find<CoinTextBar>().Figure.Text);
        Assert.Equal(0, bar.FindAll<RewardEffect>().Single().FlyingCount);
    }

    [Fact]
    public void CashAndGemsFollowTheGateAndABarHiddenInMidCountComesBackTrue()
    {
        using var app = TestApp.Start();
        var bars = app.Find<CurrencyBars>();
        Assert.False(bars.Cash.IsLive || bars.Gem.IsLive);

        app.OpenCashGate();
        (Balances.CashInt, Balances.Gem) = (1205, 900);
        app.Wait(1.2f);
        // Switching the bar off and on breaks its count at 1.2 s. The next check allows no further
        // time, so the bar must show 900 as soon as it is back.
        bars.Gem.Active = false;
        bars.Gem.Active = true;

        Assert.Equal("900", bars.Gem.Figure.Text);
        Assert.Equal("12.05", app.Wait(3).Find<CashTextBar>().Figure.Text);
    }

    /// <summary>A balance edited out of its range is read as the nearest from which a prize cannot overflow.</summary>
    [Theory]
    [InlineData(1_000_000_000_000, 999_999_999, "999,999,999")]
    [InlineData(-5, 0, "0")]
    public void ABalanceOutOfRangeIsReadAsTheNearestAndToldOnce(long stored, int read, string shown)
    {
        using var app = TestApp.Start(stored: ("CoinCountKey", stored));

        // The detour of 500 shows that the corrected number is what gets written on: 999,999,999 +
        // 500 still fits an int and comes back to the same value. It also reads the balance
        // several times, though the log may tell it just once.
        Balances.Coin += 500;
        Balances.Coin -= 500;

        Assert.Equal(read, Balances.Coin);
        Assert.Equal(shown, app.Wait(4).Find<CoinTextBar>().Figure.Text);
        Assert.Single(app.LogLines, line => line.Contains($"CoinCountKey was {stored} and is read as {read}"));
    }

    /// <summary>
    /// A balance that no number can be read from costs nothing that the file before it kept, and is told once either way.
    /// </summary>
    [Theory]
    [InlineData("1e308", null, 999_999_999, "CoinCountKey is out of range")]
    [InlineData("\"abc\"", null, 1000, "CoinCountKey cannot be read and is read as 1000")]
    [InlineData("[1,2,3]", null, 1000, "CoinCountKey cannot be read and is read as 1000")]
    [InlineData("true", null, 1000, "CoinCountKey cannot be read and is read as 1000")]
    [InlineData("null", null, 1000, "CoinCountKey cannot be read and is read as 1000")]
    [InlineData("2.5", null, 1000, "CoinCountKey cannot be read and is read as 1000")]
    [InlineData("\"abc\"", "998600", 998_600, "CoinCountKey cannot be read and is read as 998600 from preferences.json.bak")]
    [InlineData("[1,2,3]", "998600", 998_600, "is read as 998600 from preferences.json.bak")]
    [InlineData("null", "998600", 998_600, "is read as 998600 from preferences.json.bak")]
    [InlineData("true", "\"also damaged\"", 1000, "CoinCountKey cannot be read and is read as 1000")]
    public void ABalanceThatCannotBeReadIsToldAndTakenFromTheFileBefore(
        string stored, string? before, int read, string warning)
    {
        // The app is built but not launched, so the damaged file and the one before it are in
        // place for the first read. A number that is merely too large, 1e308, is cut to the limit,
        // while text, lists, booleans, null and the fraction 2.5 fall back to the earlier file, or
        // to 1000.
        var app = new TestApp();
        var folder = app.Platform.DataFolder;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{"CoinCountKey": {{stored}}, "Other": 1}""");
        if (before is not null)
            File.WriteAllText(Path.Combine(folder, "preferences.json.bak"), $$"""{"CoinCountKey": {{before}}}""");
        using var _ = app.Launch().WaitUntilReady();

        Assert.Equal(read, Balances.Coin);
        Assert.Equal(read.ToString("N0", CultureInfo.InvariantCulture), app.Wait(1).Find<CoinTextBar>().Figure.Text);
        Assert.Contains(app.LogLines, line => line.Contains(warning));
        // Both wordings of the warning are counted together, so a balance reported once in each
        // way would fail.
        Assert.Single(app.LogLines, line => line.Contains("CoinCountKey cannot be read") || line.Contains("number CoinCountKey"));

        // What was taken from the file before is the player's again, and stays so.
        app.Relaunch();
        Assert.Equal(read, Balances.Coin);
    }

    [Fact]
    public void ABurstWithNoWayToGoStillReportsItsFirstAndLastArrival()
    {
        using var app = TestApp.Start();
        List<int> reports = [];

        // Start and end are the same point, so the path has no length. The callback must still get
        // 0 for the first arrival and 1 for the last, once each.
        app.Runtime.Scenes.Keep(new RewardEffect(CurrencyType.Gem)).Play(Vector2.One, Vector2.One, 20, reports.Add);

        app.Wait(2);
        Assert.Equal([0, 1], reports);
    }

    /// <summary>
    /// Half of 3 is 1.5, which gives 2 and rules out cutting off. 12.5 gives 12, which rules out
    /// rounding halves up.
    /// </summary>
    [Theory]
    [InlineData(NumberProgress.DisplayType.NumToNum, 0.5f, "2/3")]
    [InlineData(NumberProgress.DisplayType.Percentage, 0.125f, "12")]
    public void AProgressFigureRoundsHalvesToEven(NumberProgress.DisplayType type, float fill, string expected)
    {
        using var app = TestApp.Bare(out _);
        var figure = new NumberProgress(new Meter { CurrentPercentage = fill }) { Type = type };

        figure.Reset(3);

        Assert.Equal(expected, figure.Text);
    }

    [Theory]
    [InlineData(0, 100, 0.5f)]
    [InlineData(0, 3, 0.5f)]
    [InlineData(0, 3, 0)]
    [InlineData(9, 3, 0.5f)]
    public void ThePlainCounterAlwaysReachesItsTarget(int from, int to, float seconds)
    {
        using var app = TestApp.Bare(out var canvas);
        var counter = canvas.Add(new CurrencyDisplayer(Theme.Body) { AnimDuration = seconds });
        List<string> ends = [];

        counter.InitData(from, to);
        counter.PlayChangeAnim(() => ends.Add(counter.Text));
        app.Wait(0.6f);
        // The float overload runs on the same counter and ends with two decimals, so a target of 3
        // reads "3" first and "3.00" now. Each text is taken inside the callback, so the figure
        // must have arrived by the time it is called.
        counter.InitData((float)from, to);
        counter.PlayChangeAnim(() => ends.Add(counter.Text));
        app.Wait(0.6f);

        Assert.Equal([$"{to}", $"{to}.00"], ends);
    }
}
