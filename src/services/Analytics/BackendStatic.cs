/*
 * Forwards analytics events and the account id to BackendManager, and drops stage events.
 */
namespace Tarvello;

/// <summary>The sink of the mobile backend, which has no notion of stages.</summary>
internal sealed class BackendStatic : IStatic
{
    public void LogEvent(string name) => BackendManager.LogEvent(name);

    public void LogEvent(string name, string parameterName, int value) =>
        BackendManager.LogEvent(name, parameterName, value);

    public void LogEvent(string name, string parameterName, string value) =>
        BackendManager.LogEvent(name, parameterName, value);

    /// <summary>
    /// The three stage methods are empty because the interface requires them; callers may call them
    /// freely, but nothing is recorded here.
    /// </summary>
    public void BeginStage(string modeName, string stageId) { }

    public void CompletedStage(string modeName, string stageId) { }

    public void FailedStage(string modeName, string stageId, string cause) { }

    /// <summary>
    /// Sent as an ordinary event, so reaching level 5 logs Level_Up with level = 5.
    /// </summary>
    public void LevelUp(int level) => LogEvent("Level_Up", "level", level);

    public void SetAccount(string accountId) => BackendManager.SetUserId(accountId);
}
