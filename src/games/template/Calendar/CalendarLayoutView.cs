namespace Tarvello.Games;

/// <summary>One month as a grid of days, under its name and the arrows to its neighbours.</summary>
public sealed class CalendarLayoutView : Column
{
    private const float WeeksHeight = 720;
    private const float LandscapeWeeksHeight = 860;

    private static readonly string[] WeekdayTags =
    [
        Tag.MONDAY_SHORT, Tag.TUESDAY_SHORT, Tag.WEDNESDAY_SHORT, Tag.THURSDAY_SHORT, Tag.FRIDAY_SHORT,
        Tag.SATURDAY_SHORT, Tag.SUNDAY_SHORT,
    ];

    private readonly Text _title = new(Phrase.Fixed(""), Theme.Heading) { Grow = 1 };
    private readonly SoftButton _previous;
    private readonly SoftButton _next;
    private readonly CellView[] _cells;
    private int _weeks = 1;

    /// <param name="turn">Takes -1 for the month before and 1 for the month after.</param>
    public CalendarLayoutView(Action<CalendarDay> choose, Action<int> turn)
    {
        _previous = SoftButton.ForIcon("PreviousMonth", "back", () => turn(-1), Theme.Teal);
        _next = SoftButton.ForIcon("NextMonth", "next", () => turn(1), Theme.Teal);
        _cells = [.. Enumerable.Range(0, CalendarPage.CellCount).Select(_ => new CellView(choose))];
        var grid = new Grid(CalendarPage.DaysInWeek, Theme.SmallGap)
            .With(WeekdayTags.Select(tag => new Text(tag, Theme.Caption)))
            .With(_cells);
        this.With(new Row { _previous, _title, _next }, grid).Adapt((_, _) => ShareHeight());
    }

    public void Show(CalendarPage page)
    {
        _title.Phrase = Phrase.From(() => Tag.MONTH_YEAR_X.Localized(page.Month.Name, page.Month.YearText)).Upper();
        ShowArrow(_previous, page.HasPrevious);
        ShowArrow(_next, page.HasNext);
        foreach (var (index, cell) in _cells.Index())
            cell.Show(page.DayIn(index));
        _weeks = page.Weeks;
        ShareHeight();
    }

    public void ShowHalo(CalendarDay? selected)
    {
        foreach (var cell in _cells)
            cell.ShowHalo(selected is not null && cell.Day == selected);
    }

    public CellView CellOf(CalendarDay day) => _cells.First(cell => cell.Day == day);

    // An arrow that leads nowhere keeps its room, so that the title stays in the middle.
    private static void ShowArrow(SoftButton arrow, bool shown) =>
        (arrow.Alpha, arrow.Input) = shown ? (1, InputMode.Normal) : (0, InputMode.Ignore);

    /// <summary>The grid is equally tall for four, five or six weeks, so that turning a page moves no button.</summary>
    private void ShareHeight()
    {
        var height = (Screen.IsPortrait ? WeeksHeight : LandscapeWeeksHeight) / _weeks - Theme.SmallGap;
        foreach (var (index, cell) in _cells.Index())
            (cell.Active, cell.Height) = (index < _weeks * CalendarPage.DaysInWeek, height);
    }
}
