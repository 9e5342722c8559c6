namespace Tarvello.Tools.Bench;

/// <summary>
/// A process's memory as the system counts it, in megabytes: proportional, its own pages and its share of those it
/// maps with others; anonymous, what it could not give back without swap, swapped out or not; resident; shared, the
/// resident pages of segments that it maps with others; and the most that has been resident at once.
/// </summary>
internal static class Memory
{
    public static double Of(int process) => Field($"/proc/{process}/smaps_rollup", "Pss:");

    public static double AnonymousOf(int process) => Field($"/proc/{process}/status", "RssAnon:", "VmSwap:");

    public static double ResidentOf(int process) => Field($"/proc/{process}/status", "VmRSS:");

    public static double SharedOf(int process) => Field($"/proc/{process}/status", "RssShmem:");

    public static double PeakOf(int process) => Field($"/proc/{process}/status", "VmHWM:");

    /// <summary>
    /// The processes other than these that run one of these program files: two copies of a program share its pages,
    /// which halves what each one's proportional memory counts of them.
    /// </summary>
    public static IEnumerable<string> OtherCopies(IReadOnlySet<string> programs, IReadOnlyCollection<int> processes)
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var pid) && !processes.Contains(pid) &&
                ProgramOf(pid) is { } program && programs.Contains(program))
                yield return $"{program} ({pid})";
        }
    }

    public static string? ProgramOf(int process)
    {
        try
        {
            return new FileInfo($"/proc/{process}/exe").LinkTarget;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static double Field(string path, params string[] names) => File.ReadLines(path)
        .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields.Length > 1 && names.Contains(fields[0]))
        .Sum(fields => long.Parse(fields[1]) * 1024 / 1e6);
}
