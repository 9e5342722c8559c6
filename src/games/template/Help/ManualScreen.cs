namespace Tarvello.Games;

/// <summary>The game's help: its rules, any further pages, and the way to review it.</summary>
public sealed class ManualScreen : WindowScreen
{
    public ManualScreen(IEnumerable<HelpPage> pages, PopUpManager popUps, RateUsController rateUs)
        : base(Tag.HELP, popUps.Close) =>
        Body.Add(new Column(Theme.SmallGap)).With(
        [
            ListRow.Link(Tag.HOW_TO_PLAY, "book", popUps.ShowRule),
            .. pages.Select(page => ListRow.Link(page.TitleTag, page.Icon, () => popUps.ShowHelpPage(page))),
            ListRow.Link(Tag.REVIEW_THIS_GAME, "heart", () => rateUs.PopUpReviewApp(enableLaterButton: false)),
        ]);
}
