/*
 * Stands in for the backend by bundling local remote config and push messaging with analytics,
 * which this class implements itself by appending each call to one journal.
 */
namespace Tarvello.StandIns;

/// <summary>A mobile backend on this device, whose analytics go to a journal in the data folder.</summary>
internal sealed class LocalBackend : IMobileBackend, IBackendAnalytics
{
    private readonly JsonLinesFile _journal = JsonLinesFile.Analytics("backend");

    public IBackendAnalytics Analytics => this;

    public IRemoteConfig RemoteConfig { get; } = new LocalRemoteConfig();

    public IPushMessaging Push { get; } = new LocalPushMessaging();

    /// <summary>
    /// A stall delays this answer; Fails and Dry both come out as UnavailableOther.
    /// </summary>
    public void CheckDependencies(Action<DependencyStatus> done) => Reply.Later(
        settings => settings.Backend,
        health => done(health == Health.Working ? DependencyStatus.Available : DependencyStatus.UnavailableOther));

    public void LogEvent(string name, params KeyValuePair<string, object>[] parameters) =>
        _journal.Append("event", name, parameters);

    /// <summary>
    /// The id is written as the value of the "user" key, with no further values on the line.
    /// </summary>
    public void SetUserId(string userId) => _journal.Append("user", userId);

    public void SetUserProperty(string name, string value) => _journal.Append("property", name, [new("value", value)]);
}
