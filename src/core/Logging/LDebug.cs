/*
 * Funnels each line through Write, which reads the switch at every call, so flipping it takes
 * effect with the next line. The public methods only choose the engine's level and the colour. The
 * engine's logger goes by an alias because Log names a method here.
 */
using EngineLog = Tarvello.Engine.Log;

namespace Tarvello;

/// <summary>The app's own log lines, each under a coloured title. <see cref="LogSwitcher"/> turns them off.</summary>
public static class LDebug
{
    private const string DefaultTitle = "Tolvane";
    private const string PlainColor = "00FF2FF";
    private const string WarningColor = "FFF700";

    public static void Log(string message) => Log(DefaultTitle, message);

    public static void Log(string title, string message) => Write(EngineLog.Info, PlainColor, title, message);

    public static void LogWarning(string title, string message) =>
        Write(EngineLog.Warning, WarningColor, title, message);

    public static void LogError(string title, string message) => Write(EngineLog.Error, PlainColor, title, message);

    private static void Write(Action<string> write, string color, string title, string message)
    {
        // The caller has already built the message, so a closed switch spares only the output.
        if (LogSwitcher.Instance.Open)
            write($"<color={color}>{title}:</color> {message}");
    }
}

public sealed class LogSwitcher : ScriptableSingleton<LogSwitcher>, IOptionalConfig
{
    public bool Open { get; set; } = true;
}
