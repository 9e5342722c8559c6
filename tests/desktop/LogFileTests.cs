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
            for (var i = 0; i < 100; i++)
                log.Write($"line {i:D3} {new string('x', 40)}");
            log.Write(new string('é', 5000));
        }

        Assert.Equal([LogFile.OlderName, LogFile.Name], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(_folder), file => Assert.InRange(new FileInfo(file).Length, 1, largest));
        // The two files hold the latest lines without a gap, and the long line is cut.
        string[] kept = [.. File.ReadAllLines(Path.Combine(_folder, LogFile.OlderName)),
            .. File.ReadAllLines(Path.Combine(_folder, LogFile.Name))];
        var numbers = kept[..^1].Select(line => int.Parse(line[5..8])).ToArray();
        Assert.Equal(Enumerable.Range(100 - numbers.Length, numbers.Length), numbers);
        Assert.InRange(numbers.Length, 20, 40);
        Assert.Matches("^é+$", kept[^1]);
    }

    [Fact]
    public void LinesWaitUntilTheFolderIsHeldAndANewRunAppendsUnderItsOwnHeading()
    {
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
        Assert.Equal(["first before", "first after", "second before", "second after"], lines.Where(l => !l.StartsWith("---")));
        Assert.Equal(2, lines.Count(line => line.StartsWith("--- Tarvello ")));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
