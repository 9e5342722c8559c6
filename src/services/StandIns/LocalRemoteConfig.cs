/*
 * Keeps three layers of values: defaults, fetched and active. Fetch fills only the fetched layer,
 * and Read doesn't see those values until Activate promotes them.
 */
namespace Tarvello.StandIns;

/// <summary>Serves remote values from the settings. A dry one throttles its fetches.</summary>
internal sealed class LocalRemoteConfig : IRemoteConfig
{
    private static readonly TimeSpan Throttle = TimeSpan.FromHours(1);

    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private Dictionary<string, string> _fetched = [];
    private Dictionary<string, string> _active = [];

    public FetchInfo LastFetch { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        _defaults = defaults;
        Reply.Soon(done);
    }

    public void Fetch(TimeSpan cacheAge, Action<Task> done) => Reply.Later(settings => settings.RemoteConfig, health =>
    {
        if (health == Health.Working)
        {
            // Values are turned into text here, and a null becomes an empty string. A new
            // dictionary is built each time, so the active one stays as it was.
            _fetched = StandInSettings.Instance.RemoteValues.ToDictionary(pair => pair.Key, pair => $"{pair.Value}");
            LastFetch = new FetchInfo(FetchStatus.Success);
            done(Task.CompletedTask);
            return;
        }

        // A dry fetch at 14:00 reports Throttled until 15:00; a failing one reports Error with no
        // time given.
        LastFetch = health == Health.Dry ? new(FetchStatus.Throttled, Clock.Now + Throttle) : new(FetchStatus.Error);
        done(Task.FromException(new BackendException($"{LastFetch.Status}", "The fetch failed.")));
    });

    public void Activate(Action done)
    {
        _active = _fetched;
        Reply.Soon(done);
    }

    /// <summary>
    /// An active value wins over a default, and a key found in neither gives null.
    /// </summary>
    public string? Read(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key)?.ToString();
}
