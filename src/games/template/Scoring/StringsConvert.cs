using System.Globalization;

namespace Tarvello.Games;

/// <summary>Numbers as the result windows and the statistics show them.</summary>
public static class StringsConvert
{
    /// <summary>"12:34", and "1h:02:05" from an hour on.</summary>
    public static string ConvertToMinutesSeconds(int seconds) =>
        (seconds >= 3600 ? $"{seconds / 3600}h:" : "") +
        $"{DoubleDigit(seconds / 60 % 60)}:{DoubleDigit(seconds % 60)}";

    public static string DoubleDigit(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    public static string ConvertToComaFormat(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string ConcatPersent(int value) => $"{value}%";
}
