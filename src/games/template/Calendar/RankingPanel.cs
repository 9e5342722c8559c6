namespace Tarvello.Games;

/// <summary>The chosen day of the calendar: the cup at stake, the way to three cups, and the Play button.</summary>
public sealed class RankingPanel : Column
{
    private const int CupsPerDay = CalendarIOManager.CupsPerDay;
    private const float MarkerSize = 92;
    private const float PrizeSize = 320;
    private const float FillSeconds = 0.5f;
    private const float UnwonAlpha = 0.3f;

    private readonly Text _date = new(Phrase.Fixed(""), Theme.Heading) { TextAlign = Align.Start, Grow = 1 };
    private readonly Label _progress = new("", Theme.Heading.In(Theme.Teal));
    private readonly Meter _bar = new() { Anchor = Anchor.Across, Margin = new Insets(Right: MarkerSize / 2) };
    private readonly Image _prize = new Image().Sized(PrizeSize);
    private readonly Image[] _markers;
    private readonly Button _play;
    private readonly Box _allDone;
    private readonly SoftButton? _details;

    /// <param name="showDay">Opens the chosen day's own page, in a game that has one.</param>
    public RankingPanel(Action play, Action? showDay)
        : base(Theme.Gap)
    {
        _details = showDay is null ? null : SoftButton.ForIcon("DayDetails", "info", showDay, Theme.Teal);
        _markers = [.. ImageSettings.Instance.medal.Skip(1).Select(cup => new Image(cup).Sized(MarkerSize))];
        _play = Button.Primary(Tag.PLAY, play, "play");
        var done = new Text(Tag.ALL_DONE, Theme.Heading.In(Theme.Teal));
        _allDone = new Box(Theme.ChosenWell) { new Row(Theme.SmallGap) { new Icon("check", Theme.Teal), done } };
        _allDone.Height = Theme.ButtonHeight;

        // Each cup stands at the end of its third of the bar.
        var cups = new Grid(CupsPerDay).At(Anchor.Fill, _bar.Margin).With(_markers.Select(cup =>
            new Box(Theme.Cream, BoxStyle.Pill) { cup }.At(Anchor.Right, new Insets(Right: -MarkerSize / 2))));
        var heading = new Row(Theme.SmallGap) { _date, _progress };
        _details?.Sized(MarkerSize).SetParent(heading);
        var summary = new Column(Theme.SmallGap) { _prize, heading, new Node { _bar, cups } };
        Add(new Box(Theme.Well) { summary.At(Anchor.Fill) }.Padded(Insets.Symmetric(Theme.Radius, Theme.Gap)));
        this.With(_play, _allDone).Adapt((_, portrait) => _prize.Active = !portrait);
    }

    /// <summary>The place on the bar of a day's first, second or third cup, counted from 0.</summary>
    public Node Marker(int cupIndex) => _markers[cupIndex];

    /// <param name="justWon">The bar grows to the last cup instead of showing it at once.</param>
    public void Show(CalendarDay? day, bool justWon = false)
    {
        var cups = Math.Clamp(day?.Cups ?? 0, 0, CupsPerDay);
        _date.Phrase = day is null ? Tag.CHOOSE_A_DAY : Phrase.From(() => CalendarMonth.Caption(day.Date));
        _progress.Text = day is null ? "" : $"{cups}/{CupsPerDay}";
        _prize.Sprite = ImageSettings.Instance.medal[day is null ? 0 : Math.Min(cups + 1, CupsPerDay)];
        _allDone.Active = day is { IsDone: true };
        _details?.Interactable = day is not null;
        (_play.Active, _play.Interactable) = (!_allDone.Active, day is not null);
        foreach (var (index, marker) in _markers.Index())
            marker.Alpha = index < cups ? 1 : UnwonAlpha;

        _bar.StopTweens();
        _bar.CurrentPercentage = (float)(justWon ? cups - 1 : cups) / CupsPerDay;
        if (justWon)
            _bar.Animate(FillSeconds, t => _bar.CurrentPercentage = (cups - 1 + t) / CupsPerDay);
    }
}
