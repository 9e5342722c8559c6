using static Tarvello.Games.PopUpAnimator.Direction;

namespace Tarvello.Games;

/// <summary>Opens a game's windows. Asking for one that is already open does nothing.</summary>
public sealed class PopUpManager : Node
{
    private readonly GameDescription _game;
    private readonly StatsSettings _stats;
    private readonly ICalendarActions _calendar;
    private readonly PopUpAnimator _animator;
    private readonly WinWindowsScreen _win;
    private readonly RateUsController _rateUs;

    public PopUpManager(GameDescription game, StatsSettings stats, ICalendarActions calendar)
    {
        (_game, _stats, _calendar, _animator) = (game, stats, calendar, new PopUpAnimator(this, game.Logs));
        _win = Add(new WinWindowsScreen());
        _rateUs = Attach(new RateUsController(game, this));
    }

    public bool IsOpen => _animator.Open.Any();

    public void ShowStats() => Show(() => new StatsScreen(_game, _stats, this), FromDown);

    public void ShowManual() => Show(() => new ManualScreen(_game.HelpPages, this, _rateUs), FromDown);

    public void ShowRule() => DialogManager.Instance.GetDialog<HowToPlayDialog>().Show(SolitaireGlobal.nowGameMode);

    /// <param name="closed">Runs when the picker has gone.</param>
    public void ShowCardBack(Action? closed) => Show(() => new CardBackScreen(Close), FromLeft, closed);

    /// <inheritdoc cref="ShowCardBack"/>
    public void ShowCardFace(Action? closed) => Show(() => new CardFaceScreen(Close), FromLeft, closed);

    /// <inheritdoc cref="ShowCardBack"/>
    public void ShowPlayBackground(Action? closed) => Show(() => new PlayBackgroundScreen(Close), FromLeft, closed);

    /// <param name="wonDay">A day whose new cup is already recorded, and is now to be celebrated.</param>
    public void ShowCalendar(DateOnly? wonDay = null) =>
        Show(() => new CalendarScreen(_game, this, _calendar, wonDay), Central);

    /// <param name="closed">Runs in the next frame, while the burst is still in the air.</param>
    public void ShowWin(Action closed) => _win.Play(closed);

    /// <param name="next">Runs when the player has taken the reward and the window is closing.</param>
    public void ShowResult(GameOutcome outcome, Action next) =>
        Show(() => new ResultWindowScreen(_game, outcome, _stats, Close + next), FromLeft);

    /// <inheritdoc cref="ShowResult"/>
    public void ShowScroll(GameOutcome outcome, Action next) =>
        Show(() => new ScrollWindowScreen(_game, outcome, Close + next), FromLeft);

    /// <summary>The buttons do not close the dialog: their actions do, through <see cref="Close"/>.</summary>
    public void ShowDialog(Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData) =>
        Show(() => new DialogWindowScreen(headData, infoData, buttonData), FromRight);

    /// <summary>Opens any window, also one that only one game has.</summary>
    public void Show<T>(Func<T> build, PopUpAnimator.Direction direction, Action? closed = null)
        where T : WindowScreen
    {
        if (!_animator.Open.OfType<T>().Any())
            _animator.Show(build(), direction, closed);
    }

    /// <summary>Closes the top window, if there is one.</summary>
    public void Close() => _animator.CloseLastWindow();

    /// <summary>Drops every window and the win's burst at once. No callback runs.</summary>
    public void CloseAll()
    {
        _win.Cancel();
        _animator.Clear();
    }

    protected override void OnDisabled() => CloseAll();
}
