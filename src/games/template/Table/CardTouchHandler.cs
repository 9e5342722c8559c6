namespace Tarvello.Games;

/// <summary>
/// Turns the pointer into card actions. It goes by where cards will lie rather than by where they are drawn, so a quick
/// player can take a card that is still landing or turning.
/// </summary>
internal sealed class CardTouchHandler(StageView view, ICardActions actions) : Component, IPressHandler, IDragHandler
{
    private const float LeadingSmoothTime = 0.012f;
    private const float TrailingSmoothTime = 0.016f;

    private Card? _pressed;
    private Card? _refused;
    private (Card Card, Vector2 Offset)[] _held = [];
    private TableBefore? _beforeFirstPress;

    public bool IsDragging => _held.Length > 0;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsRepeat)
            _beforeFirstPress = null;
        if (!view.IsInteractive)
            return;
        actions.OnClickAnywhere();
        var point = view.ToLocal(pointer.Position);
        var card = view.CardAt(point);
        if (_beforeFirstPress is null)
            _beforeFirstPress = new TableBefore(view.Game);
        else if (!_beforeFirstPress.LetsRepeatTouch(view.Game, card, view.BaseAt(point)))
            return;

        if (card is not null && view.Game.Logic.CanPickUp(card))
        {
            _pressed = card;
            view.OnGrip(card);
        }
        else if ((card?.Pile ?? view.BaseAt(point)) is { Kind: PileKind.Stock } stock)
        {
            if (view.Gate?.AllowsStock() != false)
                actions.OnClickDeck(stock);
        }
        else if (card is not null)
        {
            _refused = card;
            view.Refuse(card);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var card = _pressed;
        LetGo();
        if (card is not null && view.Gate?.AllowsTap(card) != false)
            actions.OnClickCard(card);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_refused is { } refused)
            view.RefuseDrag(refused);

        // Where cards cannot be dragged, a hand that slips still makes its tap.
        if (_pressed is not { } card || !view.AllowsDragging)
            return;
        _pressed = null;
        if (view.Gate?.AllowsDrag(card) == false)
            return;
        var grip = view.ToLocal(pointer.PressPosition);
        _held = [.. card.Run.Select(held => (held, view.ItemOf(held).Move.Rest.Position - grip))];
    }

    public void OnDrag(PointerEvent pointer)
    {
        var point = view.ToLocal(pointer.Position);
        foreach (var (order, (card, offset)) in _held.Index())
            view.ItemOf(card).Move.Hold(point + offset, LeadingSmoothTime + TrailingSmoothTime * MathF.Sqrt(order));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_held is not [var (card, offset), ..])
            return;
        var nearest = GetNearestPiles(card, view.ToLocal(pointer.Position) + offset);
        Release();
        actions.OnDropCard(card, nearest);
    }

    /// <summary>Forgets a press, and sends dragged cards back to where they lie.</summary>
    public void Release()
    {
        var held = _held;
        _held = [];
        LetGo();
        view.SendBack([.. held.Select(entry => entry.Card)]);
    }

    private void LetGo()
    {
        _pressed = _refused = null;
        view.OnGrip(null);
    }

    private List<Pile> GetNearestPiles(Card card, Vector2 place) =>
    [
        .. view.Game.Data.Piles
            .Where(pile => pile != card.Pile && pile.Kind is PileKind.Foundation or PileKind.Tableau or PileKind.Cell)
            .Where(pile => view.Layout.Shows(pile) && view.Gate?.AllowsDrop(card, pile) != false)
            .Select(pile => (Pile: pile, Distance: Vector2.Distance(view.TopPlaceOf(pile), place)))
            .Where(candidate => candidate.Distance < view.Layout.DropRadius)
            .OrderBy(candidate => candidate.Distance)
            .Select(candidate => candidate.Pile),
    ];
}

/// <summary>
/// Where every card lay when a double click began. Its second press may act as a click, but never on a card that the
/// first has moved or uncovered, which the player had not seen when they started to click.
/// </summary>
internal sealed class TableBefore(Solitaire game)
{
    private readonly Dictionary<Card, Lie> _lies =
        game.Data.Cards.ToDictionary(card => card, card => Lie.Of(game, card));

    /// <summary>Whether a press on this card, or on this base where no card lies, may still act.</summary>
    /// <remarks>A draw takes cards that nobody has seen yet; a recycle would take back what was just drawn.</remarks>
    public bool LetsRepeatTouch(Solitaire now, Card? card, Pile? pile)
    {
        var data = game.Data;
        if (now != game)
            return false;
        if ((card?.Pile ?? pile) is { Kind: PileKind.Stock })
            return !data.Stock.IsEmpty || !data.HasWaste || !data.Waste.Any(HasChanged);
        return card is null || !HasChanged(card);
    }

    private bool HasChanged(Card card)
    {
        if (!_lies.TryGetValue(card, out var before))
            return true;
        var now = Lie.Of(game, card);
        return (now.Pile, now.Index) != (before.Pile, before.Index)
            || (now.IsOpened && !before.IsOpened)
            || (now.IsOpened && now.IsTop && !before.IsTop)
            || (now.IsFree && !before.IsFree);
    }

    private readonly record struct Lie(Pile Pile, int Index, bool IsOpened, bool IsTop, bool IsFree)
    {
        public static Lie Of(Solitaire game, Card card) =>
            new(card.Pile, card.Index, card.IsOpened, card.IsTop, game.Logic.CanPickUp(card));
    }
}
