namespace Tarvello;

/// <summary>Local notifications over a service that works with channels and numbered notifications.</summary>
internal sealed class LocalNotificationAndroid(INotificationCenter center) : ILocalNotification
{
    public string SendNotification(string channelID, string title, string bodyText, DateTime dateTime)
    {
        center.RegisterChannel(new NotificationChannel(channelID, $"Android_{channelID}", "Generic notifications"));
        return $"{center.Send(title, bodyText, dateTime, channelID)}";
    }

    public void CancelScheduledNotification(string identifier)
    {
        if (int.TryParse(identifier, out var id) && center.StatusOf(id) == NotificationStatus.Scheduled)
            center.CancelScheduled(id);
    }

    public void CancelNotification(string identifier)
    {
        if (int.TryParse(identifier, out var id) && center.StatusOf(id) == NotificationStatus.Delivered)
            center.CancelDisplayed(id);
    }

    public bool GetLastRespondedNotification(out string identifier, out string data)
    {
        var intent = center.LastIntent;
        (identifier, data) = ($"{intent?.Id}", intent?.Data ?? "");
        if (intent is not null)
            LDebug.Log($"GetLastRespondedNotification Id:{intent.Id},Channel:{intent.Channel},data:{data}");
        return intent is not null;
    }
}
