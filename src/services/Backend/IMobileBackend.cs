namespace Tarvello;

/// <summary>
/// What the app needs of a mobile backend. Every callback comes later, on the frame thread; a <see cref="Task"/> handed
/// to one has ended, and tells how.
/// </summary>
public interface IMobileBackend
{
    IBackendAnalytics Analytics { get; }

    IRemoteConfig RemoteConfig { get; }

    IPushMessaging Push { get; }

    void CheckDependencies(Action<DependencyStatus> done);
}

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

public interface IBackendAnalytics
{
    /// <summary>Records an event; each value is an integer or a text.</summary>
    void LogEvent(string name, params KeyValuePair<string, object>[] parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    void Fetch(TimeSpan cacheAge, Action<Task> done);

    /// <summary>Makes the fetched values the ones that are read.</summary>
    void Activate(Action done);

    /// <summary>The active value as text, else the default, else null.</summary>
    string? Read(string key);
}

public readonly record struct FetchInfo(FetchStatus Status, DateTime ThrottledUntil = default);

public enum FetchStatus
{
    Pending,
    Success,
    Invalid,
    Throttled,
    Error,
}

public interface IPushMessaging
{
    event EventHandler<string> TokenReceived;

    event EventHandler<PushMessage> MessageReceived;

    void EnableTokenRegistration();

    void Subscribe(string topic, Action<Task> done);
}

public sealed record PushMessage(
    string? From, PushNotification? Notification, string? Link, IReadOnlyDictionary<string, string>? Data);

public sealed record PushNotification(string? Title, string? Body, string? ChannelId);

/// <summary>A failure that the backend reports under a name of its own.</summary>
public sealed class BackendException(string errorName, string message) : Exception(message)
{
    public string ErrorName => errorName;
}
