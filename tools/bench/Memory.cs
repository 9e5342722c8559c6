namespace Tarvello.Tools.Bench;

/// <summary>
/// A process's memory as the system counts it, in megabytes: proportional, its own pages and its share of those it
/// maps with others; and the most that has been resident at once.
/// </summary>
internal static class Memory
{
    public static double Of(int process) => Field($"/proc/{process}/smaps_rollup", "Pss:");

    public static double PeakOf(int process) => Field($"/proc/{process}/status", "VmHWM:");

    public static double ResidentOf(int process) => Field($"/proc/{process}/status", "VmRSS:");

    /// <summary>What the process cannot give back without swap: its anonymous pages, resident or swapped out.</summary>
    public static double AnonymousOf(int process) =>
        Field($"/proc/{process}/status", "RssAnon:") + Field($"/proc/{process}/status", "VmSwap:");

    private static double Field(string path, string name) => File.ReadLines(path)
        .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields[0] == name)
        .Sum(fields => long.Parse(fields[1]) * 1024 / 1e6);
}
