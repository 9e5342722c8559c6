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

/// <summary>A failure that the backend reports under a name of its own.</summary>
public sealed class BackendException(string errorName, string message) : Exception(message)
{
    public string ErrorName => errorName;
}
