/*
 * Builds the buttons and bars around a card table and turns each press into a call on IHUDActions.
 * The stage drives the other direction: it pushes figures, modes and visibility in through the
 * public methods. Buttons are wrapped by Closing or Awake, so the shared pop-up menu is shut
 * before their action runs. The undo button is polled on ticks, while the other deal buttons are
 * switched by VisibleButtonsAction. Whenever the bars may take a different amount of room,
 * TableInsetsChanged is raised and a listener reads TableInsets again.
 */
namespace Tarvello.Games;

/// <summary>Everything around the cards. It shows what the stage tells it, and its buttons only forward.</summary>
public sealed class HUDController : Node
{
    private const float NoticeSeconds = 3;
    private const float BreathScale = 1.05f;
    private const float AsideZoom = 0.8f;

    private readonly IHUDActions _actions;
    private readonly TopPanel _top;
    private readonly HideBottomPanelAnim _bottom;
    private readonly SolutionControls _solutionControls;
    private readonly PopUpWindow _menu = new();
    private readonly DockButton _solution;
    private readonly DockButton _undo;
    private readonly SolitaireMoFaBangUI? _wand;
    /// <summary>
    /// Undo is left out on purpose: OnTick sets it from _buttonsEnabled and CanUndo, and would
    /// overwrite a value set here.
    /// </summary>
    private readonly DockButton[] _buttonsAction;
    private readonly Button _autoComplete;
    private bool _buttonsEnabled = true;

    public HUDController(GameDescription game, IHUDActions actions)
    {
        (Anchor, _actions) = (Anchor.Fill, actions);
        // Awake reads _actions at once to join the delegates, so _actions must be assigned before
        // any button is built. A joined delegate runs in order: hide the menu, report the click,
        // then the action itself.
        _top = new TopPanel(Awake(actions.OnShowManualPressed));
        _solutionControls = new SolutionControls(actions);
        _solution = new DockButton("Solution", "solution", Tag.SOLUTION, Awake(actions.OnSolutionPressed));
        _undo = UndoButton(game.HasPaidUndo);
        _undo.Sound.OwnSound = game.Sounds.UndoButton;
        _wand = game.HasWand ? new SolitaireMoFaBangUI() : null;
        _autoComplete = Button.Primary(Tag.AUTO_COMPLETE, Closing(actions.OnAuto), "auto-complete");

        var settings = new DockButton("Settings", "sliders", Tag.SETTING_TITLE, Awake(actions.OnOptionsPressed));
        var daily = new DockButton("Daily", "calendar", Tag.DAILY, Closing(actions.OnDailyChallengePressed));
        var newGame = new DockButton("New", "plus", Tag.NEW_GAME_BUTTON, OnNewPressed)
        {
            Shortcuts = [Chord.Ctrl(Key.N), Key.F2],
        };
        var hint = new DockButton("Hint", "hint", Tag.HINT, Awake(actions.OnHintsPressed)) { Shortcuts = [Key.H] };
        hint.Sound.buttonSoundType = SoundButton.ButtonSoundType.Hint;
        // OfType drops the null that a game without a wand leaves here. The order of this list is
        // also the buttons' order in the dock, between settings or stats and undo.
        _buttonsAction = [.. new[] { daily, _solution, newGame, _wand?.Button, hint }.OfType<DockButton>()];

        var stats = game.HasStatsButton
            ? new DockButton("Stats", "stats", Tag.STATS_DOCK, Closing(actions.OnStatisticPressed))
            : null;
        var dock = new Dock(new[] { settings, stats }.Concat(_buttonsAction).Append(_undo).OfType<DockButton>());
        _bottom = new HideBottomPanelAnim(dock, ToggleBottomPanel);
        // Starts hidden, because only VisibleButtonComplete decides when the offer appears.
        _autoComplete.At(Anchor.Bottom, new Insets(Bottom: Dock.BarHeight + Theme.WideGap * 2)).Hidden();
        Add(new Node { _autoComplete, _menu, _top, _bottom }.At(Anchor.Fill).Chrome());
        this.Adapt((_, _) => TableInsetsChanged?.Invoke());
        _wand?.SetParent(this);
    }

    public event Action? TableInsetsChanged;

    /// <summary>The room that the bars take from the table.</summary>
    public Insets TableInsets
    {
        get
        {
            // Both depths are given before zoom, so they are scaled here. In portrait with
            // counters showing, the top depth is 240, which at a zoom of 0.8 takes 192 from the
            // table.
            var zoom = ChromeZoom.Current;
            return new Insets(Top: _top.Depth * zoom, Bottom: _bottom.Depth * zoom);
        }
    }

    public StatusBar StatusBar => _top.StatusBar;

    /// <summary>
    /// Repeating a value is cheap, since the counter rebuilds its text only when the number
    /// differs.
    /// </summary>
    public void SetScore(int score) => StatusBar.Score = score;

    public void SetTime(int seconds) => StatusBar.Time = seconds;

    public void SetMove(int moves) => StatusBar.Moves = moves;

    /// <summary>Reads again what depends on the deal and on the player's switches.</summary>
    public void UpdateGameMode()
    {
        // The insets are taken before anything changes, to compare at the end. One switch governs
        // both the moves and the time.
        var (before, showsMoves) = (TableInsets, GameSettings.Instance.IsMoveTimeSet);
        var mode = App.Instance.GetSystem<GameModeSystem>().Find(SolitaireGlobal.nowGameMode);
        _top.Show(mode?.Data.DisplayNameLocalizationTag ?? Tag.GAME, _actions.ModeTag);
        _solution.Active = _actions.HasSolution;
        StatusBar.SetVisibility(showsMoves, showsMoves, SolitaireGlobal.Deal.isScoreSet);
        // In portrait, hiding the last counter shrinks the top panel from 240 to 120, so the table
        // must be told. An unchanged size raises nothing and spares a needless layout.
        if (TableInsets != before)
            TableInsetsChanged?.Invoke();
    }

    /// <summary>Rests the buttons that act on the deal, while the game moves cards by itself.</summary>
    public void VisibleButtonsAction(bool visible)
    {
        // Nothing is hidden here, despite the name: the buttons only stop or start responding. The
        // flag carries the same state to undo, which picks it up on a tick.
        _buttonsEnabled = visible;
        foreach (var button in _buttonsAction)
            button.Interactable = visible;
    }

    /// <summary>The whole HUD leaves for a win, and comes back for the next deal.</summary>
    public void VisibleLayout(bool visible)
    {
        _menu.Hide();
        // Input is cut at once, not at the end of the fade, so a HUD that is still fading out
        // takes no presses.
        Input = visible ? InputMode.Normal : InputMode.Ignore;
        this.FadeTo(visible ? 1 : 0, Theme.Brisk);
    }

    public void SetSolutionLayout(bool isSet)
    {
        _top.SetSolutionLayout(isSet);
        // Leaving a replay that never opened its dock has nothing to undo. Going on would read
        // Dock, which builds it.
        if (!isSet && !_solutionControls.IsMade)
            return;
        // Reading Dock makes the buttons on first use, so this must come before Reset, which would
        // otherwise find no buttons to light. Reset then lights normal speed.
        _bottom.ShowSolutionControlls(_solutionControls.Dock, isSet);
        _solutionControls.Reset();
    }

    /// <summary>Offers to finish the game, unless the player has switched the offer off.</summary>
    public void VisibleButtonComplete(bool visible)
    {
        // The player's switch is read on each call, so an offer already on screen goes at the next
        // call after it is turned off.
        var shown = visible && GameSettings.Instance.IsAutoCompleteSet;
        // Without this return, each repeated call would start the pop-in again from zero size.
        if (shown == _autoComplete.Active)
            return;
        (_autoComplete.Active, _autoComplete.Scale) = (shown, Vector2.Zero);
        // Grows from nothing to full size, then swings between 1 and 1.05 until something else
        // changes it.
        _autoComplete.ScaleTo(1, Theme.Brisk, Ease.OutBack)
            .Then(() => _autoComplete.ScaleTo(BreathScale, Theme.Gentle * 2, Ease.InOutSine).Loop(bounce: true));
    }

    /// <summary>Moves the offer, a little smaller, from above the dock to a point where it hides no cards.</summary>
    public void SetButtonCompleteAside(Vector2 worldPlace)
    {
        _autoComplete.Zoom = AsideZoom;
        // A difference of up to one unit is ignored, so calling again with the same place leaves
        // the button alone.
        if (_autoComplete.Active && Vector2.Distance(_autoComplete.WorldPosition, worldPlace) > 1)
            _autoComplete.WorldPosition = worldPlace;
    }

    public void RefreshMagicObj(bool show) => _wand?.RefreshMagicUI(show);

    public void ShowNoHints() => FloatingWindow.Instance.Show(Tag.NO_HINT_DETECTED.Localized(), NoticeSeconds);

    public void ToggleBottomPanel()
    {
        _menu.Hide();
        // IsOpen flips at once while the panel is still sliding, so the event after it already
        // reports the final depth. Raised earlier, it would hand out the old one.
        _bottom.ShowPanel(!_bottom.IsOpen);
        TableInsetsChanged?.Invoke();
    }

    /// <summary>Still while the undo button shows what it would be told.</summary>
    protected override double QuietSeconds =>
        _undo.Interactable == (_buttonsEnabled && _actions.CanUndo) ? double.PositiveInfinity : 0;

    /// <summary>
    /// QuietSeconds tests this same expression to decide whether a tick is due. Change both
    /// together, or undo may stay stale.
    /// </summary>
    protected override void OnTick() => _undo.Interactable = _buttonsEnabled && _actions.CanUndo;

    protected override void OnDisabled() => _menu.Hide();

    /// <summary>An action that closes the menu first.</summary>
    private Action Closing(Action action) => _menu.Hide + action;

    /// <summary>An action that also counts as a sign of life, and so starts the clock.</summary>
    private Action Awake(Action action) => Closing(_actions.OnClickAnywhere + action);

    private DockButton UndoButton(bool isPaid)
    {
        // Uses Closing and not Awake, so the HUD itself reports no click for an undo.
        var undo = new DockButton("Undo", "undo", Tag.UNDO, Closing(_actions.OnUndoPressed))
        {
            Shortcuts = [Chord.Ctrl(Key.Z)],
        };
        undo.Sound.buttonSoundType = SoundButton.ButtonSoundType.Undo;
        if (isPaid)
        {
            // The badge's price and ad parts are handed to the info manager, which is attached to
            // the button it serves.
            var cost = undo.Face.Add(new CostBadge(SolitaireUndoManager.undoPrice));
            undo.Attach(new SolitaireUndoInfoManager(cost.Price, cost.Ad));
        }

        return undo;
    }

    private void OnNewPressed()
    {
        // The button works as a toggle: a second press only closes the menu, and reports no sign
        // of life.
        if (_menu.IsOpened)
        {
            _menu.Hide();
            return;
        }

        _actions.OnClickAnywhere();
        // Asked at each opening. When deals can't be winnable, the empty array spreads to nothing
        // and the menu has three entries instead of four.
        ButtonModel[] winning = _actions.DealsAreWinnable
            ? [new ButtonModel(Tag.WINNING_DEAL, "trophy", () => _actions.OnNewGamePressed(random: false))]
            : [];
        _menu.Show([
            new ButtonModel(Tag.STATS, "stats", _actions.OnStatisticPressed),
            new ButtonModel(Tag.RANDOM_SHUFFLE, "shuffle", () => _actions.OnNewGamePressed(random: true)),
            .. winning,
            new ButtonModel(Tag.RESTART_THIS_GAME, "restart", _actions.OnRestartPressed),
        ]);
    }
}
