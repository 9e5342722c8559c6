using System.Globalization;

namespace Tarvello.Games;

/// <summary>
/// The first day that can be played. Its month need not have such a day: the 31st of February is valid.
/// </summary>
public readonly record struct CalendarStart(CalendarMonth Month, int Day)
{
    /// <summary>Reads "year:month:day".</summary>
    public static CalendarStart? Parse(string text) =>
        Array.ConvertAll(text.Split(':'), Number) is [>= 1 and <= 9999, >= 1 and <= 12, >= 1 and <= 31] parts
            ? new CalendarStart(new CalendarMonth(parts[0], parts[1]), parts[2])
            : null;

    public bool IsReachedBy(DateOnly day) =>
        CalendarMonth.Of(day) == Month ? day.Day >= Day : CalendarMonth.Of(day) > Month;

    public override string ToString() => $"{Month.Year}:{Month.Month}:{Day}";

    private static int Number(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
