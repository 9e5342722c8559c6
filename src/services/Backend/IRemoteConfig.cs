namespace Tarvello;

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
