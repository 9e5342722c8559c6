using System.Text;

namespace Tarvello.Desktop;

/// <summary>
/// Writes warnings and errors, and every line when TARVELLO_LOG is "all", to standard error and to the log file.
/// </summary>
internal sealed class GameLog(LogFile file)
{
    private static readonly LogLevel Threshold =
        Environment.GetEnvironmentVariable("TARVELLO_LOG") == "all" ? LogLevel.Info : LogLevel.Warning;

    /// <summary>
    /// Paths and texts reach standard error and output as the system writes them, whatever the console's code page or
    /// the locale. A Windows console keeps its own writers, which speak to it in its own terms.
    /// </summary>
    public static void WriteUtf8()
    {
        if (!OperatingSystem.IsWindows() || Console.IsErrorRedirected)
            Console.SetError(Utf8Writer(Console.OpenStandardError));
        if (!OperatingSystem.IsWindows() || Console.IsOutputRedirected)
            Console.SetOut(Utf8Writer(Console.OpenStandardOutput));
    }

    /// <summary>
    /// A standard stream that was closed before the start, or that goes to a full disk or a reader that has gone,
    /// loses its lines; it never fails whatever was writing.
    /// </summary>
    public static TextWriter Utf8Writer(Func<Stream> open)
    {
        Stream stream;
        try
        {
            stream = open();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return TextWriter.Null;
        }

        return new StreamWriter(new BestEffortStream(stream), new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level < Threshold)
            return;
        var level = entry.Level.ToString().ToLowerInvariant();
        // A message may carry a stranger's text, which must not begin a line of its own nor steer the terminal.
        var trace = entry.StackTrace.Split('\n').Select(static line => Printable.Line(line.TrimEnd()));
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level}: {Printable.Line(entry.Message)}\n{string.Join('\n', trace)}"
            .TrimEnd();
        Console.Error.WriteLine(line);
        file.Write(line);
    }
}
