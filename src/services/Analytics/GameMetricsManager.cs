/*
 * Forwards events, missions and the player's level to the IGameMetrics service, which is looked up
 * anew on each call, and keeps the profile that SetAccount gets back in runtime state for SetLevel
 * to use.
 */
namespace Tarvello;

/// <summary>Drives the game-analytics service and holds the player's profile there.</summary>
public static class GameMetricsManager
{
    private const string Channel = "GooglePlay";

    private static IGameMetrics Service => Providers.Current.GameMetrics;

    public static void Init() => Service.Start(SdkConfig.Instance.GameMetricsAppId, Channel);

    public static void LogEvent(string name) => Service.LogEvent(name);

    public static void LogEvent(string name, string parameterName, object value) =>
        Service.LogEvent(name, KeyValuePair.Create(parameterName, value));

    public static void SetAccount(string name) => Runtime.State<Player>().Account = Service.SetProfile(name);

    /// <summary>
    /// Does nothing until SetAccount has stored a profile. A level given earlier is not kept, so it
    /// has to be sent again afterwards.
    /// </summary>
    public static void SetLevel(int level) => Runtime.State<Player>().Account?.SetLevel(level);

    public static void BeginStage(string stage) => Service.BeginMission(stage);

    public static void CompletedStage(string stage) => Service.CompleteMission(stage);

    public static void FailedStage(string stage, string cause) => Service.FailMission(stage, cause);

    private sealed class Player
    {
        public IMetricsProfile? Account { get; set; }
    }
}
