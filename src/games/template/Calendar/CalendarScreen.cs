/*
 * Shows one month's page at a time and replaces it whole when the player turns to another month.
 * Choosing a day goes through Select, which keeps the page, the grid's halo and the side panel on
 * the same day. Play fetches that day's deal, closes the pop-ups and hands the deal to the game.
 * Opened after a win, the window starts on the won day and flies the new cup there.
 */
namespace Tarvello.Games;

/// <summary>The daily challenge's window. A click only chooses a day; Play starts it.</summary>
public sealed class CalendarScreen : WindowScreen
{
    private const int CupFlightWaitMilliseconds = 500;
    /// <summary>
    /// The flight is started without being awaited, so this separate timer decides when the day
    /// gets its cup. Change it together with the flight's timing.
    /// </summary>
    private const float CupLandsAfter = 2;
    private const float SideWidth = 600;

    private readonly GameDescription _game;
    private readonly PopUpManager _popUps;
    private readonly ICalendarActions _actions;
    private readonly DateOnly? _wonDay;
    private readonly CalendarLayoutView _view;
    private readonly RankingPanel _ranking;
    private readonly ChallengeCupAnim _cupAnim = new();
    private CalendarPage _page;

    /// <summary>
    /// The month opened is that of wonDay, or today's when it is null. Closing runs popUps.Close
    /// before OnCalendarClosed, as combined delegates run in order.
    /// </summary>
    public CalendarScreen(GameDescription game, PopUpManager popUps, ICalendarActions actions, DateOnly? wonDay)
        : base(Tag.DAILY_CHALLENGE, (Action)popUps.Close + actions.OnCalendarClosed)
    {
        (_game, _popUps, _actions, _wonDay) = (game, popUps, actions, wonDay);
        _page = new CalendarPage(game, CalendarMonth.Of(wonDay ?? CalendarIOManager.Today));
        _view = new CalendarLayoutView(Select, Turn);
        _ranking = new RankingPanel(OnPlay, game.Calendar.HasTournament ? OnTournament : null);

        var side = new Column(Theme.Gap) { _ranking };
        var links = side.Add(new Stack(vertical: false, Theme.Gap));
        if (game.Calendar.HasCollection)
            links.Add(Button.Plain(Tag.COLLECTION, OnCollection, "medal"));
        if (game.Calendar.HasNickname)
            links.Add(new NicknameButton(new GameProgress(game), popUps));

        WidenInLandscape();
        Body.Add(new Stack(vertical: true) { _view, side }).Adapt((it, portrait) =>
        {
            (it.Vertical, it.Gap, links.Vertical) = (portrait, portrait ? Theme.Gap : Theme.WideGap, !portrait);
            (_view.Grow, side.Width) = portrait ? (0, (float?)null) : (1, SideWidth);
            foreach (var link in links.Children)
                link.Grow = portrait ? 1 : 0;
            if (!portrait)
                Log.Info($"Calendar aspect = {Screen.Size.X / Screen.Size.Y}");
        });
        Add(_cupAnim);
    }

    /// <summary>Today's cups as a share of three, for the home screen.</summary>
    public static float GetCalendarProgress(GameDescription game) =>
        (float)new CalendarIOManager(game).GetDayMedal(CalendarIOManager.Today) / CalendarIOManager.CupsPerDay;

    protected override void OnCreated()
    {
        _game.Logs.CalendarOpened?.Invoke(_wonDay is not null);
        RefreshCalendar();
        if (_wonDay is { } won)
            Celebrate(_page.Days[won.Day - 1]);
    }

    private void RefreshCalendar()
    {
        // The grid comes first, because the halo is matched against the days its cells hold.
        _view.Show(_page);
        Select(_page.Selected);
    }

    private void Select(CalendarDay? day)
    {
        _page.Selected = day;
        _view.ShowHalo(day);
        _ranking.Show(day);
        if (day is not null)
            _game.Logs.DayChosen?.Invoke(day.Date, day.Date == _wonDay);
    }

    private void Turn(int months)
    {
        // A cup that is still on its way belongs to the page that is being left.
        StopRoutines();
        // The grid reuses its cells, so a late landing would draw the won day's cups on a day of
        // the new month.
        _cupAnim.Cancel();
        _page = new CalendarPage(_game, _page.Month + months);
        RefreshCalendar();
    }

    /// <summary>The new cup flies from the bar to its day, which shows it only once it has landed.</summary>
    private void Celebrate(CalendarDay day)
    {
        // The day's cups already include the new one: 2 cups give index 1, so the cell shows 1 cup
        // until the landing shows 2.
        var (cell, cupIndex) = (_view.CellOf(day), Math.Clamp(day.Cups, 1, CalendarIOManager.CupsPerDay) - 1);
        Select(day);
        // Must follow Select, which shows the panel without the win.
        _ranking.Show(day, justWon: true);
        cell.ShowGoldMedal(cupIndex);
        _cupAnim.ShowAnimAsync(cupIndex, _ranking.Marker(cupIndex), cell, CupFlightWaitMilliseconds);
        After(CupLandsAfter, () => cell.AnimateGoldMedal(day.Cups));
    }

    private void OnPlay()
    {
        if (_page.Selected is not { } day)
            return;
        // A deal is drawn only when the day has no readable one in storage, so playing a day again
        // brings the same deal.
        var deal = new CalendarIOManager(_game).GetDayChallenge(day.Date, _actions.DrawChallengeDeal);
        // Play can also be pressed in the tournament window opened from here, so closing this
        // window alone would not do.
        _popUps.CloseAll();
        _actions.FromCalendarToGame(day.Date, deal);
    }

    private void OnTournament() => _popUps.Show(
        () => new TournamentManager(_page.Selected!, SolitaireGlobal.Deal.isOneCardSet, _popUps.Close, OnPlay),
        PopUpAnimator.Direction.FromRight);

    private void OnCollection() => _popUps.Show(
        () => new CollectionWindowScreen(_game, _page.Month, _popUps), PopUpAnimator.Direction.FromUp);
}
