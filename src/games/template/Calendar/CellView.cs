namespace Tarvello.Games;

/// <summary>One cell of the month's grid: a date, the cups won on it, and a halo while it is the chosen day.</summary>
public sealed class CellView : SoftButton
{
    private const float CellRadius = Theme.SmallRadius;
    private const float CupSize = 60;
    private const float TodaySize = 16;
    private const float HaloReach = 6;

    private static readonly BoxStyle Open = Theme.Well with { Radius = CellRadius };
    private static readonly BoxStyle Closed = Open with { Fill = Theme.Sand.Fade(0.35f) };
    private static readonly BoxStyle Complete = Open with { Fill = Theme.Teal };
    private static readonly BoxStyle Halo =
        new(Color.Clear, CellRadius + HaloReach) { Border = Theme.Gold, BorderWidth = 9 };

    private readonly Box _board = new(Open) { Anchor = Anchor.Fill };
    private readonly Label _date = new("", Theme.Strong);
    private readonly ChallengeCupInfo _cups = new(CupSize);
    private readonly Box _today = Badge.Dot().Sized(TodaySize).Float(Anchor.TopRight, Theme.SmallGap);
    private readonly Box _halo = new Box(Halo).Float(Anchor.Fill, -HaloReach);

    public CellView(Action<CalendarDay> choose)
        : base(nameof(CellView), null)
    {
        Face.With(_board, new Column { _date, _cups }, _today, _halo);
        Clicked += () => choose(Day!);
    }

    /// <summary>None for a cell outside the month.</summary>
    public CalendarDay? Day { get; private set; }

    public void Show(CalendarDay? day)
    {
        (Day, Face.Active, Interactable) = (day, day is not null, day is { IsPlayable: true });
        (Name, _date.Text) = ($"Day{day?.Date.Day}", $"{day?.Date.Day}");
        _today.Active = day?.Date == CalendarIOManager.Today;
        ShowGoldMedal(day?.Cups ?? 0);
    }

    public void ShowHalo(bool visible) => _halo.Active = visible;

    public void ShowGoldMedal(int cupCount)
    {
        _board.Style = cupCount > 0 ? Complete : Interactable ? Open : Closed;
        _date.Style = cupCount > 0 ? Theme.Caption.In(Theme.White)
            : Interactable ? Theme.Strong
            : Theme.Body.In(Theme.Quiet.Fade(0.55f));
        _cups.HideCup();
        _cups.ShowCup(cupCount);
    }

    public void AnimateGoldMedal(int cupCount)
    {
        ShowGoldMedal(cupCount);
        this.Punch(0.3f, Theme.Gentle);
    }

    // A day that cannot be played has a look of its own, so it is not dimmed as other buttons are.
    protected override void ShowState() { }
}
