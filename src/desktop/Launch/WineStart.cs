using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Wine cannot map one piece of memory twice, as the runtime's write-xor-execute pages need, and the runtime dies there
/// a second after the window opens. Under Wine alone, the game starts itself again with those pages off; Windows keeps
/// them.
/// </summary>
internal static class WineStart
{
    public const string Variable = "DOTNET_EnableWriteXorExecute";

    /// <summary>
    /// Under Wine, with the pages still on, plays in a second process of the same program, which inherits the
    /// arguments and standard streams, and answers its exit code; null where the game plays in this process.
    /// </summary>
    public static int? PlayAgainIfNeeded(string[] arguments) =>
        IsNeeded(OperatingSystem.IsWindows(), OperatingSystem.IsWindows() && IsUnderWine(), Environment.GetEnvironmentVariable(Variable))
            && Environment.ProcessPath is { } program
            ? Run(program, arguments, Variable, "0")
            : null;

    /// <summary>A value already set, whatever it is, was chosen by whoever started the game.</summary>
    public static bool IsNeeded(bool onWindows, bool underWine, string? value) => onWindows && underWine && value is null;

    /// <summary>
    /// Runs the program with one more variable set, on this process's standard streams, until it ends. On Windows it
    /// ends with this process too, so that a game whose first process was killed holds its data folder no longer.
    /// </summary>
    public static int Run(string program, IEnumerable<string> arguments, string variable, string value)
    {
        var start = new ProcessStartInfo(program, arguments) { UseShellExecute = false };
        start.Environment[variable] = value;
        using var child = Process.Start(start)!;
        ChildJob.Tie(child);
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>Wine's own system library says so; Windows's has no such entry.</summary>
    private static bool IsUnderWine()
    {
        if (!NativeLibrary.TryLoad("ntdll.dll", out var ntdll))
            return false;
        try
        {
            return NativeLibrary.TryGetExport(ntdll, "wine_get_version", out _);
        }
        finally
        {
            NativeLibrary.Free(ntdll);
        }
    }
}
