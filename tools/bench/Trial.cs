using System.Diagnostics;
using Tarvello.Desktop;

namespace Tarvello.Tools.Bench;

/// <summary>
/// One run of the game in a process of its own and on an empty data folder, so that nothing is cached beforehand.
/// </summary>
internal static class Trial
{
    public const string Switch = "--trial";

    private const int Seed = 1;

    public static List<(string Name, double Value)> Start(Scenario scenario, GameMode mode)
    {
        string[] arguments = [Switch, scenario.Name, $"{mode}", $"{Stopwatch.GetTimestamp()}"];
        using var process = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0
            ? [.. lines.Select(line => line.Split('\t')).Select(note => (note[0], double.Parse(note[1])))]
            : throw new InvalidOperationException($"The trial of {scenario.Name} in {mode} failed.");
    }

    /// <summary>The other side of <see cref="Start"/>.</summary>
    public static int Play(Scenario scenario, string[] arguments)
    {
        var (mode, launch) = (Enum.Parse<GameMode>(arguments[0]), long.Parse(arguments[1]));
        var folder = Directory.CreateTempSubdirectory("tarvello-bench-");
        var meter = new FrameMeter(launch);
        Task script = Task.CompletedTask;
        try
        {
            DesktopHost.Play(new LaunchOptions(folder.FullName, Size: scenario.Window, Seed: Seed), Compose, meter.Add);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        foreach (var (name, value) in meter.Notes)
            Console.WriteLine($"{name}\t{value}");
        Console.Error.Write(script.Exception?.InnerException);
        return script.IsCompletedSuccessfully ? 0 : 1;

        void Compose(Runtime runtime)
        {
            Composition.Start(runtime);
            script = runtime.Scenes.Keep(new Player(meter)).PlayAndQuit(player => scenario.Play(player, mode));
        }
    }
}
