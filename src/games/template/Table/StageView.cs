namespace Tarvello.Games;

/// <summary>
/// The table: a mirror of a game's model. After every step <see cref="Refresh"/> sends each card to where the model now
/// has it. A game says where its piles lie (<see cref="Arrange"/>), and may change how its cards look and fly.
/// </summary>
public abstract class StageView : Node
{
    private const float HintPause = 0.22f;

    private static readonly Insets Breathing = new(Left: 12, Top: 20, Right: 12, Bottom: 8);

    private readonly CardLayer _cards;
    private readonly PileBases _bases;
    private CardTouchHandler? _touch;
    private Card[] _hinted = [];

    protected StageView()
    {
        (Anchor, Hittable) = (Anchor.Fill, true);
        var marks = Add(new Node("Marks"));
        _cards = Add(new CardLayer());
        _bases = new PileBases(marks, salutes: Add(new Node("Salutes")));
    }

    /// <summary>The game on the table. There is none until the first deal.</summary>
    public Solitaire Game { get; private set; } = null!;

    public TableLayout Layout { get; private set; } = null!;

    /// <summary>The edges that belong to the HUD.</summary>
    public Insets Reserved
    {
        get;
        set
        {
            field = value;
            LayOut(glide: true);
        }
    }

    /// <summary>Whether touches reach the cards. Switching it off lets go of any that are held.</summary>
    public bool IsInteractive
    {
        get;
        set
        {
            field = value;
            if (!value)
                _touch?.Release();
        }
    }

    public ITouchGate? Gate { get; set; }

    public bool IsDragging => _touch?.IsDragging == true;

    /// <summary>Some card is still on its way.</summary>
    public bool IsMoving => _cards.Items.Any(item => item.Move.IsFlying);

    /// <summary>Nothing moves or turns.</summary>
    public bool IsAtRest => _cards.Items.All(item => item.Move.IsAtRest && !item.IsTurning);

    /// <summary>Off for the win dance, which also fades the piles' marks.</summary>
    public bool ShowsCards
    {
        get => _cards.Alpha > 0;
        set
        {
            _cards.Alpha = value ? 1 : 0;
            _bases.FadeTo(_cards.Alpha);
        }
    }

    protected Data Data => Game.Data;

    public void Listen(ICardActions actions) => _touch = Attach(new CardTouchHandler(this, actions));

    public CardItem ItemOf(Card card) => _cards[card];

    /// <summary>The place of a pile's top card, or of its base when it is empty.</summary>
    public Vector2 TopPlaceOf(Pile pile) => pile.Top is { } top ? ItemOf(top).Move.Rest.Position : Layout[pile].Center;

    /// <summary>The node that marks a pile's base.</summary>
    public Image BaseOf(Pile pile) => _bases.MarkOf(pile);

    public Card? CardAt(Vector2 point) => _cards.Items
        .Where(item => item.Move.Rest.Covers(point, Layout.CardSize))
        .MaxBy(item => item.Move.Rest.Depth)?.Card;

    public Pile? BaseAt(Vector2 point) => Data.Piles.FirstOrDefault(pile =>
        Layout.Shows(pile) && new Pose(Layout[pile].Center).Covers(point, Layout.CardSize));

    // Following the model

    /// <summary>Clears the table and lays a game out at once.</summary>
    public void Init(Solitaire game)
    {
        _touch?.Release();
        UnblinkAll();
        (Game, ShowsCards) = (game, true);
        _cards.Build(Data.Cards, CardSkin.Chosen);
        _bases.Build(Data.Piles);
        LayOut(glide: false);
    }

    /// <summary>
    /// Gathers the laid-out cards into a pack and deals them to their places, in the order of the deal.
    /// </summary>
    /// <param name="atOnce">All cards set off together, plainly.</param>
    public void DealCards(bool atOnce = false)
    {
        var stock = Data.Piles.FirstOrDefault(pile => pile.Kind == PileKind.Stock && Layout.Shows(pile));
        var pack = new Pose(stock is null ? Layout.DealersHand : TopPlaceOf(stock), Depth: int.MaxValue);
        foreach (var (order, card) in Data.Cards.Where(card => card.Pile.Kind != PileKind.Stock).Index())
        {
            var item = ItemOf(card);
            var (rest, castsShadow) = (item.Move.Rest, item.CastsShadow);
            item.OpenCard(faceUp: false);
            item.CastsShadow = false;
            item.Move.Place(pack);
            var flight = FlightOf(Speed.Deal, item, rest) with
            {
                Delay = order * SmoothMovementManager.DealInterval,
                TurnsOnLanding = true,
                Landed = () => item.CastsShadow = castsShadow,
            };
            item.Move.Fly(rest, atOnce ? flight with { Delay = 0 } : DealFlight(flight), card.IsOpened);
        }
    }

    /// <summary>Brings the table in line with the model.</summary>
    public void Refresh(Speed speed)
    {
        UnblinkAll();
        _touch?.Release();
        foreach (var pile in Data.Piles.Where(pile => !pile.IsEmpty))
        {
            var (arrivals, order) = (pile.Count(card => ItemOf(card).Pile != pile), 0);
            foreach (var (card, pose) in pile.Zip(Layout.PosesOf(pile)))
            {
                var item = ItemOf(card);
                if (item.Pile is { } from && from != pile)
                    Send(new CardChange(item, from, pose, FlightOf(speed, item, pose, order++, arrivals), speed));
                else
                    item.Move.Shift(pose, card.IsOpened, SmoothMovementManager.TurnDelayOf(speed));
                item.Pile = pile;
            }
        }
        Dress();
    }

    /// <summary>Ends every animation, with each card in its place.</summary>
    public void Finish() => LayOut(glide: false);

    /// <summary>Takes up the chosen faces and back, the hand, and the other display settings.</summary>
    public void UpdateViewSettings()
    {
        var skin = CardSkin.Chosen;
        foreach (var item in _cards.Items)
            item.Skin = skin;
        LayOut(glide: true);
    }

    // Hints

    public virtual void ShakeCard(Card card)
    {
        foreach (var shaken in card.Pile.Kind == PileKind.Tableau ? card.Run : [card])
            ItemOf(shaken).Move.Shake();
    }

    /// <summary>Shakes the card with this id or, if it is a pile's, the whole pile.</summary>
    public virtual void BlinkCard(int id)
    {
        if (Data.FindCard(id) is { } card)
        {
            ShakeCard(card);
        }
        else if (Data.FindPile(id) is { } pile)
        {
            BaseOf(pile).Punch(0.1f);
            foreach (var item in pile.Select(ItemOf))
                item.Move.Shake();
        }
    }

    /// <summary>Shows a move without making it: the card and its run glide to the target and back.</summary>
    public virtual void ShowMoveHint(Card card, Pile target)
    {
        UnblinkAll();
        _hinted = [.. card.Run];
        var way = Layout.NextPoseOn(target).Position - ItemOf(card).Move.Rest.Position;
        foreach (var (order, item) in _hinted.Select(ItemOf).Index())
        {
            var (rest, there) = (item.Move.Rest, item.Move.Rest.Moved(way));
            var flight = FlightOf(Speed.Hint, item, there, order, _hinted.Length);
            var back = new Flight(flight.Seconds * 0.7f) { Delay = HintPause, WaitsItsTurn = true };
            item.IsHighlighted = true;
            item.Move.Visit(there, flight, faceUp: true);
            item.Move.Fly(rest, back with { Landed = () => item.IsHighlighted = false }, faceUp: true);
        }
    }

    /// <summary>Calls a hint that is being shown back.</summary>
    public virtual void UnblinkAll()
    {
        var shown = _hinted.Where(card => ItemOf(card).IsHighlighted).ToArray();
        _hinted = [];
        foreach (var card in shown)
            ItemOf(card).IsHighlighted = false;
        SendBack(shown);
    }

    internal void SendBack(Card[] cards)
    {
        foreach (var item in cards.Select(ItemOf))
            item.Move.Fly(item.Move.Rest, FlightOf(Speed.Move, item, item.Move.Rest), item.Card.IsOpened);
    }

    // What a game says about its table

    /// <summary>Places every pile that is in use.</summary>
    protected abstract TableLayout Arrange(TableRoom room);

    protected virtual Sprite? MarkOf(Pile pile) => pile.Kind switch
    {
        PileKind.Stock => Game.HasDeckTurn ? PileMarks.Recycle : PileMarks.Lock,
        PileKind.Foundation => pile.Suit is { } suit ? PileMarks.Of(suit) : PileMarks.Empty,
        PileKind.Tableau => PileMarks.Empty,
        PileKind.Cell => PileMarks.Cell,
        _ => null,
    };

    /// <summary>A blocked card is dimmed, unless the player has switched that off.</summary>
    protected virtual bool IsBlocked(Card card) => false;

    /// <summary>
    /// Called whenever the table has caught up with the model or the window, for a game's own ornaments.
    /// </summary>
    protected virtual void OnRefreshed() { }

    /// <summary>Sends a card to its new pile. Override to change the flight, or to add a visit on the way.</summary>
    protected virtual void Send(CardChange change)
    {
        var (card, flight) = (change.Item.Card, change.Flight);
        if (card.Pile is { Kind: PileKind.Foundation } home && change.From.Kind != PileKind.Foundation)
            flight = flight with { Landed = flight.Landed + (() => ShowSalute(home, card.Suit)) };
        change.Item.Move.Fly(change.To, flight, card.IsOpened);
    }

    /// <summary>Changes the flight of a card that is being dealt.</summary>
    protected virtual Flight DealFlight(Flight flight) => flight;

    /// <summary>The marks that burst from a card as it arrives home.</summary>
    protected virtual int SaluteCount => 16;

    protected internal virtual bool AllowsDragging => true;

    /// <summary>Told the card that the player has taken hold of, and none when they let go.</summary>
    protected internal virtual void OnGrip(Card? card) { }

    /// <summary>Answers a press on a card that cannot be picked up.</summary>
    protected internal virtual void Refuse(Card card)
    {
        if (card.Pile.Kind == PileKind.Waste && !card.IsTop)
            ShakeCard(card);
    }

    /// <summary>Answers a pull at a card that cannot be picked up.</summary>
    protected internal virtual void RefuseDrag(Card card) { }

    // Laying out

    protected override void OnResized() => LayOut(glide: false);

    private void LayOut(bool glide)
    {
        if (Game is null)
            return;
        var area = Rect.Around(Vector2.Zero, Size).Inset(Reserved).Inset(Breathing);
        Layout = Arrange(new TableRoom(area, Screen.IsPortrait, GameSettings.Instance.IsHandSet));
        _bases.Place(Layout);
        foreach (var item in _cards.Items)
            item.Sized(Layout.CardSize);
        if (glide)
            Refresh(Speed.Move);
        else
            PlaceCards();
    }

    private void PlaceCards()
    {
        UnblinkAll();
        _touch?.Release();
        foreach (var pile in Data.Piles.Where(pile => !pile.IsEmpty))
        {
            foreach (var (item, pose) in pile.Select(ItemOf).Zip(Layout.PosesOf(pile)))
            {
                item.Pile = pile;
                item.OpenCard(item.Card.IsOpened);
                item.Move.Place(pose);
            }
        }
        Dress();
    }

    private void Dress()
    {
        _cards.Dress(card => !GameSettings.Instance.IsHighLightMode && IsBlocked(card));
        _bases.Dress(MarkOf);
        OnRefreshed();
    }

    private Flight FlightOf(Speed speed, CardItem item, Pose to, int order = 0, int count = 1) => SmoothMovementManager
        .FlightOf(speed, Vector2.Distance(item.Position, to.Position) / Layout.CardSize.X, order, count);

    private void ShowSalute(Pile foundation, Suit suit)
    {
        if (GameSettings.Instance.IsEffectSet)
            SaluteAnimator.Show(_bases.SaluteOf(foundation), suit, Layout.CardSize, SaluteCount);
    }
}
