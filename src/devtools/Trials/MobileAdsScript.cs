using System.Runtime.CompilerServices;

namespace Tarvello.DevTools;

/// <summary>
/// A developer's overlay for trying an ad network by hand, over any table. None is connected to it, since the game's
/// ads go through the shell: its buttons do nothing, and the events that it is handed are only logged.
/// </summary>
public sealed class MobileAdsScript : Node
{
    // In shares of the window, from its top left corner.
    private const float LeftColumn = 0.1f;
    private const float RightColumn = 0.55f;
    private const float FirstRow = 0.05f;
    private const float RowPitch = 0.175f;
    private const float MessageRow = 0.925f;

    private static readonly Vector2 ButtonSize = new(0.35f, 0.15f);
    private static readonly Vector2 MessageSize = new(0.35f, 0.05f);

    private readonly Label _message = new("", Theme.Note.OnFelt);

    public MobileAdsScript()
    {
        Anchor = Anchor.Fill;
        AddColumn(
            LeftColumn,
            "Request\nBanner", "Destroy\nBanner",
            "Request\nInterstitial", "Show\nInterstitial", "Destroy\nInterstitial");
        AddColumn(RightColumn, "Request\nRewarded Video", "Show\nRewarded Video");
        Place(_message, new Vector2(RightColumn, MessageRow), MessageSize);
        Add(new FpsHud());
    }

    public string OutputMessage { set => _message.Text = value; }

    public static void HandleAdLoaded() => LogEvent();
    public static void HandleAdOpened() => LogEvent();
    public static void HandleAdClosed() => LogEvent();
    public static void HandleAdLeftApplication() => LogEvent();
    public static void HandleInterstitialLoaded() => LogEvent();
    public static void HandleInterstitialOpened() => LogEvent();
    public static void HandleInterstitialClosed() => LogEvent();
    public static void HandleInterstitialLeftApplication() => LogEvent();
    public static void HandleRewardBasedVideoLeftApplication() => LogEvent();

    private static void LogEvent([CallerMemberName] string handler = "") => Log.Info($"{handler} event received");

    private void AddColumn(float left, params string[] titles)
    {
        foreach (var (row, title) in titles.Index())
        {
            var button = Button.Plain(Phrase.Fixed(title), onClick: null);
            Place(button, new Vector2(left, FirstRow + row * RowPitch), ButtonSize);
        }
    }

    private void Place(Node node, Vector2 corner, Vector2 size) => Add(node).Adapt((it, _) => it
        .Sized(size * Screen.Size)
        .Float(Anchor.TopLeft, new Insets(Left: corner.X * Screen.Size.X, Top: corner.Y * Screen.Size.Y)));
}
