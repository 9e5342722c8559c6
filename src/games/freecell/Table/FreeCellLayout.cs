namespace SolitaireFreeCell;

/// <summary>
/// Foundations and cells lie in a row above the columns, or down the two sides of a wide window when that leaves larger
/// cards. The cells are on the side of the playing hand.
/// </summary>
internal static class FreeCellLayout
{
    /// <summary>The card heights that keep a column of thirteen readable.</summary>
    private const float ColumnLength = 3.4f;

    public static TableLayout Arrange(TableRoom room, Data data)
    {
        var columns = data.Tableau.Count;
        var withTopRow = room.Grid(columns, TableGrid.Row + ColumnLength);
        var withRails = room.Grid(columns + 2 * TableGrid.Rail, data.Foundations.Count * TableGrid.RailRow);
        return withRails.CardSize.X > withTopRow.CardSize.X ? WithRails(withRails, data) : WithTopRow(withTopRow, data);
    }

    private static TableLayout WithTopRow(TableGrid grid, Data data)
    {
        var (firstFoundation, firstCell) = grid.Room.IsLeftHanded
            ? (grid.Columns - data.Foundations.Count, 0)
            : (0f, grid.Columns - data.Cells.Count);
        return new TableLayout(grid)
            .Place(data.Cells, i => new PilePlace(grid.At(firstCell + i, 0)))
            .Place(data.Foundations, i => new PilePlace(grid.At(firstFoundation + i, 0)))
            .Place(data.Tableau, i => grid.Column(i, TableGrid.Row));
    }

    private static TableLayout WithRails(TableGrid grid, Data data) => new TableLayout(grid)
        .Place(data.Cells, i => new PilePlace(grid.ByHand(grid.Columns - 1, i * TableGrid.RailRow)))
        .Place(data.Foundations, i => new PilePlace(grid.ByHand(0, i * TableGrid.RailRow)))
        .Place(data.Tableau, i => grid.Column(TableGrid.Rail + i, 0));
}
