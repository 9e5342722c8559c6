using System.Globalization;

namespace Tarvello.Games;

/// <summary>What a game's calendar stores, each day's cups and wins, and what they add up to.</summary>
public sealed class CalendarIOManager(GameDescription game)
{
    public const int CupsPerDay = 3;

    private static readonly CalendarMonth FirstTournament = new(2019, 10);

    public static DateOnly Today => DateOnly.FromDateTime(Clock.Now);

    /// <summary>
    /// The name for a file of one month's deals, should they be shipped rather than drawn: "March 2026.txt", always in
    /// English, and with February as such files spell it.
    /// </summary>
    public static string CreateFileName(CalendarMonth month) =>
        $"{(month.Month == 2 ? "Fabruary" : DateTimeFormatInfo.InvariantInfo.GetMonthName(month.Month))} " +
        $"{month.Year}.txt";

    /// <summary>A month is always written whole, so the key of its first day stands for all of it.</summary>
    public bool HasMonthRanking(CalendarMonth month) => Storage.Instance.HasKey(game.MedalInfoKey(month.Day(1)));

    /// <summary>The cups of each day, the first day first.</summary>
    public int[] LoadMonthRanking(CalendarMonth month) => Load(month, game.MedalInfoKey);

    public void SaveMonthRanking(CalendarMonth month, int[] cups) => Save(month, game.MedalInfoKey, cups);

    /// <summary>The wins of each day, the first day first. Unlike cups they go on past three.</summary>
    public int[] GetMonthPlayGameCount(CalendarMonth month) => Load(month, game.PlayGameCountKey);

    public void SaveMonthPlayGameCount(CalendarMonth month, int[] wins) => Save(month, game.PlayGameCountKey, wins);

    public int GetDayMedal(DateOnly day) =>
        HasMonthRanking(CalendarMonth.Of(day)) ? Storage.Instance.GetInt(game.MedalInfoKey(day)) : 0;

    public Deal GetDayChallenge(DateOnly day, Func<Deal> draw) => game.Calendar.GetDayChallenge(game, day, draw);

    /// <summary>Records a won challenge: one more win, and one more cup up to three.</summary>
    public void PutWinCalendarGame(DateOnly day)
    {
        var (month, index) = (CalendarMonth.Of(day), day.Day - 1);
        var (cups, wins) = (LoadMonthRanking(month), GetMonthPlayGameCount(month));
        cups[index] = Math.Min(cups[index] + 1, CupsPerDay);
        wins[index]++;
        SaveMonthRanking(month, cups);
        SaveMonthPlayGameCount(month, wins);
    }

    public CalendarMonthData CreateTournamentData(CalendarMonth month) => new(month, LoadMonthRanking(month).Sum());

    /// <summary>
    /// The unbroken run of stored months that begins with the first one, for a ranking over all time. The collection
    /// shows only the last six.
    /// </summary>
    public List<CalendarMonthData> InitTournament() =>
    [
        .. FirstTournament.Through(CalendarMonth.Of(Today))
            .SkipWhile(month => !HasMonthRanking(month))
            .TakeWhile(HasMonthRanking)
            .Select(CreateTournamentData),
    ];

    /// <summary>
    /// A crown for each day won, however often, and the trophies that each month's crowns are worth.
    /// </summary>
    public (int Crowns, int Trophies) CalculateDaily(CalendarStart start)
    {
        var (crowns, trophies) = (0, 0);
        foreach (var month in (start.Month with { Month = 1 }).Through(CalendarMonth.Of(Today)).Where(HasMonthRanking))
        {
            var crowned = LoadMonthRanking(month).Count(cups => cups > 0);
            crowns += crowned;
            trophies += game.Calendar.TrophiesFor(crowned, month);
        }

        return (crowns, trophies);
    }

    private static int[] Load(CalendarMonth month, Func<DateOnly, string> keyOf) =>
        [.. month.Days.Select(day => Storage.Instance.GetInt(keyOf(day)))];

    private static void Save(CalendarMonth month, Func<DateOnly, string> keyOf, int[] values)
    {
        foreach (var day in month.Days)
            Storage.Instance.SetInt(keyOf(day), values[day.Day - 1]);
    }
}
