namespace SolitairePyramid;

/// <summary>
/// Pyramid's taps, draws and wand. The model changes at the tap; only the bell, the cleared row's banner and the offer
/// of the wand come later.
/// </summary>
public sealed class PyramidStageManager : StageManager
{
    // Seconds from the tap that clears a row to its celebration. Cards that meet first take longer to leave.
    private const float ClearRowDelay = 0.6f;
    private const float ClearRowDelayAfterMeeting = FlyOff.MeetSeconds + 1;

    private const float PauseBeforeWin = 1.5f;
    private const float GameOverDelay = 1;
    private const float PartnerShakeDelay = 0.1f;

    // The draw button rests this long, so that a hurried press does not bury the first card of a new pass.
    private const float RestAfterDraw = 0.03f;
    private const float RestAfterRecycle = 0.4f;

    private readonly DeadEnd _deadEnd;
    private Routine? _celebration;
    private float _drawRestsUntil;
    private int _statsSlot;

    public PyramidStageManager(DealState state)
        : base(PyramidGame.Description, state, new PyramidView())
    {
        _deadEnd = new DeadEnd(this, () => Logic.IsStockSpent && Logic.FindMatch() is null);
        View.DrawPressed += OnPressMoveCard;
        Played += OnPlayed;
    }

    public new PyramidSolitaire Solitaire => (PyramidSolitaire)base.Solitaire;

    /// <summary>The card that waits for its partner to be tapped.</summary>
    public Card? Selected { get; private set; }

    public new PyramidView View => (PyramidView)base.View;

    /// <summary>Clear-all or not as the deal was dealt, whatever the switch says by its end.</summary>
    protected override int StatsSlot => _statsSlot;

    /// <summary>The pause before a win starts once the last cards have left.</summary>
    protected override float WinDelay => LeavingSeconds + PauseBeforeWin;

    protected override IEnumerable<Pile> DanceOrigins => [Logic.Discard];

    /// <summary>Only the shuffled decks are taken from these files; their solutions are for another game.</summary>
    protected override string DealFile => $"deals/klondike-{(State.isOneCardSet ? 1 : 3)}.txt";

    private static bool IsClearAllMode => GameSettings.Instance.IsClearAllMode;

    private PyramidLogic Logic => Solitaire.Logic;

    private float LeavingSeconds =>
        Solitaire.LastMatch is { HasMeeting: true } ? ClearRowDelayAfterMeeting : ClearRowDelay;

    public override void OnClickCard(Card card)
    {
        Sound.Instance.TouchCard();
        if (card.IsKing)
            Play(ContractCommand.Move(card, Logic.Discard));
        else if (Selected is { } first)
            PickSecond(first, card);
        else if (GameSettings.Instance.IsAutoTapMoveSet)
            base.OnClickCard(card);
        else
            PickFirst(card);
        _deadEnd.CheckAfter(GameOverDelay);
    }

    /// <summary>The empty place of the stock turns the waste back, like the button.</summary>
    public override void OnClickDeck(Pile stock)
    {
        if (stock.IsEmpty)
            OnPressMoveCard();
    }

    /// <summary>The clear-all switch counts at once, so turning it off may win the deal.</summary>
    public override void SettingUpdateView()
    {
        base.SettingUpdateView();
        if (Solitaire is null || Logic.ClearsAll == IsClearAllMode || Phase is StagePhase.Finishing or StagePhase.Ended)
            return;
        Logic.ClearsAll = IsClearAllMode;
        OnTableChanged();
    }

    public override Vector2 FindMagicCardPos()
    {
        if (Solitaire?.Logic.FindMagicMatch() is { } match)
            PyramidLog.Magic(match);
        return base.FindMagicCardPos();
    }

    /// <summary>The wand points at the partner when it has to dig it out of the stock or the waste.</summary>
    protected override Card? FindMagicCard() => Logic.FindMagicMatch() switch
    {
        { Returned: null, Partner: { IsTop: false } buried } => buried,
        var match => match?.Card,
    };

    protected override void PlayMagic(Card card)
    {
        Selected = null;
        _deadEnd.Withdraw();
        Perform(Solitaire.Conjure);
        _deadEnd.CheckAfter(GameOverDelay);
    }

    protected override Opening ChooseGame(DealCause cause) => Open(State.randomDeal
        ? PyramidDeal.Random(DrawDeal())
        : PyramidDeal.Winning(DrawDeal(), IsClearAllMode, Rng.Source));

    /// <summary>Only the calendar hands over a deal that has not been arranged yet.</summary>
    protected override Solitaire CreateSolitaire(Deal deal)
    {
        var logic = PyramidLogic.Deal((deal as PyramidDeal ?? PyramidDeal.Challenge(deal, IsClearAllMode)).Order);
        (logic.ClearsAll, logic.RecyclesLeft) = (IsClearAllMode, State.stockRuns - 1);
        return new PyramidSolitaire(logic, State.CarriedScore);
    }

    protected override void OnDealt(DealCause cause)
    {
        _statsSlot = Logic.ClearsAll ? 1 : 0;
        Selected = null;
        _deadEnd.Withdraw();
        View.ShowDeal();
    }

    protected override void TakeBack()
    {
        Selected = null;
        _deadEnd.Withdraw();
        var row = Logic.IndexClearRow;
        base.TakeBack();
        if (Logic.IndexClearRow != row)
            _celebration?.Stop();
        _deadEnd.CheckAfter(GameOverDelay);
    }

    protected override void SetStopStatsAndSetting(bool won)
    {
        base.SetStopStatsAndSetting(won);
        Solitaire.ForgetHistory();
        State.CarriedScore = Solitaire.Counters.Score;
    }

    protected override void PlaySound(ContractCommand step)
    {
        if (!step.IsMove || Solitaire.LastMatch is not { } match)
            base.PlaySound(step);
        else if (match.HasMeeting)
            After(FlyOff.MeetSeconds, () => Sound.Instance.DestroyTwoCard(match.Card.Rank));
        else if (match.Partner is null)
            Sound.Instance.DestroyKCard();
        else
            Sound.Instance.DestroyTwoCard(match.Card.Rank);
    }

    private void PickFirst(Card card)
    {
        Selected = card;
        View.AnswerTap(card);
    }

    private void PickSecond(Card first, Card second)
    {
        if (second == first)
            return;
        Selected = null;
        if (Perform(() => Solitaire.PickPair(first, second)))
            return;
        View.ShakeCard(first);
        Miss(second);
    }

    private void OnPressMoveCard()
    {
        if (Phase != StagePhase.Playing || Clock.Time < _drawRestsUntil)
            return;
        OnClickAnywhere();
        var step = Solitaire.CanDraw ? ContractCommand.Draw() : ContractCommand.Recycle;
        if (!Play(step, Speed.Deck))
        {
            Sounds.Draw?.Invoke();
            return;
        }

        Selected = null;
        _drawRestsUntil = Clock.Time + (step.IsDraw ? RestAfterDraw : RestAfterRecycle);
        _deadEnd.CheckAfter(GameOverDelay);
    }

    private void OnPlayed(PlayedStep played)
    {
        if (played.Step.IsDraw && Solitaire.Data.Waste.Top is { } drawn)
            After(PartnerShakeDelay, () => ShakePartnerOf(drawn));
        if (!played.Step.IsMove || Solitaire.LastMatch is not { } match)
            return;
        View.ShowMatch(match);
        if (Solitaire.ClearedRow is not { } row)
            return;
        Stats.UpdateStats(StatsSlot, StatsType.TotalClearRows, 1);
        _celebration = After(LeavingSeconds, () => View.ShowClearedRow(row));
    }

    private void ShakePartnerOf(Card drawn)
    {
        if (Logic.FindPartner(drawn) is { Pile.Kind: PileKind.Tableau } partner)
            View.ShakeCard(partner);
    }
}
