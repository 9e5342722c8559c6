namespace Tarvello.Games;

/// <summary>The game's help: its rules, any further pages, and the way to review it.</summary>
public sealed class ManualScreen : WindowScreen
{
    public ManualScreen(IEnumerable<HelpPage> pages, PopUpManager popUps, RateUsController rateUs)
        : base(Tag.HELP, popUps.Close) =>
        Body.Add(new Column(Theme.SmallGap)).With(
        [
            ListRow.Link(Tag.HOW_TO_PLAY, "book", popUps.ShowRule),
            .. pages.Select(page => ListRow.Link(page.TitleTag, page.Icon, () => Open(page, popUps))),
            ListRow.Link(Tag.REVIEW_THIS_GAME, "heart", () => rateUs.PopUpReviewApp(enableLaterButton: false)),
        ]);

    // The list is taller than a page, and would show around it.
    private void Open(HelpPage page, PopUpManager popUps)
    {
        Sheet.FadeTo(0, Theme.Brisk);
        popUps.Show(() => new HelpPageScreen(page, Back), PopUpAnimator.Direction.FromRight);

        void Back()
        {
            Sheet.FadeTo(1, Theme.Brisk);
            popUps.Close();
        }
    }
}
