namespace Tarvello.Games;

/// <summary>The game's help: its rules, and the way to review it.</summary>
public sealed class ManualScreen : WindowScreen
{
    public ManualScreen(PopUpManager popUps, RateUsController rateUs)
        : base(Tag.HELP, popUps.Close) =>
        Body.Add(new Column(Theme.SmallGap)
        {
            ListRow.Link(Tag.HOW_TO_PLAY, "book", popUps.ShowRule),
            ListRow.Link(Tag.REVIEW_THIS_GAME, "heart", () => rateUs.PopUpReviewApp(enableLaterButton: false)),
        });
}
