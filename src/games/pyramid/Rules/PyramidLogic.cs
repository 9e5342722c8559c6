namespace SolitairePyramid;

/// <summary>
/// Free cards leave in pairs that add up to 13, and kings alone. As a step, a pair is a move of one card to its
/// partner's pile, and a king's removal a move to the discard pile.
/// </summary>
public sealed class PyramidLogic(Data data) : Logic(data)
{
    public const int PairSum = 13;

    private const int WasteId = -99;
    private const int DiscardId = -300;

    /// <summary>The stock and the waste must be cleared as well as the pyramid.</summary>
    public bool ClearsAll { get; set; }

    /// <summary>How often the waste may still be turned back into the stock.</summary>
    public int RecyclesLeft { get; set; }

    public Pile Discard { get; } = data.PilesOf(PileKind.Discard)[0];

    /// <summary>The lowest row that still holds a card; -1 once the pyramid is gone.</summary>
    public int IndexClearRow => Data.Tableau.Index().LastOrDefault(slot => !slot.Item.IsEmpty) is (var last, not null)
        ? PyramidShape.RowOf(last)
        : -1;

    /// <summary>Nothing more can be drawn, in this pass or another.</summary>
    public bool IsStockSpent => Data.Stock.IsEmpty && (RecyclesLeft == 0 || Data.Waste.IsEmpty);

    public override bool IsComplete => IndexClearRow < 0 && !(ClearsAll && Reserve.Any());

    /// <summary>The free cards of the pyramid, in slot order.</summary>
    public IEnumerable<Card> CardsCanClick => Data.Tableau.SelectMany(slot => slot).Where(CanPickUp);

    /// <summary>The stock and then the waste, each from the bottom up.</summary>
    private IEnumerable<Card> Reserve => Data.Stock.Concat(Data.Waste);

    private IEnumerable<Card> ReserveTops => Reserve.Where(card => card.IsTop);

    public static bool ArePair(Card first, Card second) => first.Rank + second.Rank == PairSum;

    /// <summary>Lays the first 28 cards out from the apex down. The next one lies face up on the stock.</summary>
    public static PyramidLogic Deal(IEnumerable<Card> order)
    {
        var data = new Data(
        [
            .. Piles.Columns(PyramidShape.Slots), Piles.Stock(), Piles.Waste(WasteId), new(DiscardId, PileKind.Discard),
        ]);
        foreach (var (index, slot) in data.Tableau.Index())
            slot.CoveredBy = [.. PyramidShape.CoversOf(index).Select(cover => data.Tableau[cover])];
        new Dealer(data, order).ByRow(faceDown: 0, faceUp: PyramidShape.Slots).RestToStock();
        data.Stock.Top?.IsOpened = true;
        return new PyramidLogic(data);
    }

    public override bool CanPickUp(Card card) => card.IsTop && card.Pile != Discard && !card.Pile.IsCovered;

    /// <summary>The partner that a tap finds: from the last slot up, then on the stock, then the waste.</summary>
    public Card? FindPartner(Card card) => PartnerIn(CardsCanClick.Reverse().Concat(ReserveTops), card);

    public override IReadOnlyList<Pile> FindAllPlaces(Card card) =>
        card.IsKing ? [Discard] : FindPartner(card) is { } partner ? [partner.Pile] : [];

    /// <summary>The first king or pair that can be taken as the cards lie.</summary>
    public Match? FindMatch()
    {
        Card[] playable = [.. CardsCanClick, .. ReserveTops];
        return playable.Select(card => card.IsKing ? new Match(card) : Paired(card, playable)).FirstOrDefault(IsFound);
    }

    public override ContractCommand? GetHint(Random random)
    {
        if (FindMatch() is { } match)
            return new ContractCommand(ContractCommand.State.Nothing, match.Card.Id, (match.Partner ?? match.Card).Id);
        var drawingHelps = FindBuriedMatch() is not null || (ClearsAll && IndexClearRow < 0);
        return drawingHelps && !IsStockSpent ? ContractCommand.TapStock(Data.Stock) : null;
    }

    /// <summary>
    /// What the wand takes: a match in plain sight, else one whose partner is buried, else one whose partner is gone.
    /// </summary>
    public Match? FindMagicMatch() => FindMatch() ?? FindBuriedMatch() ?? FindDiscardedMatch();

    protected override bool Fits(Card card, Pile target) => target == Discard
        ? card.IsKing
        : target.Top is { } partner && CanPickUp(partner) && ArePair(card, partner);

    private static bool IsFound(Match? match) => match is not null;

    private static Card? PartnerIn(IEnumerable<Card> cards, Card card) =>
        cards.FirstOrDefault(other => ArePair(card, other));

    private static Match? Paired(Card card, IEnumerable<Card> among) =>
        PartnerIn(among, card) is { } partner ? new Match(card, partner) : null;

    private Match? FindBuriedMatch() => CardsCanClick.Select(card => Paired(card, Reserve)).FirstOrDefault(IsFound);

    private Match? FindDiscardedMatch() =>
        CardsCanClick.Select(card => Paired(card, Discard)).LastOrDefault(IsFound) is { Partner: { } partner } match
            ? match with { Returned = PartnerIn(Discard, partner) }
            : null;
}
