namespace SolitaireSpider;

/// <summary>Spider's table: blocked cards dim, long columns spread at a touch, and finished runs swoop home.</summary>
public sealed class SpiderView : StageView
{
    /// <summary>From the step that completes a run until its king is home.</summary>
    public const float RunSeconds = GatherSeconds + Card.King * RunInterval + CurveSeconds;

    /// <summary>The time in which the cards of a stock pile set off.</summary>
    public const float StockDealSeconds = SpiderLogic.ColumnCount * SmoothMovementManager.DealInterval;

    // A run shows whole for a moment before it leaves, a card at a time.
    private const float GatherSeconds = 0.42f;
    private const float JoinSeconds = 0.22f;
    private const float JoinInterval = 0.02f;
    private const float RunInterval = 0.04f;
    private const float CurveSeconds = 0.5f;
    private const float CurveDip = -1.1f;

    /// <summary>The columns that are spread out, each until its number of cards changes.</summary>
    private readonly Dictionary<Pile, int> _spread = [];

    private float _stockDealEnds;

    /// <summary>The cards of a stock pile are still setting off.</summary>
    public bool IsDealingFromStock => Clock.Time < _stockDealEnds;

    /// <summary>Thirteen cards land in half a second, and full bursts would bury the slot.</summary>
    protected override int SaluteCount => 5;

    private SpiderLogic Logic => (SpiderLogic)Game.Logic;

    protected override TableLayout Arrange(TableRoom room) => SpiderLayout.Arrange(room, Logic, IsSpread);

    protected override Sprite? MarkOf(Pile pile) => pile.Kind switch
    {
        PileKind.Stock => pile == Logic.Stocks[0] ? PileMarks.Empty : null,
        PileKind.Foundation when !SlotsOverlap || pile == Data.Foundations[0] => PileMarks.King,
        PileKind.Foundation when pile != Data.Foundations.ElementAtOrDefault(Logic.RowsComplete) => null,
        _ => base.MarkOf(pile),
    };

    protected override bool IsBlocked(Card card) => card.Pile.Kind == PileKind.Tableau && !Logic.CanPickUp(card);

    /// <summary>A blocked card shakes. In a long column it spreads the column instead, or squeezes it again.</summary>
    protected override void Refuse(Card card)
    {
        Sound.Instance.MissCard();
        var column = card.Pile;
        if (column.Kind != PileKind.Tableau || !SpacingOf(column).IsLong(column))
        {
            ShakeCard(card);
            return;
        }

        if (!_spread.Remove(column))
            _spread[column] = column.Count;
        Refresh(Speed.Move);
    }

    protected override void Send(CardChange change) => base.Send(change with
    {
        Flight = change.Item.Card.Pile.Kind == PileKind.Foundation ? FlightHome(change)
            : change.From.Kind == PileKind.Stock ? FlightFromStock(change)
            : change.Flight,
    });

    protected override void OnRefreshed()
    {
        foreach (var column in _spread.Keys.Where(column => !IsSpread(column) || !Data.Tableau.Contains(column)))
            _spread.Remove(column);
    }

    private bool SlotsOverlap => Layout[Data.Foundations[0]].Center.X == Layout[Data.Foundations[1]].Center.X;

    private bool IsSpread(Pile column) => _spread.TryGetValue(column, out var count) && count == column.Count;

    private BetweenDistanceCard SpacingOf(Pile column) => (BetweenDistanceCard)Layout[column].Spread;

    private Flight FlightFromStock(CardChange change)
    {
        _stockDealEnds = Clock.Time + StockDealSeconds;
        var column = Data.Tableau[0].Id - change.Item.Card.Pile.Id;
        return change.Flight with { Delay = column * SmoothMovementManager.DealInterval, TurnsOnLanding = true };
    }

    /// <summary>The cards that completed the run first join the rest of it, which still lies in its column.</summary>
    private Flight FlightHome(CardChange change)
    {
        var (card, slot) = (change.Item.Card, change.Item.Card.Pile);
        var delay = GatherSeconds + card.Index * RunInterval;
        var flight = new Flight(CurveSeconds) { Arc = CurveDip, Delay = delay, WaitsItsTurn = true };
        var column = ItemOf(slot.Top!).Pile!;
        if (change.From == column)
            return flight;

        var end = slot.Select(ItemOf).First(item => item.Pile == column);
        var order = end.Card.Index - card.Index;
        var step = SpacingOf(column).OpenStep * Layout.CardSize.Y;
        var join = new Flight(JoinSeconds)
        {
            Delay = order * JoinInterval,
            Landed = card.IsAce ? Sound.Instance.CardFound : null,
        };
        change.Item.Move.Visit(end.Move.Rest.Moved(new Vector2(0, -order * step)), join, faceUp: true);
        return flight with { Delay = delay - join.Delay - join.Seconds };
    }
}
