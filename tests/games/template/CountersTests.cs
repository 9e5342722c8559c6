/*
 * Checks the score's time bonus and time penalty in ManagerLogic, and how StringsConvert writes a
 * time, without opening a table.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template;

public class CountersTests
{
    /// <summary>
    /// The bonuses match 10000 divided by the seconds, rounded down: 30 gives 333. Zero seconds
    /// pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 333)]
    [InlineData(100, 100)]
    [InlineData(250, 40)]
    public void AQuickWinPaysMore(int seconds, int bonus)
    {
        var counters = new ManagerLogic(new ScoreRules());
        counters.Restore(score: 0, seconds, moves: 0);
        counters.AddScoreTimeBonus();
        Assert.Equal(bonus, counters.Score);
    }

    [Fact]
    public void ThePenaltyComesAfterMoreThanTenSecondsAndStopsAtZero()
    {
        var counters = new ManagerLogic(new ScoreRules { StartScore = 3, TimePenalty = 2 });
        // The query ticks the counters as it is read, so it must be enumerated only once.
        var scores = new[] { 10f, 0.5f, 10f, 0.5f }.Select(seconds =>
        {
            counters.Tick(seconds);
            return counters.Score;
        });
        // Exactly 10 seconds costs nothing, 10.5 takes 2, and the count then restarts from zero,
        // so another 10 is free. The last penalty would give -1 and stops at 0.
        Assert.Equal([3, 1, 1, 0], scores.ToArray());
    }

    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(754, "12:34")]
    [InlineData(3725, "1h:02:05")]
    public void TimesReadLikeAClock(int seconds, string text)
    {
        using var app = TestApp.Bare(out _);
        Assert.Equal(text, StringsConvert.ConvertToMinutesSeconds(seconds));
    }
}
