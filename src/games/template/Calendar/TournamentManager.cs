namespace Tarvello.Games;

/// <summary>One day's challenge on a page of its own. From here a finished day can be played again.</summary>
public sealed class TournamentManager : WindowScreen
{
    public TournamentManager(CalendarDay day, bool isOneCardSet, Action onBack, Action onPlay)
        : base(Phrase.From(() => $"{CalendarMonth.Of(day.Date).Name}, {day.Date.Day}").Upper(), onBack)
    {
        ResultTextLineData[] lines =
        [
            new(day.Date == CalendarIOManager.Today ? Tag.CHALLENGE_TODAY : Tag.CHALLENGE_PAST, Theme.Ink),
            new(Tag.CUPS, Theme.Ink, IsImageMark: true, $"{day.Cups}/{CalendarIOManager.CupsPerDay}", Theme.Teal),
            new(Tag.GAMES_WON, Theme.Ink, IsImageMark: false, $"{day.Wins}", Theme.Ink),
        ];
        Body.With(
            new Text(Phrase.Fixed(isOneCardSet ? "Draw 1" : "Draw 3"), Theme.Heading.In(Theme.Teal)),
            new Column(Theme.SmallGap).With(lines.Select(ResultTextLineIniter.Build)),
            ResultButtonIniter.Build(
            [
                new ResultButtonData("Back", ResultButtonIniter.Plain, onBack),
                new ResultButtonData(day.IsDone ? "Replay" : "Play", ResultButtonIniter.Gold, onPlay),
            ]));
    }
}
