/*
 * Lists cheat buttons for the console's grid. Draw makes new buttons at each call, and their
 * handlers look up the app, its systems and the dialogs only when clicked. Most dialogs open
 * through the one generic helper, while the scratch card is shown by its own asynchronous call.
 */
namespace Tarvello.DevTools;

/// <summary>Opens dialogs and changes levels, balances and stored data.</summary>
public sealed class DebugGoldenKey : IDebugPage
{
    private const int ShortGiftSeconds = 10;

    public string Title => "GoldenKey";

    /// <summary>
    /// Looked up at each use, so a button changes the model the app holds at the click, not at the
    /// drawing.
    /// </summary>
    private static AppCurrencyModel Balances => App.Instance.CurrencyModel;

    public IEnumerable<Node> Draw() =>
    [
        Skin.Button("Simulate Pass level", () => App.Instance.GetSystem<PlayerLevelSystem>().PassLevel()),
        Skin.Button("Show Rating Dialog", Show<RatingDialog>),
        Skin.Button("Show Checkin Dialog", Show<CheckinDialog>),
        Skin.Button("Show Free gift Dialog", Show<FreeTimeGiftDialog>),
        Skin.Button("Show setting Dialog", Show<SettingDialog>),
        Skin.Button("Set gift time", ShortenGiftTime),
        Skin.Button("Show Scratch Card", () => DialogManager.Instance.GetDialog<ScratchCardDialog>().ShowAsync()),
        Skin.Button("Show Guide", Show<GuideDialog>),
        Skin.Button("Show Background Setting", Show<BackgroundDialog>),
        Skin.Button("Show MoreGameADDialog", Show<MoreGameADDialog>),
        Skin.Button("Show ATTDialog", Show<ATTDialog>),
        .. new[] { 5, 10, 40, 10000 }.Select(coins => Skin.Button($"Add {coins} coin", () => Balances.Coin += coins)),
        Skin.Button("Add 100 cash", () => Balances.CashInt += 100),
        Skin.Button("Add 10000 gem", () => Balances.Gem += 10000),
        Skin.Button("Delete all Local data", () => Runtime.Current.Preferences.DeleteAll()),
    ];

    private static void Show<T>()
        where T : Dialog, new() => DialogManager.Instance.GetDialog<T>().Activate();

    /// <summary>
    /// Passes the difference to ten seconds: with 300 left it adds -290, with 4 left it adds 6.
    /// Without a gift, or with an expired one, it does nothing.
    /// </summary>
    private static void ShortenGiftTime()
    {
        if (App.Instance.GetSystem<FreeTimeGiftSystem>().GiftItem is { IsExpire: false } countdown)
            countdown.AddRemainTime(ShortGiftSeconds - countdown.RemainTime);
    }
}
