using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// The desktop's message bus. Where none runs, a library or program that asks for one starts a bus of its own for the
/// display, and the services that the bus starts in turn, all of which outlive the game. The game keeps them from it.
/// </summary>
internal static partial class SessionBus
{
    private const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>An address of no kind that a client knows, which it refuses at once instead of starting a bus.</summary>
    private const string Nowhere = "disabled:";

    public static bool IsRunning => Environment.GetEnvironmentVariable(AddressVariable) is { Length: > 0 } address
        ? address != Nowhere
        : HasUserBus();

    /// <summary>
    /// Where no bus runs, tells this process's libraries and the programs that it starts so. Called before the process
    /// has threads of its own that may read the environment.
    /// </summary>
    public static void KeepFromStarting()
    {
        if (!OperatingSystem.IsLinux() || IsRunning)
            return;
        Environment.SetEnvironmentVariable(AddressVariable, Nowhere);

        // The runtime keeps a copy of its own; the libraries read the system's.
        _ = SetEnvironment(AddressVariable, Nowhere, overwrite: 1);
    }

    /// <summary>A bus of the user's, which the libraries find in its usual place without being told.</summary>
    private static bool HasUserBus() =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } folder
        && File.Exists(Path.Combine(folder, "bus"));

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
