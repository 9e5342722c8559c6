using System.Collections.Concurrent;

namespace Tarvello.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The engine's log. Safe from any thread.</summary>
public static class Log
{
    // Far more than the reading of the first screens' art can report before the window takes its lines.
    private const int MostWaiting = 100;

    private static readonly ConcurrentQueue<LogEntry> Waiting = new();
    private static Action<LogEntry>? _unowned;

    /// <summary>
    /// Takes the lines of work that no app owns, such as the reading of art that starts before the app does, with
    /// those that came before it was set. The window writes them with its own; elsewhere they are left out.
    /// </summary>
    public static Action<LogEntry>? Unowned
    {
        set
        {
            _unowned = value;
            while (value is not null && Waiting.TryDequeue(out var entry))
                value(entry);
        }
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(new LogEntry(
        LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Masks a secret, such as a token, in every later entry of the current app's log.</summary>
    public static void Conceal(string secret) => Runtime.CurrentOrNull?.Conceal(secret);

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(callback, static callback => callback());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.Report(entry);
        else if (_unowned is { } take)
            take(entry);
        else if (Waiting.Count < MostWaiting)
            Waiting.Enqueue(entry);
    }
}
