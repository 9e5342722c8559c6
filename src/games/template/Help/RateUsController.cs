using static Tarvello.Games.ResultButtonIniter;

namespace Tarvello.Games;

/// <summary>
/// Counts the runs in which a game was opened, and asks for a review when the player wants to give one.
/// </summary>
public sealed class RateUsController(GameDescription game, PopUpManager popUps) : Component
{
    private const int LaunchesBeforeAsking = 3;
    private const int DaysBetweenAsking = 2;

    private readonly string _launchKey = game.Key("LaunchCount");
    private readonly string _lastShowedKey = game.Key("LastShowedDay");
    private readonly string _userAccessKey = game.Key("UserAccess");

    private ResultButtonData[] Later =>
        game.OffersReviewLater ? [new(Tag.LATER, Teal, popUps.Close)] : [];

    /// <param name="enableLaterButton">Offers to decline for good rather than only to close.</param>
    public void PopUpReviewApp(bool enableLaterButton) => popUps.ShowDialog(
        Phrase.Of(Tag.REVIEW_THIS_GAME).Upper(),
        Tag.REVIEW_REQUEST,
        enableLaterButton
            ? [new(Tag.RATE_US, Gold, OnRate), .. Later, new(Tag.NO_THANKS, Plain, OnNoThanks)]
            : [new(Tag.OK, Gold, OnRate), new(Tag.CLOSE, Plain, popUps.Close)]);

    /// <summary>
    /// Asks a returning player who has not declined. The days are days of the month. It is for a table without the home
    /// screen, which otherwise does the asking.
    /// </summary>
    public void CheckRatePopUp()
    {
        var (store, today) = (Storage.Instance, Clock.Now.Day);
        if (store.GetInt(_userAccessKey, 1) != 1 || store.GetInt(_launchKey) < LaunchesBeforeAsking ||
            Math.Abs(today - store.GetInt(_lastShowedKey)) < DaysBetweenAsking)
        {
            return;
        }

        PopUpReviewApp(enableLaterButton: true);
        store.SetInt(_lastShowedKey, today);
    }

    protected override void OnStarted()
    {
        var store = Storage.Instance;
        store.SetInt(_launchKey, store.GetInt(_launchKey) + 1);
        store.SetInt(_lastShowedKey, store.GetInt(_lastShowedKey));
        store.SetBool(_userAccessKey, store.GetInt(_userAccessKey, 1) == 1);
    }

    private void OnRate()
    {
        popUps.Close();
        ExternalLink.Open(Configs.publishUrl, whenUnset: Tag.STORE_NOT_SET_UP);
    }

    private void OnNoThanks()
    {
        Storage.Instance.SetBool(_userAccessKey, false);
        popUps.Close();
    }
}
