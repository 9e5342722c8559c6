namespace Tarvello;

/// <summary>
/// Stored points in time and the texts of countdowns. A timestamp counts the seconds of the local wall clock since it
/// showed the Unix epoch, so it is only ever compared with another timestamp. It has 64 bits; one stored in 32 before
/// reads the same.
/// </summary>
public static class DataFormater
{
    private const int HoursPerDay = 24;
    private const int DaysPerWeek = 7;

    /// <summary>The timestamp of this moment.</summary>
    public static long Now => ConvertDateTimeToTimeStamp(Clock.Now);

    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Zone);

    public static long ConvertDateTimeToTimeStamp(DateTime localTime) => (long)(localTime - LocalEpoch).TotalSeconds;

    public static DateTime ConvertTimeStampToDateTime(long timeStamp) => LocalEpoch.AddSeconds(timeStamp);

    public static long GetDayTimeStamp(DateTime date) => ConvertDateTimeToTimeStamp(date.Date);

    /// <summary>The next moment at which a day that begins at the given hour turns.</summary>
    public static long GetDayRefreshTime(long timeStamp, int dayBeginHour) =>
        ConvertDateTimeToTimeStamp(NextDayBegin(timeStamp, dayBeginHour));

    /// <summary>The next Monday at the given hour.</summary>
    public static long GetWeekRefreshTime(long timeStamp, int dayBeginHour)
    {
        var begin = NextDayBegin(timeStamp, dayBeginHour);
        var daysToMonday = (DayOfWeek.Monday - begin.DayOfWeek + DaysPerWeek) % DaysPerWeek;
        return ConvertDateTimeToTimeStamp(begin.AddDays(daysToMonday));
    }

    public static string ToTimeString(int seconds) => ToTimeString(TimeSpan.FromSeconds(seconds));

    /// <summary>A countdown: days and hours in the language's units, or a clock's hours, minutes and seconds.</summary>
    public static string ToTimeString(TimeSpan duration) => duration switch
    {
        { Days: >= 1 } => Tag.DURATION_DAYS_X.Localized(duration.Days, duration.Hours),
        { Hours: >= 1 } => $"{duration.Hours}:{duration.Minutes:D2}:{duration.Seconds:D2}",
        _ => $"{duration.Minutes:D2}:{duration.Seconds:D2}",
    };

    /// <summary>A time limit in words, "4 min" or "1 min 30 s", which no one takes for a time of day.</summary>
    public static string ToDurationWords(int seconds) => (seconds / 60, seconds % 60) switch
    {
        (0, var rest) => Tag.DURATION_SECONDS_X.Localized(rest),
        (var minutes, 0) => Tag.DURATION_MINUTES_X.Localized(minutes),
        var (minutes, rest) => Tag.DURATION_MINUTES_SECONDS_X.Localized(minutes, rest),
    };

    public static string FormatDigitalClock(int seconds)
    {
        var duration = TimeSpan.FromSeconds(seconds);
        return $"{(int)duration.TotalHours:D2}:{duration.Minutes:D2}:{duration.Seconds:D2}";
    }

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "0x" or "#".</summary>
    public static Color HexToColor(string hex)
    {
        const int DigitsWithAlpha = 8;
        var digits = hex.Replace("0x", "").Replace("#", "");
        float Channel(int index) => Convert.ToByte(digits.Substring(2 * index, 2), 16) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == DigitsWithAlpha ? Channel(3) : 1);
    }

    private static DateTime NextDayBegin(long timeStamp, int dayBeginHour)
    {
        var hour = dayBeginHour < 0 ? dayBeginHour + HoursPerDay : dayBeginHour;
        var time = ConvertTimeStampToDateTime(timeStamp);
        return time.Date.AddDays(time.Hour >= hour ? 1 : 0).AddHours(hour);
    }
}
