/*
 * Shows the Pyramid table and changes no cards itself. The stage manager calls in after a deal, a
 * tap, a match or a cleared row, and the draw button reports back through DrawPressed. Arrange
 * computes the places that OnRefreshed and ShowClearedRow read later, so it has to run before
 * them. Hints share one timer and one highlight state, which a refresh ends early.
 */
namespace SolitairePyramid;

/// <summary>Pyramid's table. The stock's top card is there to be paired, so drawing has a button of its own.</summary>
public sealed class PyramidView : StageView
{
    private const float HintGlowSeconds = 1.4f;
    private const float DealDelay = 0.3f;
    /// <summary>
    /// Sums the wait before the deal, one interval for each of the 28 slots and 0.1 seconds more,
    /// so the stock turns after the last pyramid card has set off.
    /// </summary>
    private const float StockTurnDelay = DealDelay + PyramidShape.Slots * SmoothMovementManager.DealInterval + 0.1f;
    private const float BeckonScale = 1.08f;
    private const float TapSwell = 0.1f;

    // How far under the window removed cards lie, in card heights.
    private const float DiscardDrop = 0.6f;

    private readonly Node _controls;
    private readonly Button _draw;
    private readonly CardStockRuns _stockRuns;
    private readonly ClearRow _clearRow;
    private PyramidPlaces _places = null!;
    private Routine? _hintGlow;

    public PyramidView()
    {
        _controls = Add(new Node("Controls") { Anchor = Anchor.Fill, Active = false });
        _controls.SiblingIndex = 0;
        // The lambda reads the event at the press, so a handler added after construction is still
        // reached.
        _draw = _controls.Add(Button.Primary(Tag.DRAW, () => DrawPressed?.Invoke()));
        _draw.Shortcuts = [Key.D];
        _draw.Sound.buttonSoundType = SoundButton.ButtonSoundType.None;
        _stockRuns = _controls.Add(new CardStockRuns());
        _clearRow = Add(new ClearRow());
    }

    public event Action? DrawPressed;

    protected override bool AllowsDragging => false;

    private PyramidLogic Logic => (PyramidLogic)Game.Logic;

    /// <summary>Drops what is left of the last deal, and hides the stock's top until the pyramid is out.</summary>
    public void ShowDeal()
    {
        _clearRow.Cancel();
        // Init sets the number at once. Through ValueMove a new deal would show the old count for
        // half a second.
        _stockRuns.Init(Logic.RecyclesLeft);
        if (Data.Stock.Top is not { } top)
            return;
        // The model already holds this card face up; only its picture is turned down and then up
        // again.
        ItemOf(top).OpenCard(faceUp: false);
        ItemOf(top).OpenCardAnim(faceUp: true, StockTurnDelay);
    }

    public void AnswerTap(Card card) => ItemOf(card).Punch(TapSwell);

    public void ShowMatch(Match match) => new FlyOff(this, Layout[Logic.Discard].Center).Play(match);

    public void ShowClearedRow(int row) =>
        _clearRow.ClearRowEffect(Tag.CLEAR_ROW, PyramidSolitaire.ScoreClear[row], _places.CenterOfRow(row));

    /// <summary>Shakes and lights both cards. A king's hint names its own pile.</summary>
    public override void ShowMoveHint(Card card, Pile target)
    {
        // Stops the earlier hint's timer too, which would otherwise put out the new glow before
        // its time.
        EndHint();
        foreach (var hinted in new[] { card, target.Top ?? card })
        {
            ShakeCard(hinted);
            ItemOf(hinted).IsHighlighted = true;
        }

        _hintGlow = After(HintGlowSeconds, EndHint);
    }

    /// <summary>A hint is always shown whole: a card with its partner, or the button throbbing until a step.</summary>
    public override void BlinkCard(int id)
    {
        // An id that is not the first match's card, such as that of a draw hint, falls through to
        // the button.
        if (Logic.FindMatch() is { } match && match.Card.Id == id)
        {
            ShowMoveHint(match.Card, (match.Partner ?? match.Card).Pile);
            return;
        }

        // Starts each throb from full size, even when an earlier one is still under way.
        _draw.Scale = Vector2.One;
        _draw.ScaleTo(BeckonScale, Theme.Brisk, Ease.InOutSine).Loop(bounce: true);
    }

    protected override Flight DealFlight(Flight flight) => flight with { Delay = DealDelay + flight.Delay };

    protected override TableLayout Arrange(TableRoom room)
    {
        _places = PyramidPlaces.In(room);
        var layout = new TableLayout(_places.Grid).Place(Data.Tableau, slot => new PilePlace(_places.Slot(slot)));
        layout[Data.Waste] = new PilePlace(_places.Waste);
        layout[Data.Stock] = new PilePlace(_places.Stock, Spread.Pack);
        // ShowMatch hands the centre of this place to FlyOff as the point that removed cards fall
        // to.
        layout[Logic.Discard] = new PilePlace(layout.DealersHand - new Vector2(0, DiscardDrop * layout.CardSize.Y));
        return layout;
    }

    protected override Sprite? MarkOf(Pile pile) => pile.Kind switch
    {
        PileKind.Stock => Logic.IsStockSpent ? PileMarks.Lock : base.MarkOf(pile),
        PileKind.Waste => PileMarks.Empty,
        _ => null,
    };

    protected override bool IsBlocked(Card card) => card.Pile.IsCovered;

    protected override void OnRefreshed()
    {
        // Zoom also scales the width, hence the division: at zoom 1.5, a place 300 wide needs a
        // width of 200.
        var (button, zoom) = (_places.DrawButton, _places.DrawButton.Height / Theme.ButtonHeight);
        (_draw.Zoom, _draw.Width, _draw.Position) = (zoom, button.Width / zoom, button.Center);
        // Ends the throb that BlinkCard loops.
        _draw.ScaleTo(1, Theme.Quick);
        _draw.Interactable = !Logic.IsStockSpent;
        // CanRecycle needs an empty stock, a waste with cards and a recycle left.
        _draw.Label.Phrase = Game.CanRecycle ? Tag.TURN_OVER : Tag.DRAW;
        (_stockRuns.Zoom, _stockRuns.Position) = (zoom, _places.Passes);
        (_stockRuns.Active, _stockRuns.ValueMove) = (!Logic.IsStockSpent, Logic.RecyclesLeft);
        EndHint();
    }

    protected override void OnTick() => _controls.Active = Game is not null && ShowsCards;

    private void EndHint()
    {
        // Clears every card, so it need not know which were hinted and may run when no hint is
        // showing.
        _hintGlow?.Stop();
        foreach (var card in Data.Cards)
            ItemOf(card).IsHighlighted = false;
    }
}
