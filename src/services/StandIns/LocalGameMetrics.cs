/*
 * Writes each metrics call as a journal line, told apart by its kind. Start opens the journal, and
 * until it has done so the other calls are silently dropped.
 */
namespace Tarvello.StandIns;

/// <summary>Game analytics in a journal in the data folder.</summary>
internal sealed class LocalGameMetrics : IGameMetrics
{
    private JsonLinesFile? _journal;

    public void Start(string appId, string channel)
    {
        // Health is checked only here. Once open, the journal is kept, even if a later Start finds
        // the service in trouble.
        if (StandInSettings.Instance.GameMetrics == Health.Working)
            _journal ??= JsonLinesFile.Analytics("metrics");
        _journal?.Append("start", channel);
    }

    public void LogEvent(string name, params KeyValuePair<string, object>[] parameters) =>
        _journal?.Append("event", name, parameters);

    public IMetricsProfile SetProfile(string accountId)
    {
        _journal?.Append("profile", accountId);
        // The profile keeps the journal as it is now, so one made before Start goes on recording
        // nothing.
        return new Profile(_journal, accountId);
    }

    public void BeginMission(string missionId) => _journal?.Append("missionBegun", missionId);

    public void CompleteMission(string missionId) => _journal?.Append("missionCompleted", missionId);

    public void FailMission(string missionId, string cause) =>
        _journal?.Append("missionFailed", missionId, [new("cause", cause)]);

    private sealed class Profile(JsonLinesFile? journal, string accountId) : IMetricsProfile
    {
        /// <summary>
        /// Level lines repeat the account id under the same kind, which ties them to their profile.
        /// </summary>
        public void SetLevel(int level) => journal?.Append("profile", accountId, [new("level", level)]);
    }
}
