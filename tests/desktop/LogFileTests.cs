/*
 * Checks LogFile on real files: its size limit and rotation, the lines kept back until Hold, and
 * what happens when the log cannot be written. A log that fails must cost only its own lines, with
 * one warning on the terminal writer passed in. Several cases need Unix tools or file modes and
 * return early on Windows, and the full-disk case needs a small disk that can be mounted. The last
 * tests put GameLog.Utf8Writer under the same demand for standard streams.
 */
using System.Diagnostics;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-log-").FullName;

    [Fact]
    public void TheLogStaysBelowItsSizeAndKeepsOneOlderFile()
    {
        const int largest = 1000;
        using (var log = new LogFile(_folder, largest))
        {
            log.Hold();
            // Each line is 49 characters and a line break, so about twenty fit into one file of
            // 1000 bytes.
            for (var i = 0; i < 100; i++)
                log.Write($"line {i:D3} {new string('x', 40)}");
            // In UTF-8 this letter takes two bytes, so the line is 10,000 bytes long, ten times
            // what a file may hold. A cut through the middle of a letter would show up in the
            // match below.
            log.Write(new string('é', 5000));
        }

        Assert.Equal([LogFile.OlderName, LogFile.Name], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(_folder), file => Assert.InRange(new FileInfo(file).Length, 1, largest));
        // The two files hold the latest lines without a gap, and the long line is cut.
        string[] kept = [.. File.ReadAllLines(Path.Combine(_folder, LogFile.OlderName)),
            .. File.ReadAllLines(Path.Combine(_folder, LogFile.Name))];
        // Takes the three digits after "line " and leaves out the long last line. The run's
        // heading has been rotated away by now; it would not parse as a number.
        var numbers = kept[..^1].Select(line => int.Parse(line[5..8])).ToArray();
        // The numbers must run on without a gap and end at 99, the last one written.
        Assert.Equal(Enumerable.Range(100 - numbers.Length, numbers.Length), numbers);
        Assert.InRange(numbers.Length, 20, 40);
        Assert.Matches("^é+$", kept[^1]);
    }

    [Fact]
    public void LinesWaitUntilTheFolderIsHeldAndANewRunAppendsUnderItsOwnHeading()
    {
        // Neither writing nor disposing may create a file before Hold, so a refused second start
        // leaves the running game's log alone.
        using (var refused = new LogFile(_folder))
            refused.Write("a second start, which never holds the folder");
        Assert.Empty(Directory.GetFiles(_folder));

        foreach (var run in new[] { "first", "second" })
        {
            using var log = new LogFile(_folder);
            log.Write($"{run} before");
            log.Hold();
            log.Write($"{run} after");
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, LogFile.Name));
        // The line written before Hold is kept and comes out ahead of the later one, and the
        // second run adds to the first run's file.
        Assert.Equal(["first before", "first after", "second before", "second after"], lines.Where(l => !l.StartsWith("---")));
        Assert.Equal(2, lines.Count(line => line.StartsWith("--- Tarvello ")));
    }

    /// <summary>
    /// Whatever stands in the log's place, the lines go nowhere else, nothing waits, and standard error says once that
    /// the run keeps no log.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("second name")]
    [InlineData("folder")]
    [InlineData("read-only")]
    [InlineData("older is a folder")]
    public void ALogFileThatIsNoFileOfOursIsNeverWrittenThroughAndSaysSoOnce(string planted)
    {
        // Root may write to a read-only file, so that one case would prove nothing there; the
        // other cases still run.
        if (OperatingSystem.IsWindows() || planted == "read-only" && Environment.UserName == "root")
            return;
        var log = Path.Combine(_folder, LogFile.Name);
        // The target lies in a folder of its own, so a log that followed a link would change a
        // file outside the log's folder.
        var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("tarvello-elsewhere-").FullName, "target");
        File.WriteAllText(elsewhere, "someone else's\n");
        switch (planted)
        {
            // Opening a pipe for writing normally blocks until someone reads from it, and here
            // nobody does.
            case "pipe":
                Run("mkfifo", log);
                break;
            case "link":
                File.CreateSymbolicLink(log, elsewhere);
                break;
            // A hard link is the same file under a second name and looks like an ordinary file
            // when opened, unlike a symbolic link.
            case "second name":
                Run("ln", elsewhere, log);
                break;
            case "folder":
                Directory.CreateDirectory(log);
                break;
            case "read-only":
                File.WriteAllText(log, "before\n");
                File.SetUnixFileMode(log, UnixFileMode.UserRead);
                break;
            // The log itself can be opened here; trouble comes only when it is full and has to
            // move to the older name.
            case "older is a folder":
                Directory.CreateDirectory(Path.Combine(_folder, LogFile.OlderName));
                break;
        }

        var terminal = new StringWriter();
        // The log runs on its own thread so that one stuck on the pipe fails the Join below and
        // does not hang the test; as a background thread it cannot keep the process alive either.
        var writer = new Thread(() =>
        {
            // Ten lines of 48 bytes go well past 200, so the rotation is reached within the loop.
            using var file = new LogFile(_folder, largestBytes: 200, terminal);
            file.Hold();
            for (var i = 0; i < 10; i++)
                file.Write($"line {i} {new string('x', 40)}");
        })
        { IsBackground = true };
        writer.Start();

        try
        {
            Assert.True(writer.Join(TimeSpan.FromSeconds(10)), "the log waited");
            Assert.Equal("someone else's\n", File.ReadAllText(elsewhere));
            Assert.Contains($"warning: No log is kept in {log} for this run: ", Assert.Single(Lines(terminal)));
        }
        finally
        {
            // A writer that waits on the pipe is let go.
            if (planted == "pipe" && writer.IsAlive)
            {
                using (new FileStream(log, FileMode.Open, FileAccess.Read))
                    writer.Join(1000);
            }

            Directory.Delete(Path.GetDirectoryName(elsewhere)!, recursive: true);
        }
    }

    [Fact]
    public void ALogFileFromBeforeKeepsItsLinesAndBecomesTheOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var log = Path.Combine(_folder, LogFile.Name);
        File.WriteAllText(log, "an earlier run\n");
        // Octal 666 lets everyone read and write, so the check below shows that holding the log
        // narrows the mode.
        File.SetUnixFileMode(log, (UnixFileMode)Convert.ToInt32("666", 8));
        var terminal = new StringWriter();

        using (var file = new LogFile(_folder, terminal: terminal))
        {
            file.Hold();
            file.Write("this run");
        }

        Assert.Equal(PrivateFileMode, File.GetUnixFileMode(log));
        Assert.Equal(["an earlier run", "this run"], File.ReadAllLines(log).Where(l => !l.StartsWith("---")));
        Assert.Empty(terminal.ToString());
    }

    /// <summary>
    /// A disk that fills before the log's first line, or while it writes, costs the log alone: no write fails the game,
    /// and standard error says so once.
    /// </summary>
    [Fact]
    public void AFullDiskNeverFailsAWriteAndIsToldOnce()
    {
        using var disk = SmallDisk.Mount();
        if (disk is null)
            return;
        // The first round has no space from the outset; the second starts with an empty disk and
        // runs out during 400 lines of over 2000 bytes each.
        foreach (var fillFirst in new[] { true, false })
        {
            var folder = Directory.CreateDirectory(Path.Combine(disk.Folder, $"filled first {fillFirst}")).FullName;
            if (fillFirst)
                disk.Fill();
            var terminal = new StringWriter();

            // The log is also disposed of inside the recorded call, so an exception while closing
            // counts as a failure too.
            var thrown = Record.Exception(() =>
            {
                using var file = new LogFile(folder, terminal: terminal);
                file.Hold();
                for (var i = 0; i < 400; i++)
                    file.Write($"line {i} {new string('x', 2000)}");
            });

            Assert.Null(thrown);
            Assert.Contains("No space left on device", Assert.Single(Lines(terminal)));
            // Makes room again, so that the second round can begin its log before the disk fills.
            disk.Empty();
        }

        // Standard error sent to the same disk loses what does not fit.
        disk.Fill();
        // The writer is given a function that opens the stream, so it can also deal with a failure
        // to open.
        using var error = GameLog.Utf8Writer(() => File.Create(Path.Combine(disk.Folder, "error.txt")));
        Assert.Null(Record.Exception(() => error.WriteLine(new string('x', 10_000))));
    }

    /// <summary>
    /// A game started with standard error or output closed, as by 2&gt;&amp;-, or open only to be read, as by
    /// 2&lt;/dev/null, plays on without them.
    /// </summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("read-only")]
    public void AStandardStreamThatTakesNoWritesLosesItsLinesAlone(string kind)
    {
        if (OperatingSystem.IsWindows())
            return;
        // The first kind fails on opening. The second passes a handle opened for reading as one
        // for writing, and without a buffer the failure comes with the write itself and not at a
        // later flush.
        using var stream = GameLog.Utf8Writer(() => kind == "closed"
            ? throw new UnauthorizedAccessException("Bad file descriptor")
            : new FileStream(File.OpenHandle("/dev/null"), FileAccess.Write, bufferSize: 0));

        Assert.Null(Record.Exception(() => stream.WriteLine("a line")));
    }

    private static readonly UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Drops the empty piece after the last line break, so Assert.Single counts real lines.
    /// </summary>
    private static string[] Lines(StringWriter terminal) =>
        terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Waits for the program to end, so the pipe or link is in place before the log is opened; a
    /// failed command fails the test here.
    /// </summary>
    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
