/*
 * Fans each call out to the sinks in array order, BackendStatic before GameMetricsStatic. The
 * public methods wrap their arguments in a lambda and hand it to Send, which first checks the
 * shared IsOpen switch. A call made while the switch is off is dropped and is not repeated once it
 * is on again.
 */
namespace Tarvello;

/// <summary>Passes each analytics call to every sink. Nothing is queued for a sink that is not ready.</summary>
public static class IStaticDelegate
{
    private static readonly IStatic[] _statics = [new BackendStatic(), new GameMetricsStatic()];

    public static bool IsOpen
    {
        get => Runtime.State<Switch>().IsOpen;
        set => Runtime.State<Switch>().IsOpen = value;
    }

    public static void LogEvent(string name) => Send(sink => sink.LogEvent(name));

    public static void LogEvent(string name, string parameterName, int value) =>
        Send(sink => sink.LogEvent(name, parameterName, value));

    public static void LogEvent(string name, string parameterName, string value) =>
        Send(sink => sink.LogEvent(name, parameterName, value));

    public static void BeginStage(string modeName, string stageId) => Send(sink => sink.BeginStage(modeName, stageId));

    public static void CompletedStage(string modeName, string stageId) =>
        Send(sink => sink.CompletedStage(modeName, stageId));

    public static void FailedStage(string modeName, string stageId, string cause) =>
        Send(sink => sink.FailedStage(modeName, stageId, cause));

    public static void LevelUp(int level) => Send(sink => sink.LevelUp(level));

    public static void SetAccount(string accountId) => Send(sink => sink.SetAccount(accountId));

    private static void Send(Action<IStatic> call)
    {
        if (IsOpen)
            Array.ForEach(_statics, call);
    }

    private sealed class Switch
    {
        /// <summary>
        /// Starts as true, so calls pass from the outset until something switches them off.
        /// </summary>
        public bool IsOpen { get; set; } = true;
    }
}
