namespace Tarvello.Games;

/// <summary>The statistics of one slot. Those of a slot that was never played are pale.</summary>
public sealed class StatsGroup : Box
{
    private const int MostColumns = 4;
    private const float UnplayedAlpha = 0.5f;

    public StatsGroup(string titleTag, StatsSettings stats, int slot)
        : base(Theme.Well)
    {
        (Name, Padding) = (titleTag, Theme.Gap);
        var rows = stats.Layout.Rows;
        var lines = (rows.Count + MostColumns - 1) / MostColumns;
        var figures = new Grid((rows.Count + lines - 1) / lines, Theme.SmallGap).With(rows.Select(row =>
            new Figure(row.Tag, (row.Format ?? (value => $"{value}"))(stats.Shown(slot, row.Type)))));
        if (stats[slot, StatsType.GamesPlayed] == 0)
            figures.Alpha = UnplayedAlpha;
        Add(new Column(Theme.SmallGap) { new Text(titleTag, Theme.Strong.In(Theme.Teal)), figures }.At(Anchor.Fill));
    }
}
