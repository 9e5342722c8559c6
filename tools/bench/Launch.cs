using System.Diagnostics;

namespace Tarvello.Tools.Bench;

/// <summary>
/// A program started from a command line and watched from outside, together with any processes that it starts: the
/// time since it was started, its memory and its processor time.
/// </summary>
internal sealed class Launch : IDisposable
{
    private static readonly double TicksPerSecond = 100;

    private readonly Process _process;
    private readonly long _started;

    private Launch(string command, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec {command}"]) { RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _started = Stopwatch.GetTimestamp();
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
    }

    public TimeSpan Age => Stopwatch.GetElapsedTime(_started);

    /// <summary>Proportional memory, in megabytes.</summary>
    public double Memory => Family().Sum(Bench.Memory.Of);

    /// <summary>Anonymous memory, resident or swapped out, in megabytes.</summary>
    public double Anonymous => Family().Sum(Bench.Memory.AnonymousOf);

    public double Resident => Family().Sum(Bench.Memory.ResidentOf);

    /// <summary>Shared memory that is resident, such as the window's pixels that it shares with the display server.
    /// </summary>
    public double Shared => Family().Sum(Bench.Memory.SharedOf);

    /// <summary>The processes running this program now, other than this one's, or one of the other programs.</summary>
    public IEnumerable<string> Others(IEnumerable<string> programs) => Bench.Memory.OtherCopies(
        programs.Select(Path.GetFullPath).Append(Bench.Memory.ProgramOf(_process.Id)).OfType<string>().ToHashSet(),
        Family().ToList());

    /// <summary>The most memory that has been resident at once, in megabytes.</summary>
    public double PeakResident => Family().Sum(Bench.Memory.PeakOf);

    /// <summary>Processor time of every thread so far.</summary>
    public TimeSpan ProcessorTime => TimeSpan.FromSeconds(Family().Sum(Ticks) / TicksPerSecond);

    public static Launch Start(string command, IReadOnlyDictionary<string, string>? environment = null) =>
        new(command, environment ?? new Dictionary<string, string>());

    /// <summary>Waits until the program has had the given time since its start.</summary>
    public void WaitUntil(TimeSpan age)
    {
        if (age > Age)
            Thread.Sleep(age - Age);
    }

    /// <summary>The share of one core that the program used while the action lasted.</summary>
    public double ProcessorShare(Action action) => ProcessorShare(action, server: null).Own;

    /// <summary>The shares of one core that the program and the display server used while the action lasted; the
    /// server's is zero if there is none to read.</summary>
    public (double Own, double Server) ProcessorShare(Action action, DisplayServer? server)
    {
        var (before, served, start) = (ProcessorTime, server?.ProcessorTime, Stopwatch.GetTimestamp());
        action();
        var (took, lasted) = (ProcessorTime - before, Stopwatch.GetElapsedTime(start));
        return (100 * took / lasted, 100 * (server?.ProcessorTime - served ?? TimeSpan.Zero) / lasted);
    }

    /// <summary>Asks the program to quit, as the desktop would at logging out, and makes sure that it has.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
            Process.Start("kill", ["-TERM", $"{_process.Id}"]).WaitForExit();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(10)))
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    public static TimeSpan ProcessorTimeOf(int process) => TimeSpan.FromSeconds(Ticks(process) / TicksPerSecond);

    private static double Ticks(int process)
    {
        // The name, in brackets, may hold spaces; the times are the 14th and 15th fields.
        var stat = File.ReadAllText($"/proc/{process}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return double.Parse(fields[11]) + double.Parse(fields[12]);
    }

    private IEnumerable<int> Family() => Family(_process.Id).ToList();

    private static IEnumerable<int> Family(int process) => File
        .ReadAllText($"/proc/{process}/task/{process}/children")
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(int.Parse)
        .SelectMany(Family)
        .Prepend(process);
}
