using System.Globalization;

namespace Tarvello.Games;

/// <summary>Numbers as the result windows and the statistics show them.</summary>
public static class StringsConvert
{
    /// <summary>A statistic as it is shown, or a dash for a best that no win has set yet, as on home.</summary>
    public static string Best(StatsSettings stats, int slot, StatsType type, Func<int, string>? format = null) =>
        stats.HasBest(slot, type) ? (format ?? ConvertToComaFormat)(stats.Shown(slot, type)) : Figures.NoRecord;

    /// <summary>"12:34", and from an hour on "1h:02:05" or, in a language without that unit, "1:02:05".</summary>
    public static string ConvertToMinutesSeconds(int seconds)
    {
        var minutes = $"{DoubleDigit(seconds / 60 % 60)}:{DoubleDigit(seconds % 60)}";
        return seconds >= 3600 ? Tag.DURATION_HOURS_X.Localized(seconds / 3600, minutes) : minutes;
    }

    public static string DoubleDigit(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Grouped in thousands as the language groups them.</summary>
    public static string ConvertToComaFormat(int value) => Figures.Count(value);

    public static string ConcatPersent(int value) => Figures.Percent(value);
}
