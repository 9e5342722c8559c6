namespace Tarvello.Tools.Bench;

/// <summary>
/// A process's proportional memory as the system counts it: its own pages, and its share of those it maps with others.
/// </summary>
internal static class Memory
{
    /// <summary>In megabytes.</summary>
    public static double Of(int process) => File.ReadLines($"/proc/{process}/smaps_rollup")
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields[0] == "Pss:")
        .Sum(fields => long.Parse(fields[1]) * 1024 / 1e6);
}
