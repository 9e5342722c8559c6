namespace Tarvello.Tests;

/// <summary>A machine with a virtual clock, which records what the app asks of it. It outlives a relaunch.</summary>
public sealed class TestPlatform : TimeProvider, IPlatform
{
    private readonly List<Alarm> _alarms = [];

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tarvello-").FullName;

    public ISecretStore Secrets => new SecretFile(DataFolder);

    /// <summary>The local time. Every frame advances it; a test may set it.</summary>
    public DateTime Now
    {
        get;
        set
        {
            field = value;
            _alarms.FindAll(alarm => alarm.Due <= value).ForEach(alarm => alarm.Ring());
        }
    } = new(2026, 6, 17, 12, 0, 0);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public string Language { get; set; } = "en";

    public bool HasNetwork { get; set; } = true;

    public string Clipboard { get; set; } = "";

    /// <summary>The names of the clips played, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public List<Uri> Links { get; } = [];

    /// <summary>The notifications on the desktop, oldest first.</summary>
    public List<(int Id, string Title, string Text)> Notifications { get; } = [];

    /// <summary>The shape asked for and not yet granted.</summary>
    public WindowShape? PendingShape { get; set; }

    /// <summary>The full screen asked for, or left, and not yet granted.</summary>
    public bool? PendingFullscreen { get; set; }

    public override TimeZoneInfo LocalTimeZone => Zone;

    TimeProvider IPlatform.Time => this;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Now, Zone.GetUtcOffset(Now)).ToUniversalTime();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        _alarms.Add(new Alarm(Now + dueTime, () => callback(state), _alarms));
        return _alarms[^1];
    }

    public void Play(AudioClip clip, int voice)
    {
        Assert.False(clip.Samples.IsEmpty);
        Sounds.Add(Path.GetFileName(clip.Path));
    }

    public void OpenLink(Uri link) => Links.Add(link);

    public event Action<int>? NotificationClicked;

    public bool Notify(int id, string title, string text)
    {
        Notifications.Add((id, title, text));
        return true;
    }

    public void Withdraw(int id) => Notifications.RemoveAll(shown => shown.Id == id);

    /// <summary>The player clicks a notification on the desktop.</summary>
    public void Click(int id) => NotificationClicked?.Invoke(id);

    public void RequestShape(WindowShape shape) => PendingShape = shape;

    public void SetFullscreen(bool fullscreen) => PendingFullscreen = fullscreen;

    /// <summary>A timer on the virtual clock, which rings once.</summary>
    private sealed record Alarm(DateTime Due, Action Callback, List<Alarm> Pending) : ITimer
    {
        public void Ring()
        {
            Dispose();
            Callback();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period) => false;

        public void Dispose() => Pending.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
