using System.Diagnostics;

namespace Tarvello.Tools.Bench;

/// <summary>
/// Another program, named by the command line in TARVELLO_BENCH_PEER, measured in the same display for comparison:
/// its proportional memory, with that of any processes it starts, once it has had a few seconds to settle.
/// </summary>
internal static class Peer
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static string? Command => Environment.GetEnvironmentVariable("TARVELLO_BENCH_PEER") is { Length: > 0 } line
        ? line
        : null;

    public static double Memory()
    {
        using var process = Process.Start(new ProcessStartInfo("/bin/sh", ["-c", $"exec {Command}"]))!;
        Thread.Sleep(Settling);
        var megabytes = Family(process.Id).Sum(Bench.Memory.Of);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return megabytes;
    }

    private static IEnumerable<int> Family(int process) => File
        .ReadAllText($"/proc/{process}/task/{process}/children")
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(int.Parse)
        .SelectMany(Family)
        .Prepend(process);
}
