using static Tarvello.GameSettings;

namespace Tarvello.Games;

/// <param name="Earn">The cups won in the month.</param>
public sealed record CalendarMonthData(CalendarMonth Month, int Earn);

/// <param name="NeedToNext">The cups missing to the next medal; 0 when there is no higher one.</param>
/// <param name="Total">The days that the cups were won in.</param>
public sealed record CalendarInfoData(MedalType Medal, int NeedToNext, int Earn, int Total);

/// <summary>Turns cups into medals.</summary>
/// <param name="thresholds">The cups a month must hold for each medal, ascending.</param>
public sealed class CalendarRanking(IReadOnlyList<int> thresholds)
{
    public CalendarInfoData GetMonthRankingData(CalendarMonthData month) => GetGlobalRankingData([month]);

    /// <summary>Over several months a medal asks that many times as many cups.</summary>
    public CalendarInfoData GetGlobalRankingData(IReadOnlyCollection<CalendarMonthData> months)
    {
        var earn = months.Sum(month => month.Earn);
        var passed = thresholds.TakeWhile(cups => cups * months.Count <= earn).Count();
        var needed = passed < thresholds.Count ? thresholds[passed] * months.Count - earn : 0;
        return new CalendarInfoData((MedalType)passed, needed, earn, months.Sum(month => month.Month.Length));
    }
}
