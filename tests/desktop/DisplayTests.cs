using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

/// <summary>Sets the display's variables, which the whole process shares.</summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class DisplayTests : IDisposable
{
    private static readonly string[] Variables = ["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"];

    private readonly Dictionary<string, string?> _before = Variables.ToDictionary(
        name => name, Environment.GetEnvironmentVariable);

    private readonly string _runtime = Directory.CreateTempSubdirectory("display-").FullName;

    public void Dispose()
    {
        foreach (var (name, value) in _before)
            Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(_runtime, recursive: true);
    }

    /// <summary>
    /// A desktop is at hand only where its socket is: a variable left behind by one that has gone, or one that names a
    /// server elsewhere, has the app wait for SDL's own answer.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(":{0}", null, true)]
    [InlineData(":{0}.1", null, true)]
    [InlineData("unix:{0}", null, true)]
    [InlineData(":{1}", null, false)]
    [InlineData("elsewhere:{0}", null, false)]
    [InlineData(":x", null, false)]
    [InlineData(null, "wayland-test", true)]
    [InlineData(null, "wayland-gone", false)]
    [InlineData(":{1}", "wayland-test", true)]
    public void ADesktopIsAtHandOnlyWhereItsSocketIs(string? x11, string? wayland, bool isAtHand)
    {
        // The local servers' sockets are there only where one has run.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/tmp/.X11-unix"))
            return;
        var there = Enumerable.Range(100, 800).First(number => !File.Exists($"/tmp/.X11-unix/X{number}"));
        var socket = $"/tmp/.X11-unix/X{there}";
        File.WriteAllBytes(socket, []);
        File.WriteAllBytes(Path.Combine(_runtime, "wayland-test"), []);
        try
        {
            var gone = Enumerable.Range(there + 1, 800).First(number => !File.Exists($"/tmp/.X11-unix/X{number}"));
            Environment.SetEnvironmentVariable("DISPLAY", x11 is null ? null : string.Format(x11, there, gone));
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", _runtime);
            Assert.Equal(isAtHand, Display.IsAtHand());
        }
        finally
        {
            File.Delete(socket);
        }
    }
}
