namespace Tarvello.Games;

public sealed record CalendarDay(DateOnly Date, bool IsPlayable, int Cups, int Wins)
{
    public bool IsDone => Wins >= CalendarIOManager.CupsPerDay;

    public bool CanBePlayed => IsPlayable && !IsDone;
}

/// <summary>One month of a game's calendar as the player finds it, and the day that is chosen on it.</summary>
public sealed class CalendarPage
{
    public const int DaysInWeek = 7;
    public const int CellCount = 6 * DaysInWeek;

    /// <summary>Opening a month that was never seen creates its record.</summary>
    public CalendarPage(GameDescription game, CalendarMonth month)
    {
        var records = new CalendarIOManager(game);
        var (start, today) = (new GameProgress(game).CalendarStart, CalendarIOManager.Today);
        if (!records.HasMonthRanking(month))
            records.SaveMonthRanking(month, new int[month.Length]);

        var (cups, wins) = (records.LoadMonthRanking(month), records.GetMonthPlayGameCount(month));
        Month = month;
        Days =
        [
            .. month.Days.Select((day, i) =>
                new CalendarDay(day, game.Calendar.IsPlayable(day, start, today), cups[i], wins[i])),
        ];
        HasPrevious = month > start.Month;
        HasNext = month < CalendarMonth.Of(today);
        Selected = Days.LastOrDefault(day => day.CanBePlayed);
    }

    public CalendarMonth Month { get; }

    public IReadOnlyList<CalendarDay> Days { get; }

    public bool HasPrevious { get; }

    public bool HasNext { get; }

    /// <summary>At first the latest day that is still to be won, if there is one.</summary>
    public CalendarDay? Selected { get; set; }

    /// <summary>The cell of the first day. Weeks begin on Monday.</summary>
    public int CellBaseShift => ((int)Month.Day(1).DayOfWeek + DaysInWeek - 1) % DaysInWeek;

    /// <summary>The rows of the grid that the month reaches into.</summary>
    public int Weeks => (CellBaseShift + Days.Count + DaysInWeek - 1) / DaysInWeek;

    public CalendarDay? DayIn(int cell) => Days.ElementAtOrDefault(cell - CellBaseShift);
}
