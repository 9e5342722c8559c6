namespace SolitaireSpider;

/// <summary>
/// Where Spider's piles lie. Completed runs and the fan of stock piles share a row above the ten columns, or run down
/// the two sides of a wide window when that leaves larger cards. The stock is on the side of the player's hand.
/// </summary>
internal static class SpiderLayout
{
    /// <summary>The card heights that a column needs to stay readable when it is long.</summary>
    private const float ColumnLength = 4.7f;

    private const float RailGap = 0.2f;
    private const float FanAcross = 0.22f;
    private const float FanDown = 0.2f;
    private const float RunsDown = 0.45f;
    private const int LastStock = SpiderLogic.StockCount - 1;

    public static TableLayout Arrange(TableRoom room, SpiderLogic logic, Func<Pile, bool> isSpread)
    {
        var withTopRow = room.Grid(SpiderLogic.ColumnCount, TableGrid.Row + ColumnLength);
        var withRails = room.Grid(SpiderLogic.ColumnCount + 2 * (1 + RailGap), ColumnLength);
        var hasRails = withRails.CardSize.X > withTopRow.CardSize.X;
        var (grid, column, row) = hasRails ? (withRails, 1 + RailGap, 0) : (withTopRow, 0f, TableGrid.Row);
        var spacing = new BetweenDistanceCard(room.Area.Height / grid.CardSize.Y - row, room.IsPortrait, isSpread);
        var edge = grid.Columns - 1;
        return new TableLayout(grid)
            .Place(logic.Data.Foundations, i => new(hasRails ? grid.ByHand(0, i * RunsDown) : grid.ByHand(i, 0)))
            .Place(logic.Stocks, i => new(
                hasRails ? grid.ByHand(edge, (LastStock - i) * FanDown) : grid.ByHand(edge - i * FanAcross, 0)))
            .Place(logic.Data.Tableau, i => new(grid.At(column + i, row), spacing));
    }
}
