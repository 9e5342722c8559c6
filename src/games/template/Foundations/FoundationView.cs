namespace Tarvello.Games;

/// <summary>
/// A table of columns. Foundations and reserve (stock and waste, or cells) lie in a row above them, or down the two
/// sides of a wide window when that leaves larger cards. The reserve is on the side of the playing hand.
/// </summary>
/// <param name="columnLength">The card heights that a column needs to stay readable when it is long.</param>
/// <param name="emptyColumn">The mark of an empty column.</param>
public class FoundationView(float columnLength, Sprite emptyColumn) : StageView
{
    private const int FannedCards = 3;
    private const float FanAcross = 0.38f;
    private const float FanDown = 0.27f;

    protected override TableLayout Arrange(TableRoom room)
    {
        var columns = Data.Tableau.Count;
        var withTopRow = room.Grid(columns, TableGrid.Row + columnLength);
        var rails = HasReserve ? 2 : 1;
        var withRails = room.Grid(columns + rails * TableGrid.Rail, Data.Foundations.Count * TableGrid.RailRow);
        return withRails.CardSize.X > withTopRow.CardSize.X ? WithRails(withRails) : WithTopRow(withTopRow);
    }

    /// <summary>Whether the table shows a reserve; one without it gives the columns the reserve's room.</summary>
    protected virtual bool HasReserve => true;

    protected override Sprite? MarkOf(Pile pile) => pile.Kind == PileKind.Tableau ? emptyColumn : base.MarkOf(pile);

    /// <summary>The game's own spacing of its columns, if it has one.</summary>
    protected virtual ColumnSteps? StepsOn(TableGrid grid) => null;

    /// <summary>The step of the waste's fan: in card widths when it opens across, in heights when downwards.</summary>
    protected virtual Vector2 FanOn(TableGrid grid) => new(FanAcross, FanDown);

    /// <summary>Puts the reserve in the row above the columns.</summary>
    protected virtual void PlaceReserveInRow(TableLayout layout, TableGrid grid)
    {
        // The fan always opens to the right, where it leaves the corners readable.
        var (last, fanStep) = (grid.Columns - 1, FanOn(grid) with { Y = 0 });
        var fanWidth = (FannedCards - 1) * fanStep * grid.CardSize;
        var waste = grid.ByHand(last - 1, 0) - (grid.Room.IsLeftHanded ? Vector2.Zero : fanWidth);
        PlaceStock(layout, grid.ByHand(last, 0), waste, fanStep);
    }

    /// <summary>Puts the reserve down the grid's last column.</summary>
    protected virtual void PlaceReserveOnRail(TableLayout layout, TableGrid grid)
    {
        var (rail, fanStep) = (grid.Columns - 1, new Vector2(0, -FanOn(grid).Y));
        PlaceStock(layout, grid.ByHand(rail, 0), grid.ByHand(rail, TableGrid.Row), fanStep);
    }

    private TableLayout WithTopRow(TableGrid grid)
    {
        var firstFoundation = grid.Room.IsLeftHanded ? Data.Tableau.Count - Data.Foundations.Count : 0;
        var layout = new TableLayout(grid)
            .Place(Data.Foundations, i => new PilePlace(grid.At(firstFoundation + i, 0)))
            .Place(Data.Tableau, i => grid.Column(i, TableGrid.Row, StepsOn(grid)));
        if (HasReserve)
            PlaceReserveInRow(layout, grid);
        return layout;
    }

    private TableLayout WithRails(TableGrid grid)
    {
        var layout = new TableLayout(grid)
            .Place(Data.Foundations, i => new PilePlace(grid.ByHand(0, i * TableGrid.RailRow)))
            .Place(Data.Tableau, i => grid.Column(TableGrid.Rail + i, 0, StepsOn(grid)));
        if (HasReserve)
            PlaceReserveOnRail(layout, grid);
        return layout;
    }

    private void PlaceStock(TableLayout layout, Vector2 stock, Vector2 waste, Vector2 fanStep)
    {
        layout[Data.Stock] = new PilePlace(stock, Spread.Pack);
        layout[Data.Waste] = new PilePlace(waste, Spread.Fan(FannedCards, fanStep));
    }
}
