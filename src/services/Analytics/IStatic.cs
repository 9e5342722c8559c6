/*
 * Lets IStaticDelegate treat different analytics services alike: an event carries at most one
 * parameter, an integer or a text, and each implementation adapts the calls to its service.
 */
namespace Tarvello;

/// <summary>An analytics sink.</summary>
public interface IStatic
{
    void LogEvent(string name);

    void LogEvent(string name, string parameterName, int value);

    void LogEvent(string name, string parameterName, string value);

    void BeginStage(string modeName, string stageId);

    void CompletedStage(string modeName, string stageId);

    void FailedStage(string modeName, string stageId, string cause);

    void LevelUp(int level);

    void SetAccount(string accountId);
}
