namespace Tarvello.Games;

/// <summary>
/// Runs a game's table: deals, turns the player's actions into steps, and keeps table, HUD and saved game in line with
/// the model. A game answers the <see cref="GameHooks"/>, and wraps the virtual steps here that it extends.
/// </summary>
public abstract class StageManager : GameHooks, ICardActions
{
    /// <summary>Deals tried before a table is given up for damage: a damaged file is seldom damaged in one line only.</summary>
    private const int DealAttempts = 10;

    private readonly DealStore _store;
    private DealCause? _request = DealCause.Launch;
    private bool _isUnderWay;
    private Routine? _rest;

    /// <param name="savedGame">How the game survives a relaunch; none if it does not.</param>
    protected StageManager(GameDescription description, DealState state, StageView view, SavedGame? savedGame = null)
        : base(description, state)
    {
        _store = new DealStore(this, savedGame);
        (Hints, Wand, AutoComplete) = (new HintPrompter(this), new MagicWand(this), new AutoComplete(this));
        (Solution, Ending, Flow) = (new SolutionPlayback(this), new GameEnding(this), new GameFlowDispatcher(this));
        Scene = new StageScreen(
            view,
            new HUDController(description, Flow),
            new DanceIniter(state),
            new PopUpManager(description, Stats, Flow));
        Scene.Add(new SplashScreen(description));
        if (GameConfig.Instance.DebugObjectsOpen)
            Scene.Attach(new DebugGame(this));
        if (GameConfig.Instance.DebugObjectsOpen && description.Logs.ShowsFrameTime)
            Scene.Add(new FPSDisplay());
        if (description.Logs.TracesScreen)
            Scene.Attach(new ScreenLog());
        view.Listen(this);
        Scene.Attach(this);
    }

    /// <summary>A step has been played and shown, by the player or on their behalf.</summary>
    public event Action<PlayedStep>? Played;

    public sealed override StageScreen Scene { get; }
    public GameFlowDispatcher Flow { get; }
    public HintPrompter Hints { get; }
    public MagicWand Wand { get; }
    public AutoComplete AutoComplete { get; }
    public SolutionPlayback Solution { get; }
    public GameEnding Ending { get; }

    /// <summary>The day whose challenge is being played, if one is.</summary>
    public DateOnly? ChallengeDay => _store.ChallengeDay;

    public StagePhase Phase
    {
        get;
        set
        {
            field = value;
            View.IsInteractive = value == StagePhase.Playing;
            RefreshButtons();
        }
    }

    /// <summary>While set, it chooses the gestures that the table takes, and the HUD's play buttons rest.</summary>
    public ITouchGate? Gate
    {
        get => View.Gate;
        set
        {
            View.Gate = value;
            RefreshButtons();
        }
    }

    /// <summary>The deal has been laid out and is neither over nor being solved for the player.</summary>
    public bool IsInPlay => Phase is StagePhase.Playing or StagePhase.Automatic or StagePhase.Finishing;

    public virtual bool CanUndo => IsInPlay && Solitaire.CanUndo;

    // Dealing

    /// <summary>Clears the table and deals anew. Several requests in one frame make one deal.</summary>
    public void OnNewGame(DealCause cause)
    {
        ResetActivity();
        _store.Forget();
        _store.ChallengeDay = null;
        _request = cause;
    }

    public void StartChallenge(DateOnly day, Deal deal)
    {
        ResetActivity();
        _store.ChallengeDay = day;
        Begin(Open(deal), DealCause.Challenge);
    }

    public override void GeneralRestartGame()
    {
        if (_request is not null)
            return;
        if (Description.Reports.HasFlag(Reports.Restart))
            SolitaireGlobal.SolitaireGameFailed(SolitaireGameFailedType.Restart);
        OnRestartGame();
        if (Description.Reports.HasFlag(Reports.Restart))
            SolitaireGlobal.SolitaireGameBegin();
    }

    /// <summary>
    /// Stops the clock for a visit to the calendar. A challenge is given up; its deal stays on the table.
    /// </summary>
    public virtual void GeneralBackToCalendar()
    {
        AutoComplete.Interrupt();
        _store.ChallengeDay = null;
        State.isGameStarted = false;
        SetStopStatsAndSetting(won: false);
        PlayerPrefSet();
        Save();
    }

    /// <summary>Cancels whatever is under way or waiting to happen.</summary>
    internal void StopActivity()
    {
        StopRoutines();
        View.UnblinkAll();
        Wand.Reset();
        AutoComplete.Reset();
        Scene.Dance.Cancel();
        PopUps.CloseAll();
        Hud.SetSolutionLayout(false);
        State.isSolutionMode = false;
    }

    /// <summary>The game to play when none is given: the saved one at launch, or else a fresh one.</summary>
    protected virtual Opening ChooseGame(DealCause cause) =>
        (cause == DealCause.Launch ? Resume() : null) ?? Open(DrawDeal());

    /// <summary>
    /// Deals the game chosen, or another where its deal is damaged. When no deal can be read, the player is told so and
    /// taken home. Only reading a deal may fail here: a fault in dealing a sound one is no damage, and is not hidden.
    /// </summary>
    private void DealSoundly(DealCause cause)
    {
        HashSet<string> told = [];
        for (var attempt = 0; attempt < DealAttempts; attempt++)
        {
            Opening opening;
            try
            {
                opening = attempt == 0 ? ChooseGame(cause) : Open(DrawDeal());
            }
            catch (Exception exception) when (exception is ContentException or FormatException)
            {
                if (told.Add(exception.Message))
                    Log.Error($"A deal of {Description.Name} is damaged and another is dealt: {exception.Message}");
                continue;
            }

            Begin(opening, cause);
            return;
        }

        (_request, Phase) = (null, StagePhase.Ended);
        SolitaireGlobal.ExitToHome();
        FloatingWindow.Instance.Show(Tag.DEALS_UNREADABLE.Localized(), FloatingWindow.ReadingSeconds);
    }

    /// <summary>The game that the last run left, if there is one.</summary>
    protected Opening? Resume() => _store.Resume();

    private void OnRestartGame()
    {
        ResetActivity();
        Begin(Open(Deal with { Start = Deal.Start?.WithoutCounters() }), DealCause.Restart);
    }

    private void ResetActivity()
    {
        StopActivity();
        Phase = StagePhase.Dealing;
        Hud.VisibleLayout(true);
    }

    private void Begin(Opening opening, DealCause cause)
    {
        (Deal, Solitaire, _isUnderWay, _request) = (opening.Deal, opening.Game, opening.IsResumed, null);
        (State.isGameStarted, State.isCriticalChanges) = (false, false);
        if (ChallengeDay is null)
            normalLevelIndex = Deal.Index;
        else if (Deal.Index >= 0)
            challengeLevelIndex = Deal.Index;
        _store.Remember(opening);

        Phase = StagePhase.Dealing;
        Hints.ResetAutoHintTimer();
        Hud.UpdateGameMode();
        View.Init(Solitaire);
        if (!opening.IsResumed)
            DealCards(isFirst: cause == DealCause.Launch);

        SolitaireGlobal.ChangeToGamePlayingState();
        if (cause != DealCause.Restart)
            ReportBegin(opening.IsResumed ? Reports.Resume : ChallengeDay is null ? Reports.Deal : Reports.Challenge);
        OnDealt(cause);
        Description.Logs.Dealt?.Invoke(this, cause);
    }

    private void DealCards(bool isFirst)
    {
        View.DealCards(atOnce: isFirst && Description.OpensAtOnce);
        if (!isFirst || !Sounds.FirstDealIsSilent)
            Sounds.Deal?.Invoke();
    }

    // Playing

    public void OnClickAnywhere()
    {
        if (!IsInPlay)
            return;
        View.UnblinkAll();
        Hints.ResetAutoHintTimer();
        State.isGameStarted = true;
        if (!_isUnderWay)
            Stats.CountGame(StatsSlot);
        _isUnderWay = true;
    }

    public virtual void OnClickCard(Card card)
    {
        if (!GameSettings.Instance.IsAutoTapMoveSet && View.Gate is null)
            return;
        if (Solitaire.Logic.GetBetterPlace(card, Rng.Source) is { } place)
            PlayByHand(ContractCommand.Move(card, place));
        else
            Miss(card);
    }

    public virtual void OnDropCard(Card card, IReadOnlyList<Pile> nearest)
    {
        if (!nearest.Any(pile => PlayByHand(ContractCommand.Move(card, pile))))
            Sounds.Miss?.Invoke();
    }

    public virtual void OnClickDeck(Pile stock)
    {
        if (!Play(stock.IsEmpty ? ContractCommand.Recycle : ContractCommand.Draw(Solitaire.DrawCount), Speed.Deck))
            Sounds.Miss?.Invoke();
    }

    /// <summary>Plays a step if the rules allow it, and shows, sounds and saves it.</summary>
    public bool Play(ContractCommand step, Speed speed = Speed.Move) => Perform(() => Solitaire.Play(step), speed);

    /// <summary>The same for a step that the game makes in a way of its own, answering whether it made one.</summary>
    public bool Perform(Func<bool> step, Speed speed = Speed.Move)
    {
        if (!step())
            return false;
        var played = Solitaire.History[^1];
        View.Refresh(speed);
        PlaySound(played.Step);
        OnTableChanged();
        Played?.Invoke(played);
        return true;
    }

    public void Undo()
    {
        if (CanUndo)
            TakeBack();
    }

    /// <summary>Plays a move that the player has tapped or dropped.</summary>
    protected virtual bool PlayByHand(ContractCommand move)
    {
        if (!Play(move))
            return false;
        Wand.ResetMagic();
        return true;
    }

    /// <summary>Undoes the last step, which is known to be allowed.</summary>
    protected virtual void TakeBack()
    {
        Description.Logs.Undoing?.Invoke();
        AutoComplete.Interrupt();
        Ending.Cancel();
        Phase = StagePhase.Playing;
        Solitaire.Undo();
        View.Refresh(Speed.Undo);
        Sounds.Undo?.Invoke();
        AutoComplete.Rearm();
        OnTableChanged();
    }

    /// <summary>The model has changed, by a step or an undo, and the table has been told.</summary>
    protected virtual void OnTableChanged()
    {
        Save();
        CheckTable();
    }

    protected void Miss(Card card)
    {
        Sounds.Miss?.Invoke();
        View.ShakeCard(card);
    }

    /// <summary>Rests the HUD's play buttons while a step is being shown.</summary>
    protected void RestButtons(float seconds)
    {
        _rest?.Stop();
        Hud.VisibleButtonsAction(false);
        _rest = After(seconds, RefreshButtons);
    }

    private void RefreshButtons() => Hud.VisibleButtonsAction(Phase != StagePhase.Dealing && Gate is null);

    private void CheckTable()
    {
        AutoComplete.Check();
        Ending.Check();
    }

    private void Save()
    {
        if (_isUnderWay && IsInPlay)
            _store.Save(Solitaire);
    }

    // The shell's hooks that need the deal

    public override bool CanUseMagic() => Wand.Target is not null;

    public override Vector2 FindMagicCardPos() => Wand.Aim();

    public override void UseMagic() => Wand.Use();

    public override void ResetAllowAutoComplete(bool allow)
    {
        if (Description.SwitchWithholdsAutoComplete)
            AutoComplete.Allow(allow);
    }

    public override void OnGameCompleted() => Ending.Win();

    public override void OnNewGameAfterChangeSetting() => OnNewGame(DealCause.Next);

    public override void GameFlowFromSettingsToGame()
    {
        if (State.isCriticalChanges)
            OnNewGame(DealCause.Next);
    }

    public override void ContinueModeGameClearAllDataCard()
    {
        _store.Forget();
        _isUnderWay = false;
    }

    public override void HUDControllerSetScore(int score) => Solitaire?.Counters.SetScore(score);

    // The settings dialog closes "the open pop-up" when it leaves, which must not be a result that is waiting.
    public override void PopUpManagerClose()
    {
        if (Phase != StagePhase.Ended)
            PopUps.Close();
    }

    // Life cycle

    /// <summary>
    /// While the game is in play, still until the clock shows another second or an alarm goes off; the numbers that it
    /// shows change otherwise only with a move. A deal that is asked for or under way keeps it busy.
    /// </summary>
    protected override double QuietSeconds
    {
        get
        {
            if (_request is not null || (Solitaire is not null && Phase == StagePhase.Dealing))
                return 0;
            if (Solitaire is null || !IsInPlay || !State.isGameStarted)
                return double.PositiveInfinity;
            return Math.Min(Solitaire.Counters.QuietSeconds, Math.Min(Hints.QuietSeconds, Wand.QuietSeconds));
        }
    }

    protected override void OnTick()
    {
        if (_request is { } cause)
            DealSoundly(cause);
        if (Solitaire is null)
            return;
        if (Phase == StagePhase.Dealing && !View.IsMoving)
        {
            Phase = StagePhase.Playing;
            CheckTable();
        }

        if (IsInPlay && State.isGameStarted && !SDKManager.IsShowingFullScreenAd)
        {
            Solitaire.Counters.Tick(Clock.Delta);
            _store.SaveTimeAndMove(Solitaire.Counters);
            Hints.Tick();
            Wand.Tick();
        }

        Hud.SetScore(Solitaire.Counters.Score);
        Hud.SetTime(Solitaire.Counters.Seconds);
        Hud.SetMove(Solitaire.Counters.Moves);
    }

    /// <summary>
    /// Picks up where the player left. What was waiting ended with the table's leaving, and starts again.
    /// </summary>
    protected override void OnEnabled()
    {
        Node.Runtime.PauseChanged += OnPauseChanged;
        if (_request is not null)
            return;
        SettingUpdateView();
        if (Phase == StagePhase.Ended)
            OnNewGame(DealCause.Next);
        else if (Phase == StagePhase.Solution)
            OnRestartGame();
        else
            Phase = StagePhase.Dealing;
    }

    /// <summary>Finishes the steps under way, so that the player comes back to a table at rest.</summary>
    protected override void OnDisabled()
    {
        Node.Runtime.PauseChanged -= OnPauseChanged;
        if (_request is not null)
            return;

        // Steps and landings may sound, and at quitting there is nothing left to sound them.
        if (!Node.Runtime.IsQuitting)
        {
            AutoComplete.Finish();
            View.Finish();
        }

        Save();
    }

    private void OnPauseChanged(bool paused) => Save();
}
