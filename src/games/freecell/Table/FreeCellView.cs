namespace SolitaireFreeCell;

/// <summary>
/// FreeCell's table: blocked cards dim, held and hinted ones light up, and a run that is too long is told so.
/// </summary>
public sealed class FreeCellView : FoundationView
{
    /// <summary>The card heights that keep a column of thirteen readable.</summary>
    private const float ColumnLength = 3.4f;

    private const float BlinkSeconds = 1;
    private const string BlinkChannel = "Blink";

    private readonly FreeSpaceWarning _warning;
    private CardItem[] _lit = [];
    private CardItem[] _gripped = [];

    public FreeCellView()
        : base(ColumnLength, PileMarks.Empty) => _warning = Add(new FreeSpaceWarning());

    private FreeCellLogic Logic => (FreeCellLogic)Game.Logic;

    /// <param name="emptyColumn">The run was meant for an empty column.</param>
    public void ShowFreeCellWaring(Card card, bool emptyColumn) =>
        _warning.ShowHint(card.RunLength, Logic.CountFreeTableu(emptyColumn));

    /// <summary>The card and its run blink until the player acts.</summary>
    public override void BlinkCard(int id)
    {
        UnblinkAll();
        _lit = RunOf(Data.FindCard(id));
        this.Animate(BlinkSeconds, t => Light(_lit, t < 0.5f), Ease.Linear, BlinkChannel).Loop();
    }

    public override void ShakeCard(Card card)
    {
        base.ShakeCard(card);
        var run = RunOf(card);
        Light(run, true);
        After(CardMove.ShakeSeconds, () => Light([.. run.Except(_gripped)], false));
    }

    public override void UnblinkAll()
    {
        this.StopTweens(BlinkChannel);
        Light(_lit, false);
        _lit = [];
        base.UnblinkAll();
    }

    protected override void PlaceReserveInRow(TableLayout layout, TableGrid grid)
    {
        var first = grid.Room.IsLeftHanded ? 0 : grid.Columns - Data.Cells.Count;
        layout.Place(Data.Cells, i => new PilePlace(grid.At(first + i, 0)));
    }

    protected override void PlaceReserveOnRail(TableLayout layout, TableGrid grid) =>
        layout.Place(Data.Cells, i => new PilePlace(grid.ByHand(grid.Columns - 1, i * TableGrid.RailRow)));

    protected override void OnRefreshed()
    {
        Node[] cells = [.. Data.Cells.Select(BaseOf)];
        CellTray.Lay(cells);
        _warning.Fit(cells, Reserved);
    }

    protected override bool IsBlocked(Card card) => card.Pile.Kind == PileKind.Tableau && !Logic.CanPickUp(card);

    protected override Flight DealFlight(Flight flight) => flight with { Landed = flight.Landed + DealCard };

    protected override void OnGrip(Card? card)
    {
        Light(_gripped, false);
        Light(_gripped = RunOf(card), true);
    }

    protected override void RefuseDrag(Card card)
    {
        if (card.Pile.Kind != PileKind.Tableau || !FreeCellLogic.HeadsARun(card))
            return;
        Sound.Instance.MissCard();
        ShakeCard(card);
        ShowFreeCellWaring(card, emptyColumn: false);
    }

    // Leaving the table ends the wait that would have put a shaken run out.
    protected override void OnDisabled() => Light([.. this.FindAll<CardItem>()], false);

    private static void DealCard() => Sound.Instance.Play(SoundSettings.Instance.dealCardFreeCell);

    private static void Light(CardItem[] items, bool on) => Array.ForEach(items, item => item.IsHighlighted = on);

    private CardItem[] RunOf(Card? card) => [.. card?.Run.Select(ItemOf) ?? []];
}
