using System.Diagnostics;
using System.Globalization;
using Tarvello.Desktop;

namespace Tarvello.Tools.Bench;

/// <summary>
/// One run of the game in a process of its own, on an empty data folder unless it returns to one, so that nothing is
/// cached beforehand. The process that started it reads its memory from outside when asked.
/// </summary>
internal static class Trial
{
    public const string Switch = "--trial";

    private const int Seed = 1;
    private const string Fresh = "-";
    private const string Reading = "pss";

    public static List<(string Name, double Value)> Start(Scenario scenario, GameMode mode, string? folder = null)
    {
        string[] arguments = [Switch, scenario.Name, $"{mode}", $"{Stopwatch.GetTimestamp()}", folder ?? Fresh];
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        using var process = Process.Start(start)!;
        List<(string, double)> notes = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var note = line.Split('\t');
            if (note[0] == Reading)
            {
                notes.Add((note[1], Memory.Of(process.Id)));
                notes.Add((AnonymousOf(note[1]), Memory.AnonymousOf(process.Id)));
                process.StandardInput.WriteLine();
            }
            else
            {
                notes.Add((note[0], double.Parse(note[1], CultureInfo.InvariantCulture)));
            }
        }

        process.WaitForExit();
        return process.ExitCode == 0
            ? notes
            : throw new InvalidOperationException($"The trial of {scenario.Name} in {mode} failed.");
    }

    /// <summary>The name under which a reading's anonymous memory is noted, beside its proportional memory.</summary>
    public static string AnonymousOf(string name) => $"{name}, anonymous";

    /// <summary>The other side of <see cref="Start"/>.</summary>
    public static int Play(Scenario scenario, string[] arguments)
    {
        var (mode, launch) = (Enum.Parse<GameMode>(arguments[0]), long.Parse(arguments[1]));
        var isFresh = arguments[2] == Fresh;
        var folder = isFresh ? Directory.CreateTempSubdirectory("tarvello-bench-").FullName : arguments[2];
        var meter = new FrameMeter(launch);
        Task script = Task.CompletedTask;
        try
        {
            var size = scenario.Window;
            DesktopHost.Play(new LaunchOptions(folder, Size: size, Seed: Seed), Compose, meter.Add);
        }
        finally
        {
            if (isFresh)
                Directory.Delete(folder, recursive: true);
        }

        foreach (var (name, value) in meter.Notes)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}\t{value}"));
        Console.Error.Write(script.Exception?.InnerException);
        return script.IsCompletedSuccessfully ? 0 : 1;

        void Compose(Runtime runtime)
        {
            Composition.Start(runtime);
            script = runtime.Scenes.Keep(new Player(meter)).PlayAndQuit(player => scenario.Play(player, mode));
        }
    }

    /// <summary>Has the process that started this one read its memory, and waits until it has.</summary>
    public static void ReadMemory(string name)
    {
        Console.WriteLine($"{Reading}\t{name}");
        Console.Out.Flush();
        Console.ReadLine();
    }
}
