/*
 * Checks how notifications and stored secrets behave with and without a D-Bus session bus. The
 * constructor points the runtime folder and PATH at a fresh folder with scripts in place of the
 * two programs. Each test sets up its bus state and calls KeepFromStarting before it makes a
 * notifier or keyring, and the calls file tells whether a script ran. Dispose puts the variables
 * back.
 */
using System.Diagnostics;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

/// <summary>Tests that change the environment of the whole process for a while, and so run alone.</summary>
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

/// <summary>The desktop's programs are scripts here, which write down that they were called.</summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class SessionBusTests : IDisposable
{
    private static readonly string[] Variables = ["DBUS_SESSION_BUS_ADDRESS", "XDG_RUNTIME_DIR", "PATH"];

    private readonly string _folder = Directory.CreateTempSubdirectory("session-bus-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so these are the values from before it
    /// changes them; null marks a variable that was not set.
    /// </summary>
    private readonly Dictionary<string, string?> _before = Variables.ToDictionary(
        name => name, Environment.GetEnvironmentVariable);

    public SessionBusTests()
    {
        Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", _folder);
        Environment.SetEnvironmentVariable("PATH", _folder);
        foreach (var program in new[] { "notify-send", "secret-tool" })
        {
            var path = Path.Combine(_folder, program);
            File.WriteAllText(path, $"#!/bin/sh\necho {program} >> {Calls}\n");
            // The constructor also runs on systems where the tests return at once, and setting a
            // Unix file mode throws on Windows.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private string Calls => Path.Combine(_folder, "calls");

    /// <summary>Where no bus runs, one that a program of the game started would outlive it, with its services.</summary>
    [Fact]
    public void WithoutAMessageBusNothingThatTheGameStartsStartsOne()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", null);

        SessionBus.KeepFromStarting();

        using (var notifier = Notifier.ForThisSystem(_ => { }))
            Assert.False(notifier.Show(1, "Title", "Text"));
        new Keyring(new SecretFile(_folder)).Write("user_token", "a-token-of-the-server");
        Assert.Equal("a-token-of-the-server", File.ReadAllText(Path.Combine(_folder, "user_token.secret")));
        Assert.False(File.Exists(Calls));
        // A child process inherits the variable, so this is what a program started by the game
        // would see.
        Assert.Equal("disabled:", Run("/bin/sh", "-c", "printf %s \"$DBUS_SESSION_BUS_ADDRESS\""));
    }

    [Fact]
    public void ARunningBusIsLeftAsItIsAndUsed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", null);
        // An empty file named bus in the runtime folder is enough to count as a running bus.
        using (File.Create(Path.Combine(_folder, "bus")))
        {
        }

        SessionBus.KeepFromStarting();

        Assert.Equal("", Run("/bin/sh", "-c", "printf %s \"$DBUS_SESSION_BUS_ADDRESS\""));
        using var notifier = Notifier.ForThisSystem(_ => { });
        Assert.True(notifier.Show(1, "Title", "Text"));
        // The script runs in a process of its own and may write its line after Show has returned.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Calls), TimeSpan.FromSeconds(60)));
    }

    public void Dispose()
    {
        foreach (var (name, value) in _before)
            Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(_folder, recursive: true);
    }

    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Reading comes before waiting, as a child that fills the pipe would otherwise never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
