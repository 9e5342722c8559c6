namespace Tarvello;

/// <summary>What the app needs of a game-analytics service. Until it is started it drops everything.</summary>
public interface IGameMetrics
{
    void Start(string appId, string channel);

    /// <summary>Records an event; each value is an integer or a text.</summary>
    void LogEvent(string name, params KeyValuePair<string, object>[] parameters);

    IMetricsProfile SetProfile(string accountId);

    void BeginMission(string missionId);

    void CompleteMission(string missionId);

    void FailMission(string missionId, string cause);
}

public interface IMetricsProfile
{
    void SetLevel(int level);
}
