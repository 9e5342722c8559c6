namespace Tarvello.Games;

/// <summary>The statistics of one slot. Those of a slot that was never played are pale.</summary>
public sealed class StatsGroup : Box
{
    private const int MostColumnsInPortrait = 3;
    private const int MostColumnsInLandscape = 4;
    private const float UnplayedAlpha = 0.62f;

    /// <param name="captions">The captions of every group of the screen, which keep one size.</param>
    public StatsGroup(string titleTag, StatsSettings stats, int slot, SizeGroup captions)
        : base(Theme.Well)
    {
        (Name, Padding) = (titleTag, Theme.Gap);
        var rows = stats.Layout.Rows;
        var figures = new Grid(1, Theme.SmallGap).With(rows.Select(row =>
            new Figure(row.Tag, StringsConvert.Best(stats, slot, row.Type, row.Format), captions)));
        figures.Adapt(static (grid, portrait) =>
            grid.Columns = EvenColumns(grid.Children.Count, portrait ? MostColumnsInPortrait : MostColumnsInLandscape));
        if (stats[slot, StatsType.GamesPlayed] == 0)
            figures.Alpha = UnplayedAlpha;
        Add(new Column(Theme.SmallGap) { new Text(titleTag, Theme.Strong.In(Theme.Teal)), figures }.At(Anchor.Fill));
    }

    /// <summary>The fewest columns that need no more lines than the most would.</summary>
    private static int EvenColumns(int figures, int most)
    {
        var lines = (figures + most - 1) / most;
        return (figures + lines - 1) / lines;
    }
}
