namespace SolitairePyramid;

/// <summary>
/// Where everything lies. Waste, stock and draw button stand in a row under the pyramid, or beside its tip when that
/// leaves larger cards.
/// </summary>
/// <param name="RowStep">From one row of the pyramid to the next, in card heights.</param>
/// <param name="Top">The card heights left free above the apex.</param>
internal sealed record PyramidPlaces(TableGrid Grid, float RowStep, float Top)
{
    private const int Steps = PyramidShape.Rows - 1;
    private const float ColumnsWithCorner = 9.3f;

    // In card widths.
    private const float WidestPitch = 1.05f;

    // In card heights.
    private const float TightestStep = 0.42f;
    private const float WidestStep = 0.64f;
    private const float GapUnderPyramid = 0.08f;
    private const float GapAboveStock = 0.36f;
    private const float CornerDrop = 0.1f;
    private const float PassesStrip = 0.32f;
    private const float ButtonInCorner = 0.42f;
    private const float ButtonInRow = 0.54f;

    public Vector2 Stock { get; private init; }

    public Vector2 Waste { get; private init; }

    public Rect DrawButton { get; private init; }

    /// <summary>Where the passes that are left are shown, right under the stock.</summary>
    public Vector2 Passes => Stock - new Vector2(0, (1 + PassesStrip) / 2 * Grid.CardSize.Y);

    private float Middle => (Grid.Columns - 1) / 2;

    public static PyramidPlaces In(TableRoom room)
    {
        const float LeastHeight = 1 + Steps * TightestStep;
        const float StockRow = GapAboveStock + 1 + PassesStrip;
        var withCorner = room.Grid(ColumnsWithCorner, LeastHeight + GapUnderPyramid);
        var withRow = room.Grid(PyramidShape.Rows, LeastHeight + StockRow);
        return withCorner.CardSize.X > withRow.CardSize.X
            ? Fitted(withCorner, below: GapUnderPyramid).WithCorner()
            : Fitted(withRow, below: StockRow).WithRow();
    }

    public Vector2 Slot(int slot)
    {
        var row = PyramidShape.RowOf(slot);
        return Grid.At(Middle - row / 2f + slot - PyramidShape.FirstSlotOf(row), Top + row * RowStep);
    }

    /// <summary>The middle of the felt that a cleared row lays bare.</summary>
    public Vector2 CenterOfRow(int row) => Grid.At(Middle, Top + row * RowStep + (1 - RowStep) / 2);

    /// <summary>Spreads the rows over the height that there is, and centres what is left.</summary>
    private static PyramidPlaces Fitted(TableGrid grid, float below)
    {
        var spare = grid.Room.Area.Height / grid.CardSize.Y - 1 - below;
        var step = Math.Min(spare / Steps, WidestStep);
        var close = grid with { Pitch = Math.Min(grid.Pitch, grid.CardSize.X * WidestPitch) };
        return new PyramidPlaces(close, step, Top: (spare - Steps * step) / 2);
    }

    private PyramidPlaces WithCorner()
    {
        var (last, top) = (Grid.Columns - 1, Top + CornerDrop);
        var button = Grid.ByHand(last - 0.5f, top + PassesStrip + (1 + ButtonInCorner) / 2);
        return With(Grid.ByHand(last - 1, top), Grid.ByHand(last, top), button, ButtonInCorner);
    }

    private PyramidPlaces WithRow()
    {
        Vector2 At(float column) => Grid.ByHand(Middle + column, Top + Steps * RowStep + 1 + GapAboveStock);
        return With(waste: At(-1.7f), stock: At(-0.5f), button: At(1.2f), ButtonInRow);
    }

    private PyramidPlaces With(Vector2 waste, Vector2 stock, Vector2 button, float buttonHeight) => this with
    {
        Waste = waste,
        Stock = stock,
        DrawButton = Rect.Around(button, new Vector2(Grid.Pitch + Grid.CardSize.X, Grid.CardSize.Y * buttonHeight)),
    };
}
