namespace Tarvello.Tools.Bench;

/// <summary>
/// A process's memory as the system counts it, in megabytes: proportional, its own pages and its share of those it
/// maps with others; and the most that has been resident at once.
/// </summary>
internal static class Memory
{
    public static double Of(int process) => Field($"/proc/{process}/smaps_rollup", "Pss:");

    public static double PeakOf(int process) => Field($"/proc/{process}/status", "VmHWM:");

    private static double Field(string path, string name) => File.ReadLines(path)
        .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields[0] == name)
        .Sum(fields => long.Parse(fields[1]) * 1024 / 1e6);
}
