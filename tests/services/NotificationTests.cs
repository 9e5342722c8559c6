/*
 * Checks the reminder that is scheduled when the app is paused and what becomes of it on return.
 * The tests move the platform's clock by hand between pausing and resuming, so no real time
 * passes, then read the pending or shown notifications, the events and the log. The order matters:
 * pause, move the clock, click if wanted, resume.
 */
namespace Tarvello.Tests.Services;

public class NotificationTests
{
    [Theory]
    [InlineData(0, "Go to dailies to get it")]
    [InlineData(2, "Play one more game to claim them!")]
    [InlineData(3, null)]
    public void AMinuteAwayBringsAReminderThatSuitsTheMissions(int winsMissing, string? text)
    {
        using var app = ServicesApp.Start();
        // The target is set relative to the progress made, so 0 means that the missions are
        // complete.
        foreach (var mission in App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList)
            mission.CurrentTarget = mission.CurrentProgress + winsMissing;

        StayAway(app, seconds: 61);

        var reminder = Assert.Single(app.Platform.Notifications);
        // With no text given, the reminder's text must begin with its own title.
        Assert.StartsWith(text ?? reminder.Title, reminder.Text);
    }

    [Fact]
    public void ComingBackInTimeWithdrawsTheReminder()
    {
        using var app = ServicesApp.Start();

        StayAway(app, seconds: 59);
        // An hour more takes the clock past the time the reminder was due, so one that was still
        // pending would appear.
        app.Platform.Now += TimeSpan.FromHours(1);

        Assert.Empty(app.Platform.Notifications);
        Assert.Equal(["LocalNofification_Scheduled", "LocalNofification_Cancel"], app.Events.TakeLast(2));
    }

    [Fact]
    public void AClickedReminderIsCountedOnceAndWithdrawn()
    {
        using var app = ServicesApp.Start();
        app.Runtime.SetPaused(true);
        app.Platform.Now += TimeSpan.FromSeconds(61);

        // The click comes while the app is still paused, and the resume after it does the
        // counting. The second, short absence shows that the same click is not counted again.
        app.Platform.Click(Assert.Single(app.Platform.Notifications).Id);
        app.Runtime.SetPaused(false);
        StayAway(app, seconds: 5);

        Assert.Empty(app.Platform.Notifications);
        Assert.Single(app.Events, "LocalNofification_InvokeApp");
    }

    [Fact]
    public void AReminderLeftUnclickedStaysAndCountsNothingAndOneWithNoNotifierIsLogged()
    {
        using var app = ServicesApp.Start();
        StayAway(app, seconds: 120);
        Assert.Single(app.Platform.Notifications);
        Assert.DoesNotContain("LocalNofification_InvokeApp", app.Events);

        // A second app whose notifier fails: the failure must end as one log line and not stop the
        // app.
        using var failing = ServicesApp.Start(standIns: """{ "Notifications": "Fails" }""");
        StayAway(failing, seconds: 120);
        Assert.Empty(failing.Platform.Notifications);
        Assert.Single(failing.LogLines, line => line.StartsWith("Notification: "));
    }

    /// <summary>No frames run while the window is minimised.</summary>
    private static void StayAway(TestApp app, int seconds)
    {
        app.Runtime.SetPaused(true);
        app.Platform.Now += TimeSpan.FromSeconds(seconds);
        app.Runtime.SetPaused(false);
    }
}
