/*
 * Adds up the cups of six months, ending with the month it is given, and turns each month's sum
 * and the grand total into medals. The constructor loads the months and builds a tile for each,
 * with a row for all six below. A tile keeps the figures computed for it and hands them to a
 * pop-up when clicked, so both show the same numbers.
 */
using static Tarvello.GameSettings;

namespace Tarvello.Games;

/// <summary>The medals of six months. A click on one tells how far it is to the next.</summary>
public sealed class CollectionWindowScreen : WindowScreen
{
    private const int MonthsShown = 6;
    private const float MedalSize = 168;
    private const int TitleLines = 2;

    private readonly CalendarRanking _ranking = new(GameSettings.Instance.calendarRankLevelUp);
    private readonly PopUpManager _popUps;
    private readonly SizeGroup _titles = new();

    public CollectionWindowScreen(GameDescription game, CalendarMonth last, PopUpManager popUps)
        : base(Tag.COLLECTION, popUps.Close)
    {
        _popUps = popUps;
        var records = new CalendarIOManager(game);
        // Through includes both ends, hence one less than six: March 2026 minus 5 is October 2025,
        // which yields six months.
        var months = (last - (MonthsShown - 1)).Through(last).Select(records.CreateTournamentData).ToList();
        // Each threshold is multiplied by the six months, so a medal that takes 10 cups in a month
        // takes 60 here.
        var all = _ranking.GetGlobalRankingData(months);
        var medal = new Image(Picture(all.Medal)).Sized(Theme.IconSize);
        Body.With(
            new Grid(MonthsShown / 2, Theme.Gap).With(months.Select(Entry)),
            new ListRow(Tag.ALL_SIX_MONTHS, null, new Label($"{all.Earn}", Theme.Strong), medal),
            Button.Primary(Tag.RETURN_TO_CALENDAR, popUps.Close));
    }

    /// <summary>
    /// A medal's number is the count of thresholds reached, so the sprites must start with the one
    /// for none and follow the thresholds' order.
    /// </summary>
    private static Sprite Picture(MedalType medal) => ImageSettings.Instance.medal[(int)medal];

    private SoftButton Entry(CalendarMonthData data)
    {
        var (info, month) = (_ranking.GetMonthRankingData(data), data.Month);
        var title = Phrase.From(() => Tag.MONTH_YEAR_X.Localized(month.ShortName, month.YearText)).Upper();
        var lines = Phrase.From(() => Tag.MONTH_YEAR_LINES_X.Localized(month.ShortName, month.YearText)).Upper();
        var titleStyle = Theme.Note with { Font = Theme.Black, Color = Theme.Ink };

        // The language breaks every title at the same place, so that the months show alike and the medals line up.
        var content = new Column(Theme.SmallGap / 2)
        {
            new Image(Picture(info.Medal)).Sized(MedalSize),
            new Text(lines, titleStyle) { SameSize = _titles, Height = titleStyle.Size * Label.LineHeight * TitleLines },
            new Text(Phrase.Of(Tag.CUPS_X, info.Earn), Theme.Caption),
        };
        var tile = new Box(Theme.Well) { content }.At(Anchor.Fill).Padded(Theme.Gap);
        return new SoftButton($"{month}", () => PopUpGetMedal(title, info), tile);
    }

    private void PopUpGetMedal(Phrase title, CalendarInfoData info)
    {
        // Zero means that the last threshold is reached. With 7 cups and the next threshold at 10,
        // the need is 3.
        var text = info.NeedToNext > 0
            ? Phrase.Of(Tag.CUPS_TO_NEXT_MEDAL_X, info.NeedToNext)
            : Tag.HIGHEST_MEDAL;
        ResultButtonData ok = new(Tag.OK, ResultButtonIniter.Gold, _popUps.Close);
        _popUps.Show(
            () => new EarnMedalWindowsScreen(title, Picture(info.Medal), text, [ok]), PopUpAnimator.Direction.FromUp);
    }
}
