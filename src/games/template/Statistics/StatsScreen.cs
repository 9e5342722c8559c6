/*
 * Builds a window with one group of figures for each shown slot, above a footer of daily prizes
 * and a reset button. The constructor lays out both grids and then calls ShowStats, which
 * recalculates the statistics and fills the groups; confirming a reset runs it again. The prize
 * counts are read once, in the constructor, so a reset does not redraw them.
 */
namespace Tarvello.Games;

/// <summary>The statistics of every slot, the daily challenge's totals, and the way to start afresh.</summary>
public sealed class StatsScreen : WindowScreen
{
    private const int MostSlotsInAColumn = 3;
    private const float PrizeSize = 84;

    private readonly StatsSettings _stats;
    private readonly PopUpManager _popUps;
    private readonly Grid _groups = new(1, Theme.Gap);

    public StatsScreen(GameDescription game, StatsSettings stats, PopUpManager popUps)
        : base(Tag.STATS, popUps.Close)
    {
        (_stats, _popUps) = (stats, popUps);
        var (crowns, trophies) = new CalendarIOManager(game).CalculateDaily(new GameProgress(game).CalendarStart);
        var footer = new Grid(1, Theme.Gap)
        {
            Button.Pair(Prize("cups/crown", Tag.CROWNS, crowns), Prize("cups/trophy", Tag.TROPHIES, trophies)),
            Button.Plain(Tag.RESET_STATS, PopUpResetStats, "trash"),
        };
        Body.With(new PanelList(_groups), footer);
        var isLong = stats.Layout.SlotTags.Count > MostSlotsInAColumn;
        if (isLong)
            WidenInLandscape();
        // Four titles, being more than three, give two columns in landscape and one in portrait;
        // three titles give one in both.
        this.Adapt((_, portrait) => _groups.Columns = footer.Columns = isLong && !portrait ? 2 : 1);
        ShowStats();
    }

    private static Box Prize(string picture, string tag, int count) =>
        new Box(Theme.ChosenWell with { BorderWidth = 0 })
        {
            new Row(Theme.Gap) { new Image(Art.Named(picture)).Sized(PrizeSize), new Figure(tag, $"{count}") },
        }.Sized(null, Theme.ButtonHeight);

    private void ShowStats()
    {
        _stats.CalculateStats();
        // A group turns its figures into text as it is built, so new numbers need new groups, and
        // without this step each slot would show twice after a reset.
        _groups.DestroyChildren();
        var captions = new SizeGroup();
        _groups.With(_stats.Layout.Shown.Select(it => new StatsGroup(it.Tag, _stats, it.Slot, captions)));
    }

    private void PopUpResetStats() => _popUps.ShowDialog(
        Tag.RESET_STATS,
        Tag.DELETE_ALL_STATS,
        [
            new ResultButtonData(Tag.OK, ResultButtonIniter.Plain, OnOK),
            new ResultButtonData(Tag.CANCEL, ResultButtonIniter.Teal, _popUps.Close),
        ]);

    private void OnOK()
    {
        _stats.ResetAllStats();
        ShowStats();
        _popUps.Close();
    }
}
