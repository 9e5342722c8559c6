/*
 * Translates the sink calls that IStaticDelegate sends out into GameMetricsManager calls, keeping
 * no state of its own.
 */
namespace Tarvello;

/// <summary>
/// The sink of the game-analytics service, which calls a stage a mission and takes the level as text.
/// </summary>
internal sealed class GameMetricsStatic : IStatic
{
    public void LogEvent(string name) => GameMetricsManager.LogEvent(name);

    public void LogEvent(string name, string parameterName, int value) =>
        GameMetricsManager.LogEvent(name, parameterName, value);

    public void LogEvent(string name, string parameterName, string value) =>
        GameMetricsManager.LogEvent(name, parameterName, value);

    /// <summary>
    /// Only the id goes on: StaticModule has already put the mode into it, as in Klondike_00012.
    /// </summary>
    public void BeginStage(string modeName, string stageId) => GameMetricsManager.BeginStage(stageId);

    public void CompletedStage(string modeName, string stageId) => GameMetricsManager.CompletedStage(stageId);

    public void FailedStage(string modeName, string stageId, string cause) =>
        GameMetricsManager.FailedStage(stageId, cause);

    public void LevelUp(int level)
    {
        // The profile update has no effect before an account is set, while the event below is
        // passed on either way, with level 7 as the text "7".
        GameMetricsManager.SetLevel(level);
        LogEvent("Level_Up", "level", $"{level}");
    }

    public void SetAccount(string accountId) => GameMetricsManager.SetAccount(accountId);
}
