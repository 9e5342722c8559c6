namespace Tarvello.Games;

/// <summary>A month of a year. Adding a number steps that many months.</summary>
public readonly record struct CalendarMonth(int Year, int Month)
{
    private const int MonthsInYear = 12;

    public int Length => DateTime.DaysInMonth(Year, Month);

    public IEnumerable<DateOnly> Days => Enumerable.Range(1, Length).Select(Day);

    /// <summary>In the player's language.</summary>
    public string Name => LocailzationHelper.GetMonth(Month - 1);

    /// <summary>As a date names it: the genitive where the language has one.</summary>
    public string NameInDate => LocailzationHelper.GetMonthInDate(Month - 1);

    /// <summary>The year as a title writes it, with no thousands separator.</summary>
    public string YearText => $"{Year}";

    /// <summary>Cut to three letters in English only: elsewhere two months may begin alike.</summary>
    public string ShortName => LocalizationManager.Instance.Model.IsUsingEnglish ? Name[..3] : Name;

    private int Ordinal => Year * MonthsInYear + Month - 1;

    public static CalendarMonth operator +(CalendarMonth month, int count) =>
        new((month.Ordinal + count) / MonthsInYear, (month.Ordinal + count) % MonthsInYear + 1);

    public static CalendarMonth operator -(CalendarMonth month, int count) => month + -count;

    public static bool operator <(CalendarMonth left, CalendarMonth right) => left.Ordinal < right.Ordinal;

    public static bool operator >(CalendarMonth left, CalendarMonth right) => right < left;

    public static CalendarMonth Of(DateOnly day) => new(day.Year, day.Month);

    /// <summary>"March 3", in the player's language.</summary>
    public static string Caption(DateOnly day) => Tag.MONTH_DAY_X.Localized(Of(day).NameInDate, day.Day);

    public DateOnly Day(int day) => new(Year, Month, day);

    /// <summary>This month and all up to the last; none when the last is earlier.</summary>
    public IEnumerable<CalendarMonth> Through(CalendarMonth last)
    {
        for (var month = this; !(month > last); month += 1)
            yield return month;
    }

    public override string ToString() => $"{Year}-{Month:00}";
}
