namespace Tarvello;

public sealed record LocalNotificationData(string title, string content);

/// <summary>The reminders that the app may leave behind, and the rule for their channels.</summary>
public static class LocalNotificationCommon
{
    public static IReadOnlyList<LocalNotificationData> taskFinishPushData { get; } =
    [
        new("You have 1 unclaimed gift.", "Go to dailies to get it."),
        new("Have you claimed it yet?", "Go to dailies to get it. Hurry now!"),
    ];

    public static IReadOnlyList<LocalNotificationData> taskNearFinishPushData { get; } =
        [new("Big rewards around the corner!", "Play one more game to claim them!")];

    public static IReadOnlyList<LocalNotificationData> gamePushData { get; } = Array.ConvertAll(
        [
            "Pass more levels to get extra bonus!",
            "Collect your rewards quickly!",
            "Get a chance to increase reward",
            "You've been chosen by Tarvello",
            "Make good use of it will bring you surprising result!",
            "Let's play Tarvello Now, relax yourself :)",
            "Your friends are plying solitaire. Join them right now",
            "Watch out! A hot-air balloon is coming with gift :)",
            "Play daily challenge for extra diamonds & coins, available now",
            "A fresh deal is waiting. Can you beat your best time?",
        ],
        static (string line) => new LocalNotificationData(line, line));

    public static string GenerateChannelID() => $"{Math.Abs((long)$"{Clock.Now:yyMMddHHmmssffffff}".GetHashCode())}";
}
