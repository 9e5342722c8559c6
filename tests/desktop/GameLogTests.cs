/*
 * Sends entries through GameLog into a real LogFile and reads the file back, to check how line
 * breaks and control characters are written.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class GameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-game-log-").FullName;

    [Fact]
    public void AMessageTakesOneLineAndCannotSteerTheTerminalWhileATraceKeepsItsLines()
    {
        // The block closes the log before the file is read back.
        using (var file = new LogFile(_folder))
        {
            file.Hold();
            var log = new GameLog(file);
            log.Write(new LogEntry(LogLevel.Warning, "x\n12:00:00.000 error: forged\u001b]0;title\u0007"));
            // Breaks in a trace do start new lines, but an escape character within one is still
            // spelt out.
            log.Write(new LogEntry(LogLevel.Exception, "Boom", "   at One()\r\n   at Two()\u001b[2J"));
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, LogFile.Name)).Where(line => !line.StartsWith("---"));
        // A message starts with a time stamp of 12 characters, which is cut off before comparing;
        // trace lines carry none.
        Assert.Equal(
            [
                @" warning: x\n12:00:00.000 error: forged\u001b]0;title\u0007",
                " exception: Boom",
                "   at One()",
                @"   at Two()\u001b[2J",
            ],
            lines.Select(line => line.StartsWith("   at") ? line : line[12..]));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
