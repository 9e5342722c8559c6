namespace SolitaireGolfRelaxed;

/// <summary>Seven columns, and under them the stock and the waste's long fan. Both hands get the same table.</summary>
public sealed class GolfView : WasteMatchView
{
    private const int FannedCards = 15;

    // In card widths.
    private const float StockToWaste = 1.2f;
    private const float WidestFanStep = 0.42f;

    // In card heights.
    private const float TightestStep = 0.27f;
    private const float WidestStep = 0.62f;
    private const float NarrowestGap = 0.16f;
    private const float WidestGap = 0.7f;

    protected override TableLayout Arrange(TableRoom room)
    {
        const int Steps = GolfGame.ColumnCards - 1;
        var grid = room.Grid(GolfGame.Columns, rows: 2 + Steps * TightestStep + NarrowestGap);

        // A tall window first opens the columns out, then parts them from the waste, and shares out what is left.
        var spare = room.Area.Height / grid.CardSize.Y - 2;
        var step = Math.Min((spare - NarrowestGap) / Steps, WidestStep);
        var gap = Math.Min(spare - Steps * step, WidestGap);
        var top = (spare - Steps * step - gap) / 2;
        var lowerRow = top + 1 + Steps * step + gap;

        var layout = new TableLayout(grid).Place(
            Data.Tableau, i => new PilePlace(grid.At(i, top), Spread.Fan(GolfGame.ColumnCards, new Vector2(0, -step))));
        var across = new Vector2(grid.CardSize.X, 0);
        var stock = grid.At(0, lowerRow) + (Match.StockCards - 1) * StockStep * across;
        var waste = stock + StockToWaste * across;
        var fanRoom = (grid.At(GolfGame.Columns - 1, lowerRow).X - waste.X) / grid.CardSize.X;
        var fanStep = Math.Min(fanRoom / (FannedCards - 1), WidestFanStep);
        layout[Data.Stock] = SpreadStock(stock, new Vector2(-StockStep, 0));
        layout[Data.Waste] = new PilePlace(waste, Spread.Fan(FannedCards, new Vector2(fanStep, 0)));
        return layout;
    }
}
