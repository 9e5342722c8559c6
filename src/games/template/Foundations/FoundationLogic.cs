namespace Tarvello.Games;

/// <summary>
/// The rules common to games that are won by building four foundations, ace to king in suit, from a tableau.
/// A game adds what its columns accept.
/// </summary>
public abstract class FoundationLogic(Data data) : Logic(data)
{
    public override bool IsComplete => Data.Foundations.All(pile => pile.Top is { IsKing: true });

    /// <summary>No column hides a card any more.</summary>
    public virtual bool IsCommunityHasAllOpenCard => Data.Tableau.All(column => column.All(card => card.IsOpened));

    /// <summary>The cards of the stock, next one first, and then those of the waste, oldest first.</summary>
    public IEnumerable<Card> DeckCards => Data.HasWaste ? Data.Stock.Reverse().Concat(Data.Waste) : [];

    protected virtual bool IsStockWorthATap => DeckCards.Any();

    /// <summary>The table of seven columns, with the piles in the order that saved games list them.</summary>
    public static Data CreateTable() => new(
    [
        .. Piles.Columns(7),
        .. Piles.Foundations(Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades),
        Piles.Stock(),
        Piles.Waste(),
    ]);

    public override bool CanPickUp(Card card) =>
        card.IsOpened && card.Pile.Kind != PileKind.Stock && (card.IsTop || card.Pile.Kind == PileKind.Tableau);

    /// <summary>The foundation that needs this card next, wherever the card lies.</summary>
    public Pile? FindFoundation(Card card)
    {
        foreach (var foundation in Data.Foundations)
        {
            if (foundation.Suit == card.Suit && foundation.Count == card.Rank - 1)
                return foundation;
        }
        return null;
    }

    /// <summary>
    /// A card that can go home goes nowhere else; other cards take the first empty column or any that fits.
    /// </summary>
    public override IReadOnlyList<Pile> FindAllPlaces(Card card)
    {
        if (card.IsAce && card.Pile.Kind == PileKind.Foundation)
            return [];
        return card.IsTop && FindFoundation(card) is { } home ? [home] : FindPlacesInCommunity(card);
    }

    /// <summary>The first move worth making, or else a tap on the stock while that may help.</summary>
    public override ContractCommand? GetHint(Random random) =>
        GetMoveHint() ?? (IsStockWorthATap ? ContractCommand.TapStock(Data.Stock) : null);

    /// <summary>Home from the waste; then column by column, home or a waste card onto it; then run to run.</summary>
    public ContractCommand? GetMoveHint()
    {
        var waste = Data.HasWaste ? Data.Waste.Top : null;
        if (waste is not null && FindFoundation(waste) is { } wasteHome)
            return ContractCommand.Move(waste, wasteHome);

        foreach (var column in Data.Tableau)
        {
            if (column.Top is { } top && FindFoundation(top) is { } home)
                return ContractCommand.Move(top, home);
            if (waste is not null && IsWorthMoving(waste, column))
                return ContractCommand.Move(waste, column);
        }

        foreach (var card in Data.Tableau.SelectMany(column => column).Where(CanPickUp))
        {
            if (Data.Tableau.FirstOrDefault(column => column != card.Pile && IsWorthMoving(card, column)) is { } target)
                return ContractCommand.Move(card, target);
        }
        return null;
    }

    /// <summary>Would a card that the stock can bring up have somewhere to go?</summary>
    public bool HasHintInDeck(bool isOneCardSet)
    {
        // The stride of three counts the two pile bases as places of their own.
        Card?[] places = [null, .. Data.Stock, null, .. Data.Waste];
        return places
            .Where((_, i) => isOneCardSet || i % 3 == 2 || i == places.Length - 1)
            .Any(card => card is not null && FindSolverPlace(card).Count > 0);
    }

    /// <summary>The places that would bring a card forward. One of the deck is judged as if it had come up.</summary>
    public IReadOnlyList<Pile> FindSolverPlace(Card card)
    {
        var isInTableau = card.Pile.Kind == PileKind.Tableau;
        if (card.Pile.Kind == PileKind.Foundation)
            return [];
        if ((card.IsTop || !isInTableau) && FindFoundation(card) is { } home)
            return [home];
        var gainsNothing = isInTableau && (card.IsKing ? card.Below is null : card.Below is { IsOpened: true });
        return gainsNothing ? [] : FindPlacesInCommunity(card);
    }

    /// <summary>Every useful move of the waste's top card, for a caller that wants more than the one hint.</summary>
    public IEnumerable<ContractCommand> GetDeckCardHints() =>
        Data.Waste.Top is { } card ? FindSolverPlace(card).Select(place => ContractCommand.Move(card, place)) : [];

    /// <summary>
    /// The card that the wand fetches: a missing ace, or else the lowest card that a foundation needs.
    /// </summary>
    public virtual Card? GetNeedMinCardInThron() =>
        Data.Foundations.MinBy(pile => pile.Count) is { Count: < Card.King, Suit: { } suit } lowest
            ? Data.FindCard(lowest.Count + 1, suit)
            : null;

    public override bool IsPlausible() => Data.Cards.All(card => card.Pile.Kind switch
    {
        PileKind.Foundation => card.IsOpened && card.Suit == card.Pile.Suit && card.Rank == card.Index + 1,
        PileKind.Tableau => card.IsOpened || !card.IsTop,
        PileKind.Stock => !card.IsOpened,
        _ => card.IsOpened,
    });

    /// <summary>May the card, with its run, be put on this column?</summary>
    protected abstract bool Accepts(Pile column, Card card);

    /// <summary>Does the card lie where its column would have taken it, on the card that it builds on?</summary>
    protected virtual bool Follows(Card card, Card under) => false;

    protected override bool Fits(Card card, Pile target) => target.Kind switch
    {
        PileKind.Tableau => Accepts(target, card),
        PileKind.Foundation => card.IsTop && FindFoundation(card) == target,
        _ => false,
    };

    private List<Pile> FindPlacesInCommunity(Card card)
    {
        var firstEmpty = Data.Tableau.FirstOrDefault(column => column.IsEmpty);
        return
        [
            .. Data.Tableau.Where(column =>
                column != card.Pile && (!column.IsEmpty || column == firstEmpty) && Accepts(column, card)),
        ];
    }

    private bool IsWorthMoving(Card card, Pile column)
    {
        if (!Accepts(column, card))
            return false;
        var isInTableau = card.Pile.Kind == PileKind.Tableau;

        // A gap helps a card that leaves something behind, and that does not already lie on the card it follows.
        if (column.Top is not { } top)
            return !isInTableau || (card.Below is { } under && !Follows(card, under));

        // Hopping between two cards of one rank gains nothing, unless it frees the first for its foundation.
        return !isInTableau || card.Below is not { IsOpened: true } below ||
            below.Rank != top.Rank || FindFoundation(below) is not null;
    }
}
