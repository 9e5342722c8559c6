namespace SolitaireFreeCell;

/// <summary>
/// Every card lies open in eight columns, which build down in alternating colours. A cell holds any one card, and a run
/// moves only if the free space would let it move a card at a time. A card that has gone home stays there.
/// </summary>
public sealed class FreeCellLogic(Data data) : FoundationLogic(data)
{
    public const int MostCells = 4;
    private const int ColumnCount = 8;

    // Saved games name the cells by these ids, gap and all.
    private static readonly int[] CellIds = [-200, -201, -203, -204];

    /// <summary>Each column is one run that could move, so the rest of the game plays itself.</summary>
    public override bool IsCommunityHasAllOpenCard =>
        Data.Tableau.All(column => column.IsEmpty || CanPickUp(column[0]));

    public static Data CreateTable(int cells) => new(
    [
        .. Piles.Foundations(Suit.Diamonds, Suit.Hearts, Suit.Clubs, Suit.Spades),
        .. Piles.Columns(ColumnCount),
        .. CellIds.Take(cells).Select(id => new Pile(id, PileKind.Cell)),
    ]);

    public static FreeCellLogic Deal(IEnumerable<Card> deck, int cells = MostCells) =>
        new(new Dealer(CreateTable(cells), deck).ByRow(faceDown: 0, faceUp: Deck.Size).Data);

    public static bool IsCellId(int id) => CellIds.Contains(id);

    /// <summary>The cards on this one go down from it in alternating colours.</summary>
    public static bool HeadsARun(Card card) =>
        card.Above is not { } above || (above.PrecedesInOtherColour(card) && HeadsARun(above));

    /// <summary>How many cards may move at once. An empty column is no help in filling itself.</summary>
    public int CountFreeTableu(bool emptyColumn)
    {
        var helping = Math.Max(0, Data.Tableau.Count(column => column.IsEmpty) - (emptyColumn ? 1 : 0));
        return (Data.Cells.Count(cell => cell.IsEmpty) + 1) << helping;
    }

    public override bool CanPickUp(Card card) =>
        card.Pile.Kind != PileKind.Foundation && HeadsARun(card) && HasSpaceFor(card, emptyColumn: false);

    /// <summary>The run would fit on this pile, if there were more free space.</summary>
    public bool IsTooLongFor(Pile pile, Card card) =>
        pile.Kind == PileKind.Tableau && Continues(pile, card) && !HasSpaceFor(card, pile.IsEmpty);

    /// <summary>Home; or else onto a card; or else into a cell; or else into the first empty column.</summary>
    public override IReadOnlyList<Pile> FindAllPlaces(Card card)
    {
        IEnumerable<Pile>[] groups =
        [
            Data.Foundations,
            Data.Tableau.Where(column => !column.IsEmpty),
            card.Pile.Kind == PileKind.Cell ? [] : Data.Cells,
            Data.Tableau.Where(column => column.IsEmpty).Take(1),
        ];
        return groups.Select(piles => PlacesAmong(piles, card)).FirstOrDefault(places => places.Count > 0) ?? [];
    }

    /// <summary>An ace home; or else a run onto a card; or else the first top card out of the way.</summary>
    public override ContractCommand? GetHint(Random random)
    {
        var tops = Data.Tableau.Select(column => column.Top).OfType<Card>().ToList();
        if (tops.Find(top => top.IsAce) is { } ace)
            return ContractCommand.Move(ace, FindFoundation(ace)!);

        foreach (var card in Data.Tableau.SelectMany(column => column))
        {
            if (PlacesAmong(tops.Select(top => top.Pile), card) is [var column, ..])
                return ContractCommand.Move(card, column);
        }

        var spaces = Data.Cells.Any(cell => cell.IsEmpty) ? Data.Cells : Data.Tableau;
        return tops is [var first, ..] && spaces.Where(pile => pile.IsEmpty).ToList() is [_, ..] empty
            ? ContractCommand.Move(first, empty[random.Next(empty.Count)])
            : null;
    }

    protected override bool Accepts(Pile column, Card card) =>
        Continues(column, card) && HasSpaceFor(card, column.IsEmpty);

    protected override bool Fits(Card card, Pile target) =>
        target.Kind == PileKind.Cell ? target.IsEmpty && card.IsTop : base.Fits(card, target);

    private static bool Continues(Pile column, Card card) =>
        column.Top is not { } top || card.PrecedesInOtherColour(top);

    private bool HasSpaceFor(Card card, bool emptyColumn) =>
        card.IsTop || card.RunLength <= CountFreeTableu(emptyColumn);

    private List<Pile> PlacesAmong(IEnumerable<Pile> piles, Card card) =>
        [.. piles.Where(pile => CanAttach(card, pile))];
}
