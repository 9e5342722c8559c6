/*
 * Builds the page for one calendar day out of a draw-mode heading, result lines and two buttons.
 * The cup and win counts are read once, in the constructor, so an open page keeps the numbers it
 * started with. The window's own close action and the Back button share onBack.
 */
namespace Tarvello.Games;

/// <summary>One day's challenge on a page of its own. From here a finished day can be played again.</summary>
public sealed class TournamentManager : WindowScreen
{
    public TournamentManager(CalendarDay day, bool isOneCardSet, Action onBack, Action onPlay)
        : base(Phrase.From(() => Tag.DAY_TITLE_X.Localized(CalendarMonth.Of(day.Date).NameInDate, day.Date.Day)).Upper(),
            onBack)
    {
        ResultTextLineData[] lines =
        [
            new(day.Date == CalendarIOManager.Today ? Tag.CHALLENGE_TODAY : Tag.CHALLENGE_PAST, Theme.Ink),
            new(Tag.CUPS, Theme.Ink, IsImageMark: true, $"{day.Cups}/{CalendarIOManager.CupsPerDay}", Theme.Teal),
            new(Tag.GAMES_WON, Theme.Ink, IsImageMark: false, $"{day.Wins}", Theme.Ink),
        ];
        // IsDone changes only the caption, Replay or Play; both run the same onPlay, so the caller
        // decides what a replay means.
        Body.With(
            new Text(isOneCardSet ? Tag.DRAW_ONE : Tag.DRAW_THREE, Theme.Heading.In(Theme.Teal)),
            new Column(Theme.SmallGap).With(lines.Select(ResultTextLineIniter.Build)),
            ResultButtonIniter.Build(
            [
                new ResultButtonData(Tag.BACK, ResultButtonIniter.Plain, onBack),
                new ResultButtonData(day.IsDone ? Tag.REPLAY : Tag.PLAY, ResultButtonIniter.Gold, onPlay),
            ]));
    }
}
