/*
 * Runs the scratching itself: a grid of cells lies under a ScratchSurface, whose progress reports
 * drive the flakes, the sound, the hint and the end. The owner deals the cards, makes the foil
 * whole and switches scratching on through CanScratch. Once enough foil is gone the board locks
 * itself, uncovers the rest and raises Completed, so the owner must enable it again for the next
 * card.
 */
namespace Tarvello;

/// <summary>Nine cards under a foil that comes off in flakes, with a hand that shows how.</summary>
public sealed class ScratchCardBoard : Box
{
    public const float CardWidth = 182;

    private const float Side = 852;
    private const float BrushRadius = 78;
    /// <summary>
    /// Shares of the foil that has been removed, from 0 to 1. The hand goes away above a tenth; the
    /// card completes at exactly 0.7 or more.
    /// </summary>
    private const float HintedShare = 0.1f;
    private const float CompleteShare = 0.7f;
    private const float HandWidth = 130;
    private const float HintSeconds = 1.8f;
    private const float SecondsBetweenSounds = 0.14f;

    private static readonly Burst Flakes = new(Art.Confetti)
    {
        Count = 3,
        Size = 20,
        Speed = 420,
        Gravity = 1800,
        Seconds = 0.6f,
        Tints = [Theme.White, Theme.Quiet.Lighten(0.5f), Theme.Quiet.Lighten(0.7f)],
    };

    private readonly ScratchCardCardItem[] _rewardItems =
        [.. Enumerable.Range(0, ScratchCardDraw.Cells).Select(static _ => new ScratchCardCardItem(CardWidth))];

    private readonly ScratchSurface _cardManager = new(Art.Named("rewards/scratch-cover"));
    private readonly Image _guideAnimObj = new Image(Art.Hand) { Width = HandWidth }.Hidden();
    private readonly Particles _flakes = new Particles(Flakes).Float(Anchor.Center);
    private float _nextSoundTime;

    public ScratchCardBoard()
        : base(new BoxStyle(Theme.Violet.Lighten(0.1f), Theme.Radius) { FillBottom = Theme.Violet.Darken(0.25f) })
    {
        var cells = new Grid(columns: 3, Theme.SmallGap * 1.5f).With(_rewardItems);
        this.Sized(Side).With(
            cells.At(Anchor.Across, Insets.Symmetric(Theme.WideGap * 1.5f, 0)),
            new Node { ClipRadius = Theme.Radius, Anchor = Anchor.Fill }.With(_cardManager.At(Anchor.Fill)),
            _flakes,
            _guideAnimObj);
        _cardManager.BrushRadius = BrushRadius;
        _cardManager.Progressed += OnProgress;
    }

    /// <summary>Raised once for each card, when enough of the foil is off.</summary>
    public event Action? Completed;

    /// <summary>
    /// Kept in the surface's own Enabled flag, so there is no second copy to fall out of step.
    /// </summary>
    public bool CanScratch
    {
        get => _cardManager.Enabled;
        set => _cardManager.Enabled = value;
    }

    /// <summary>
    /// Pairs cells with cards in order and stops at the shorter list, so fewer than nine cards
    /// would leave the remaining cells with their previous ones.
    /// </summary>
    public void Deal(IEnumerable<ScratchCardRewardData> cards)
    {
        foreach (var (cell, card) in _rewardItems.Zip(cards))
            cell.Show(card);
    }

    /// <summary>Makes the foil whole.</summary>
    public void ResetCardUI() => _cardManager.Reset();

    /// <summary>
    /// Matches by card number instead of by reference. For a winner this gives three cells, since
    /// the draw keeps its number out of the other cards. The query is lazy and reads the cells when
    /// it is enumerated; a cell not yet dealt has no number and never matches.
    /// </summary>
    public IEnumerable<Node> CellsOf(ScratchCardRewardData card) =>
        _rewardItems.Where(cell => cell.Data?.CardID() == card.CardID());

    /// <summary>Has the hand rub a zigzag down the foil until the player has got the idea.</summary>
    public void RefreshGuide(bool isShown)
    {
        _guideAnimObj.Active = isShown;
        if (!isShown)
            return;
        _guideAnimObj.Animate(HintSeconds, t =>
        {
            // With Side / 4 = 213, the hand swings 213 units to either side two and a half times
            // per pass, while its height runs from about 128 to -256. At t = 0.1 the sine is 1,
            // the first far point.
            _guideAnimObj.Position = new Vector2(MathF.Sin(MathF.Tau * 2.5f * t), 0.6f - 1.8f * t) * Side / 4;
            _guideAnimObj.Alpha = Math.Min(1, 4 * Ease.Pulse(t));
        }, Ease.Linear).Loop();
    }

    private void OnProgress(float share)
    {
        // Drops progress that arrives while the board is locked, including any that uncovering the
        // rest of the foil might report.
        if (!CanScratch)
            return;
        Crumble();
        if (share > HintedShare)
            RefreshGuide(false);
        if (share < CompleteShare)
            return;
        // Must precede Reveal and the event: the lock is what keeps Completed to one call per
        // card.
        CanScratch = false;
        _cardManager.Reveal();
        Completed?.Invoke();
    }

    private void Crumble()
    {
        _flakes.Play(this.ToLocal(Runtime.Pointer.Position));
        // Flakes fly on each report, but the sound is held to one start per 0.14 seconds, or quick
        // strokes would pile up clips.
        if (Clock.Time < _nextSoundTime)
            return;
        _nextSoundTime = Clock.Time + SecondsBetweenSounds;
        Sound.Instance.Play(Clips.Named("scratch"));
    }
}
