namespace SolitaireSpider;

/// <summary>
/// Columns build down whatever the suit, but only a run of one suit moves as a whole, and only such a run from king to
/// ace leaves the table.
/// </summary>
public sealed class SpiderLogic(Data data) : Logic(data)
{
    public const int ColumnCount = 10;
    public const int StockCount = 5;
    public const int RunCount = 8;

    private const int FirstColumnId = -109;
    private const int FirstStockId = -200;
    private const int FaceDownCards = 44;

    public IReadOnlyList<Pile> Stocks { get; } = data.PilesOf(PileKind.Stock);

    /// <summary>The pile that is dealt next: the last one filled goes first.</summary>
    public Pile? CurrentStock => Stocks.LastOrDefault(pile => !pile.IsEmpty);

    public int RowsComplete => Data.Foundations.Count(slot => !slot.IsEmpty);

    public override bool IsComplete => RowsComplete == RunCount;

    /// <summary>The empty table, its piles in the order of a saved game's snapshot.</summary>
    public static Data CreateTable() => new(
    [
        .. Piles.Columns(ColumnCount, FirstColumnId),
        .. Piles.Row(PileKind.Stock, StockCount, FirstStockId),
        .. Piles.Row(PileKind.Foundation, RunCount, Piles.FirstFoundationId),
    ]);

    /// <summary>Deals 54 cards round the columns, the last of each face up, then ten to each stock pile.</summary>
    public static SpiderLogic Deal(IEnumerable<Card> deck)
    {
        var dealer = new Dealer(CreateTable(), deck).ByRow(FaceDownCards, faceUp: ColumnCount);
        foreach (var stock in dealer.Data.PilesOf(PileKind.Stock))
            dealer.To(stock, faceDown: ColumnCount);
        return new SpiderLogic(dealer.Data);
    }

    /// <summary>The highest card of the one-suit run that a column ends in. Those under it are blocked.</summary>
    public static Card? HeadOfTail(Pile column)
    {
        var head = column.Top;
        while (head is { Below: { IsOpened: true } below } && below.Suit == head.Suit && Follows(head, below))
            head = below;
        return head;
    }

    /// <summary>The king of the finished run that a column ends in, if it does.</summary>
    public static Card? FindCompleteRun(Pile column) =>
        HeadOfTail(column) is { RunLength: Card.King } king ? king : null;

    public override bool CanPickUp(Card card) =>
        card is { IsOpened: true, Pile.Kind: PileKind.Tableau } && card.Index >= HeadOfTail(card.Pile)!.Index;

    /// <summary>The leftmost of the longest descending chains that take the card, or else the empty columns.</summary>
    public override IReadOnlyList<Pile> FindAllPlaces(Card card) =>
        ColumnsTaking(card).MaxBy(ChainLength) is { } best ? [best] : [.. EmptyColumns];

    public override ContractCommand? GetHint(Random random)
    {
        // Any card may go to an empty column, so those moves wait until no card can be built on another.
        if (AutoPlay().FirstOrDefault() is { } card)
            return ContractCommand.Move(card, ColumnsTaking(card).MaxBy(column => column.Top!.Suit == card.Suit)!);
        if (EmptyColumns.FirstOrDefault() is { } empty && LooseCards().FirstOrDefault(it => it.Index > 0) is { } loose)
            return ContractCommand.Move(loose, empty);
        return CurrentStock is { } stock ? new(ContractCommand.State.ShiftDeckOnece, stock.Id, stock.Id) : null;
    }

    /// <summary>Any playable card but the last of several; failing that, the stock.</summary>
    public override int? GetRandomHint(Random random) =>
        AutoPlay() is { Count: > 0 } cards ? random.AnyButLast(cards).Id : CurrentStock?.Id;

    protected override bool Fits(Card card, Pile target) =>
        target.Kind == PileKind.Tableau && (target.Top is not { } top || Follows(card, top));

    private IEnumerable<Pile> EmptyColumns => Data.Tableau.Where(column => column.IsEmpty);

    private static bool Follows(Card card, Card below) => below.Rank == card.Rank + 1;

    /// <summary>How far the ranks climb from a column's end, whatever the suits and faces.</summary>
    private static int ChainLength(Pile column) =>
        1 + column.Reverse().TakeWhile(card => card.Below is { } below && Follows(card, below)).Count();

    /// <summary>The cards that lie out of order and could be built on another column, from the left.</summary>
    private List<Card> AutoPlay() => [.. LooseCards().Where(card => ColumnsTaking(card).Any())];

    private IEnumerable<Pile> ColumnsTaking(Card card) =>
        Data.Tableau.Where(column => !column.IsEmpty && CanAttach(card, column));

    /// <summary>The cards that can be taken and do not already lie on a face-up card one rank higher.</summary>
    private IEnumerable<Card> LooseCards() => Data.Tableau
        .Select(HeadOfTail)
        .OfType<Card>()
        .Where(card => card.Below is not { IsOpened: true } below || !Follows(card, below));
}
