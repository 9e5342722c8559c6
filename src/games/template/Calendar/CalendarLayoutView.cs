namespace Tarvello.Games;

/// <summary>One month as a grid of days, under its name and the arrows to its neighbours.</summary>
public sealed class CalendarLayoutView : Column
{
    private const float CellHeight = 108;
    private const float LandscapeCellHeight = 136;

    private static readonly string[] WeekdayTags =
    [
        Tag.MONDAY_SHORT, Tag.TUESDAY_SHORT, Tag.WEDNESDAY_SHORT, Tag.THURSDAY_SHORT, Tag.FRIDAY_SHORT,
        Tag.SATURDAY_SHORT, Tag.SUNDAY_SHORT,
    ];

    private readonly Text _title = new(Phrase.Fixed(""), Theme.Heading) { Grow = 1 };
    private readonly SoftButton _previous;
    private readonly SoftButton _next;
    private readonly CellView[] _cells;

    /// <param name="turn">Takes -1 for the month before and 1 for the month after.</param>
    public CalendarLayoutView(Action<CalendarDay> choose, Action<int> turn)
    {
        _previous = SoftButton.ForIcon("PreviousMonth", "back", () => turn(-1), Theme.Teal);
        _next = SoftButton.ForIcon("NextMonth", "next", () => turn(1), Theme.Teal);
        _cells = [.. Enumerable.Range(0, CalendarPage.CellCount).Select(_ => new CellView(choose))];
        var grid = new Grid(CalendarPage.DaysInWeek, Theme.SmallGap)
            .With(WeekdayTags.Select(tag => new Text(tag, Theme.Caption)))
            .With(_cells);
        this.With(new Row { _previous, _title, _next }, grid).Adapt((_, portrait) =>
        {
            foreach (var cell in _cells)
                cell.Height = portrait ? CellHeight : LandscapeCellHeight;
        });
    }

    public void Show(CalendarPage page)
    {
        _title.Phrase = Phrase.From(() => $"{page.Month.Name} {page.Month.Year}").Upper();
        ShowArrow(_previous, page.HasPrevious);
        ShowArrow(_next, page.HasNext);
        foreach (var (index, cell) in _cells.Index())
            cell.Show(page.DayIn(index));
    }

    public void ShowHalo(CalendarDay? selected)
    {
        foreach (var cell in _cells)
            cell.ShowHalo(selected is not null && cell.Day == selected);
    }

    public CellView CellOf(CalendarDay day) => _cells.First(cell => cell.Day == day);

    // An arrow that leads nowhere keeps its room, so that the title stays in the middle.
    private static void ShowArrow(SoftButton arrow, bool shown) => (arrow.Alpha, arrow.Interactable) = (shown ? 1 : 0, shown);
}
