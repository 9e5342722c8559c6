namespace Tarvello;

/// <summary>Leaves one reminder when the player goes away, and withdraws it if they are back before it fires.</summary>
public sealed class LocalNotificationManager : MonoSingleton<LocalNotificationManager>
{
    private static readonly TimeSpan ReminderDelay = TimeSpan.FromMinutes(1);

    private readonly HashSet<string> _scheduledNotificationInfo = [];
    private readonly HashSet<string> _lastRespondedNotificationInfo = [];
    private ILocalNotification? _platformNotification;
    private string? _backgroundIdentifier;

    /// <summary>Answers the notification's identifier, or null before this component has started.</summary>
    public string? SendNotification(string title, string bodyText, DateTime dateTime) =>
        _platformNotification?.SendNotification(LocalNotificationCommon.GenerateChannelID(), title, bodyText, dateTime);

    public void CancelScheduledNotification(string identifier)
    {
        if (!_scheduledNotificationInfo.Remove(identifier))
            return;
        _platformNotification?.CancelScheduledNotification(identifier);
        StaticModule.LocalNofificationCancel();
    }

    /// <summary>Records, once, that a notification brought the player back.</summary>
    public void CheckLastNotification()
    {
        if (_platformNotification?.GetLastRespondedNotification(out var identifier, out var data) != true)
            return;
        LDebug.Log($"CheckLastNotification identifier:{identifier},data:{data}");
        if (!_lastRespondedNotificationInfo.Add(identifier))
            return;
        StaticModule.LocalNofificationInvokeApp();
        _platformNotification.CancelNotification(identifier);
    }

    public void BackgroundLogic()
    {
        var reminder = Rng.Pick(FittingReminders());
        _backgroundIdentifier = SendNotification(reminder.title, reminder.content, Clock.Now + ReminderDelay);
        StaticModule.LocalNofificationScheduled();
        LDebug.Log($"SendNotification identifier:{_backgroundIdentifier}");
        if (!string.IsNullOrEmpty(_backgroundIdentifier))
            _scheduledNotificationInfo.Add(_backgroundIdentifier);
    }

    public void ComeBackLogic()
    {
        if (_backgroundIdentifier is { } identifier)
            CancelScheduledNotification(identifier);
        _backgroundIdentifier = null;
        CheckLastNotification();
    }

    protected override void OnStarted() =>
        _platformNotification = new LocalNotificationAndroid(Providers.Current.Notifications);

    protected override void OnEnabled() => Runtime.PauseChanged += OnPauseChanged;

    protected override void OnDisabled() => Runtime.PauseChanged -= OnPauseChanged;

    private static IReadOnlyList<LocalNotificationData> FittingReminders()
    {
        var missions = App.Instance.GetSystem<DailyMissionSystem>();
        if (missions.HaveMissionCompleted())
            return LocalNotificationCommon.taskFinishPushData;
        return missions.HaveMissionNearCompleted()
            ? LocalNotificationCommon.taskNearFinishPushData
            : LocalNotificationCommon.gamePushData;
    }

    private void OnPauseChanged(bool paused)
    {
        LDebug.Log($"{(paused ? "Paused" : "Resumed")} at {Clock.Now}");
        if (paused)
            BackgroundLogic();
        else
            ComeBackLogic();
    }
}
