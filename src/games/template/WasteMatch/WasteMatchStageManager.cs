/*
 * Turns taps into matches and draws while the phase is Playing, and has DeadEnd run CheckGameOver
 * a moment after a tap or a successful draw. A match resets _sinceMatch, which OnTick advances and
 * both click handlers compare with the game's TapLock. Open sees to it that a deal carries a
 * layout and card order before CreateSolitaire unpacks them, and OnDealt clears the timer and the
 * wand's count. PlayMagic switches the phase to Automatic, and the run it starts sets it back to
 * Playing.
 */
namespace Tarvello.Games;

/// <summary>The stage of a waste-matching game: taps and draws, the wand's returns, and the dead end.</summary>
public class WasteMatchStageManager : StageManager
{
    private const float GameOverDelay = 0.3f;
    private const float MissedPlayDelay = 0.1f;
    private const float DrawLockExtra = 0.02f;
    private const int MostMagicCards = 5;
    private const float MagicInterval = 0.2f;

    private readonly WasteMatchGame _game;
    /// <summary>
    /// Time since the last successful match. A new deal sets it to infinity, so that no lock holds
    /// back the first tap.
    /// </summary>
    private float _sinceMatch;
    /// <summary>
    /// Returns the wand still owes, shared by its timed run and OnDisabled: if the player leaves
    /// after two of five, at most three more follow.
    /// </summary>
    private int _magicCardsLeft;

    public WasteMatchStageManager(WasteMatchGame game, DealState state, WasteMatchView view)
        : base(game.Description, state, view) =>
        (_game, Records, DeadEnd) = (game, new WinningDeals(game), new DeadEnd(this, CheckGameOver, Ending.Lose));

    public new WasteMatchSolitaire Solitaire => (WasteMatchSolitaire)base.Solitaire;

    public WinningDeals Records { get; }

    /// <summary>Not while the wand is at work, and not once the table is clear.</summary>
    public override bool CanUndo => Phase == StagePhase.Playing && base.CanUndo;

    protected internal override int StatsSlot => State.currentLayout;

    protected internal override float WinDelay => 1.5f;

    protected internal override IEnumerable<Pile> DanceOrigins => [Waste];

    protected override string DealFile => _game.DealFile(layout: 0);

    protected DeadEnd DeadEnd { get; }

    private Pile Waste => Solitaire.Data.Waste;

    public override void OnClickCard(Card card)
    {
        if (Phase != StagePhase.Playing || _sinceMatch < _game.TapLock)
            return;
        OnClickAnywhere();
        Sound.Instance.TouchCard();
        if (Play(ContractCommand.Move(card, Waste)))
            _sinceMatch = 0;
        else
            Miss(card);
        DeadEnd.CheckAfter(GameOverDelay);
    }

    public override void OnClickDeck(Pile stock)
    {
        // A TapLock of 0 turns the lock off altogether; without that test the extra 0.02 would
        // still delay draws. With a TapLock of 0.3, a draw waits until 0.32 after a match.
        if (Phase != StagePhase.Playing || (_game.TapLock > 0 && _sinceMatch < _game.TapLock + DrawLockExtra))
            return;
        OnClickAnywhere();
        // Read before the draw puts another card on top. It is null when the waste was empty, and
        // then no missed play is looked for.
        var covered = Waste.Top;
        if (!Play(ContractCommand.Draw(), Speed.Deck))
        {
            Sounds.Draw?.Invoke();
            return;
        }

        if (covered is not null)
            After(MissedPlayDelay, () => ShakeHintCard(covered));
        DeadEnd.CheckAfter(GameOverDelay);
    }

    public override void GeneralBackToCalendar()
    {
        base.GeneralBackToCalendar();
        Solitaire.ForgetHistory();
    }

    /// <summary>
    /// A deal that is already arranged keeps its layout and order; another gets them here, as
    /// CreateSolitaire casts its deal to ArrangedDeal.
    /// </summary>
    protected internal override Opening Open(Deal deal) =>
        base.Open(deal as ArrangedDeal ?? Records.Arrange(deal, ChooseLayout()));

    protected internal override Card? FindMagicCard() => Waste.FirstOrDefault();

    protected internal override void PlayMagic(Card card)
    {
        // Cards returned to the stock end a dead end, so a pending offer must not outlast the
        // wand's start.
        DeadEnd.Withdraw();
        (Phase, _magicCardsLeft) = (StagePhase.Automatic, MostMagicCards);
        Run(MagicAnimAndLogicAsync());
    }

    protected internal override void PlaySound(ContractCommand step)
    {
        // Where the card lies now decides the sound: on the waste it rings the bell, while a card
        // returned to the stock, or none found, gets the draw sound.
        if (Solitaire.Data.FindCard(step.IdFrom) is not { Pile.Kind: PileKind.Waste } matched)
            Sounds.Draw?.Invoke();
        else if (_game.BellDelay > 0)
            After(_game.BellDelay, () => RingBell(matched));
        else
            RingBell(matched);
    }

    /// <summary>The number of the layout for a new deal.</summary>
    protected virtual int ChooseLayout() => 0;

    protected virtual bool CheckGameOver() => Solitaire.Logic.IsStuck;

    protected virtual void RingBell(Card matched) => Sounds.Home?.Invoke(matched.Rank);

    protected override Solitaire CreateSolitaire(Deal deal)
    {
        var (layout, cards) = ((ArrangedDeal)deal).Order;
        // StatsSlot reads this, so the game's results go to the slot of the layout dealt.
        State.currentLayout = layout;
        return _game.Deal(layout, cards);
    }

    protected override void OnDealt(DealCause cause)
    {
        DeadEnd.Withdraw();
        (_sinceMatch, _magicCardsLeft) = (float.PositiveInfinity, 0);
        // The last card to land is the waste's first.
        After(Wait.Until(() => Phase != StagePhase.Dealing), () => Sounds.Draw?.Invoke());
    }

    protected override void TakeBack()
    {
        // The offer may have come up behind the ad that paid for this undo.
        DeadEnd.Withdraw();
        base.TakeBack();
    }

    protected override void OnTick()
    {
        base.OnTick();
        _sinceMatch += Clock.Delta;
    }

    protected override void OnDisabled()
    {
        // The wand has been paid for, so a player who leaves gets the rest of its cards at once.
        while (Phase == StagePhase.Automatic && _magicCardsLeft > 0 && Solitaire.ReturnOldestCard())
            _magicCardsLeft--;
        DeadEnd.Withdraw();
        base.OnDisabled();
    }

    private IEnumerable<Wait> MagicAnimAndLogicAsync()
    {
        // Ends early when Perform gives false, as ReturnOldestCard does on an empty waste. Taps,
        // draws and undo stay blocked until the phase changes below.
        while (_magicCardsLeft > 0 && Perform(Solitaire.ReturnOldestCard))
        {
            _magicCardsLeft--;
            yield return MagicInterval;
        }
        Phase = StagePhase.Playing;
    }

    private void ShakeHintCard(Card covered)
    {
        if (Solitaire.Logic.FindMissedPlay(covered) is { } missed)
            View.ShakeCard(missed);
    }
}
