namespace Tarvello.Desktop;

/// <summary>Writes warnings and errors to standard error, and every line when TARVELLO_LOG is "all".</summary>
internal static class ConsoleLog
{
    private static readonly LogLevel Threshold =
        Environment.GetEnvironmentVariable("TARVELLO_LOG") == "all" ? LogLevel.Info : LogLevel.Warning;

    public static void Write(LogEntry entry)
    {
        if (entry.Level < Threshold)
            return;
        var level = entry.Level.ToString().ToLowerInvariant();
        Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
    }
}
