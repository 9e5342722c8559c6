using System.Collections.Concurrent;

namespace Tarvello.Tests.Reliability;

/// <summary>Runs many cases side by side, as many as the environment asks for.</summary>
internal static class LongRun
{
    public static int? Number(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text ? int.Parse(text) : null;

    /// <summary>A case that fails does not stop the others, so that one long run shows every fault.</summary>
    public static List<string> Failures<T>(IEnumerable<T> cases, Action<T> run)
    {
        var failures = new ConcurrentQueue<string>();
        var oneAtATime = Partitioner.Create(cases, EnumerablePartitionerOptions.NoBuffering);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(oneAtATime, options, each =>
        {
            try
            {
                run(each);
            }
            catch (Exception fault)
            {
                failures.Enqueue($"Case {each}: {fault}");
            }
        });
        return [.. failures];
    }
}
