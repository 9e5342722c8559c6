namespace Tarvello;

/// <summary>Local notifications on one platform. Identifiers that it did not hand out are ignored.</summary>
public interface ILocalNotification
{
    /// <summary>Registers the channel, schedules the notification and answers its identifier.</summary>
    string SendNotification(string channelID, string title, string bodyText, DateTime dateTime);

    /// <summary>Cancels a notification that has not fired yet.</summary>
    void CancelScheduledNotification(string identifier);

    /// <summary>Takes a delivered notification off the device's list.</summary>
    void CancelNotification(string identifier);

    /// <summary>Whether the player opened the app through a notification, and which.</summary>
    bool GetLastRespondedNotification(out string identifier, out string data);
}
