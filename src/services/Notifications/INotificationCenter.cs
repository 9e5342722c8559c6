namespace Tarvello;

/// <summary>What the app needs of the device's local-notification service.</summary>
public interface INotificationCenter
{
    /// <summary>The notification through which the player opened the app, if any.</summary>
    NotificationIntent? LastIntent { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel and answers its id.</summary>
    int Send(string title, string text, DateTime fireTime, string channelId);

    NotificationStatus StatusOf(int id);

    void CancelScheduled(int id);

    void CancelDisplayed(int id);
}

/// <summary>A channel of high importance that is otherwise quiet: no badge, lights, vibration or bypass.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

public sealed record NotificationIntent(int Id, string Channel, string Data);

public enum NotificationStatus
{
    Unknown,
    Scheduled,
    Delivered,
}
