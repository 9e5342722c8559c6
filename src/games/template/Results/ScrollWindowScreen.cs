/*
 * Shows the challenge's day and a cup over turning rays, then offers the reward whether or not the
 * deal was won. The outcome must carry a challenge day, or the constructor throws. OnCreated then
 * makes the cup grow from nothing after a short delay.
 */
namespace Tarvello.Games;

/// <summary>The end of a daily challenge: its day, and the cup that the win has earned.</summary>
public sealed class ScrollWindowScreen : RewardWindow
{
    private const float RaysSize = 460;
    private const float CupSize = 280;
    private const float CupDelay = 0.3f;

    private readonly Image _cup;

    public ScrollWindowScreen(GameDescription game, GameOutcome outcome, Action done)
        : base(outcome.IsWin ? Tag.YOU_WON : Tag.DAILY_CHALLENGE, ResultChestType.DailyChallenge, done)
    {
        var day = outcome.ChallengeDay ?? throw new ArgumentException("The deal was no challenge.", nameof(outcome));
        // The count picks the image, so it is held between 1 and CupsPerDay: a day with 0 medals
        // still shows medal[1].
        var cups = Math.Clamp(new CalendarIOManager(game).GetDayMedal(day), 1, CalendarIOManager.CupsPerDay);
        game.Logs.ChallengeResult?.Invoke(day);
        // The logged rank counts from zero, so one cup is written as 0.
        LDebug.Log($"ShowRewardCup year:{day.Year},month:{day.Month},day:{day.Day},rankCount:{cups - 1}");
        _cup = new Image(ImageSettings.Instance.medal[cups]).Sized(CupSize).Named("Cup");
        Body.With(
            new Column
            {
                new Text(Phrase.Of(Tag.DAILY_CHALLENGE).Upper(), Theme.Caption),
                new Text(Phrase.From(() => CalendarMonth.Caption(day)).Upper(), Theme.Title),
            },
            new Node { new RewardRays(RaysSize), _cup }.Sized(null, RaysSize * 0.85f));
        OfferReward(outcome.IsWin);
    }

    protected override void OnCreated()
    {
        _cup.Scale = Vector2.Zero;
        _cup.ScaleTo(1, Theme.Gentle, Ease.OutBack).Delay(CupDelay);
    }
}
