using System.Collections.Concurrent;

namespace Tarvello.StandIns;

/// <summary>
/// Holds notifications until their time, for as long as the app runs, and then hands them to the desktop's notifier or,
/// where there is none, to the log. No frames run while the window is minimised, so they fire on a timer's thread, and
/// the notifier reports a click on its own thread.
/// </summary>
internal sealed class DesktopNotifications : INotificationCenter, IDisposable
{
    private readonly ConcurrentDictionary<int, NotificationStatus> _statuses = new();
    private readonly ConcurrentDictionary<int, string> _channelOf = new();
    private readonly Dictionary<int, ITimer> _timers = [];
    private readonly HashSet<string> _channels = [];
    private IPlatform? _platform;
    private volatile NotificationIntent? _lastClicked;
    private int _lastId;

    public NotificationIntent? LastIntent => _lastClicked;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public int Send(string title, string text, DateTime fireTime, string channelId)
    {
        var (id, platform, health) = (++_lastId, Listen(Runtime.Current.Platform), StandInSettings.Instance.Notifications);
        _statuses[id] = NotificationStatus.Scheduled;
        _channelOf[id] = channelId;
        if (health == Health.Stalls || !_channels.Contains(channelId))
            return id;

        var delay = fireTime > Clock.Now ? fireTime - Clock.Now : TimeSpan.Zero;
        _timers[id] = platform.Time.CreateTimer(_ => Log.Guard(Deliver), null, delay, Timeout.InfiniteTimeSpan);
        return id;

        void Deliver()
        {
            if (!_statuses.TryUpdate(id, NotificationStatus.Delivered, NotificationStatus.Scheduled))
                return;
            if (health != Health.Working || !platform.Notify(id, title, text))
                Log.Info($"Notification: {title} / {text}");
        }
    }

    public NotificationStatus StatusOf(int id) => _statuses.GetValueOrDefault(id);

    public void CancelScheduled(int id) => Forget(id);

    public void CancelDisplayed(int id)
    {
        _platform?.Withdraw(id);
        Forget(id);
    }

    public void Dispose()
    {
        _timers.Keys.ToList().ForEach(Forget);
        if (_platform is not null)
            _platform.NotificationClicked -= OnClicked;
    }

    private IPlatform Listen(IPlatform platform)
    {
        if (_platform is null)
            (_platform = platform).NotificationClicked += OnClicked;
        return platform;
    }

    private void OnClicked(int id)
    {
        if (StatusOf(id) == NotificationStatus.Delivered && _channelOf.TryGetValue(id, out var channel))
            _lastClicked = new NotificationIntent(id, channel, Data: "");
    }

    private void Forget(int id)
    {
        _statuses.TryRemove(id, out _);
        _channelOf.TryRemove(id, out _);
        if (_timers.Remove(id, out var timer))
            timer.Dispose();
    }
}
