using System.Collections.Concurrent;
using System.Diagnostics;
using System.Drawing;
using Tarvello.Desktop;

namespace Tarvello.Tests;

/// <summary>
/// The real app with no window, on a virtual clock and a fixed seed. An error or exception in the log fails the test,
/// unless the test has said that it expects it.
/// </summary>
public sealed class TestApp : IDisposable
{
    public static readonly (int Width, int Height) Landscape = (1280, 800);
    public static readonly (int Width, int Height) Portrait = (480, 840);

    /// <summary>The whole screen, which a full-screen window fills.</summary>
    public static readonly (int Width, int Height) Monitor = (1920, 1080);

    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.FramesPerSecond + 1);
    private static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _unchecked = new();
    private readonly List<string> _expected = [];
    private (int Width, int Height) _size = Landscape;
    private (int Width, int Height)? _sizeBeforeFullscreen;
    private WindowShape _shape;

    public TestPlatform Platform { get; } = new();

    /// <summary>The text of the settings file, read at each launch.</summary>
    public string Settings { get; set; } = "{}";

    /// <summary>A settings file to read in place of <see cref="Settings"/>, as the program reads it.</summary>
    public string? SettingsPath { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>What each launch starts.</summary>
    public Action<Runtime> Program { get; init; } = Composition.Start;

    public Runtime Runtime { get; private set; } = null!;

    public IEnumerable<string> LogLines => _log.Select(entry => entry.Message);

    /// <summary>Launches the app and waits until it is ready for the player.</summary>
    /// <param name="stored">
    /// Preferences that are there before the launch: whole numbers, floats, flags and texts.
    /// </param>
    public static TestApp Start(
        int? coins = null,
        string settings = "{}",
        DateTime? now = null,
        int seed = 1,
        params (string Key, object Value)[] stored)
    {
        var app = new TestApp { Settings = settings, Seed = seed };
        app.Platform.Now = now ?? app.Platform.Now;
        return app.Store(coins is { } count ? [("CoinCountKey", count), .. stored] : stored).Launch().WaitUntilReady();
    }

    /// <summary>The engine alone, with one empty canvas.</summary>
    public static TestApp Bare(out Canvas canvas)
    {
        var app = new TestApp { Program = _ => { } }.Launch();
        canvas = app.Runtime.Scenes.Keep(new Canvas());
        return app;
    }

    /// <summary>Writes preferences while the app is not running.</summary>
    public TestApp Store(params (string Key, object Value)[] values)
    {
        if (values.Length == 0)
            return this;
        using var preferences = Preferences.Open(Platform.DataFolder, Assert.Fail);
        foreach (var (key, value) in values)
        {
            if (value is string text)
                preferences.SetString(key, text);
            else if (value is float number)
                preferences.SetFloat(key, number);
            else if (value is long large)
                preferences.SetLong(key, large);
            else
                preferences.SetInt(key, Convert.ToInt32(value));
        }

        preferences.Flush();
        return this;
    }

    /// <summary>Starts the process; no frame has run yet.</summary>
    public TestApp Launch()
    {
        var settings = SettingsPath is { } path ? SettingsFile.Load(path) : SettingsFile.Parse(Settings);
        Runtime = new Runtime(Platform, settings, Seed, Record);
        GrantWindow();
        Program(Runtime);
        return this;
    }

    /// <summary>Ends the process. Its window goes, and the next opens at the size that this one had at first.</summary>
    public TestApp Quit()
    {
        Runtime.MakeCurrent();
        Runtime.Dispose();
        (_size, _sizeBeforeFullscreen) = (_sizeBeforeFullscreen ?? _size, null);
        return CheckLog();
    }

    /// <summary>Quits and starts again on the same data, with some stored values changed in between.</summary>
    public TestApp Relaunch(params (string Key, object Value)[] stored) =>
        Quit().Store(stored).Launch().WaitUntilReady();

    /// <summary>Starts again on what the last frame stored, as if the process had had no chance to quit.</summary>
    public TestApp KillAndRelaunch()
    {
        var path = Path.Combine(Platform.DataFolder, "preferences.json");
        Runtime.Preferences.Flush();
        var stored = File.ReadAllBytes(path);
        Quit();
        File.WriteAllBytes(path, stored);
        return Launch().WaitUntilReady();
    }

    public TestApp WaitUntilReady() =>
        WaitUntil(this.Shows<HomeGameUI>, failure: () => "The home screen did not appear.");

    public TestApp Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            Platform.Now += Frame;
            Runtime.Step();
            GrantWindow();
            CheckLog();
        }

        return this;
    }

    public TestApp Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Clock.FramesPerSecond));

    /// <summary>
    /// Runs frames until a condition holds. Frames spent waiting for real background work are not counted.
    /// </summary>
    public TestApp WaitUntil(Func<bool> condition, float seconds = 15, Func<string>? failure = null)
    {
        var watch = Stopwatch.StartNew();
        for (var left = seconds * Clock.FramesPerSecond; !condition(); Step())
        {
            if (Runtime.IsBusy && watch.Elapsed < LongestBackgroundWork)
                Thread.Sleep(4);
            else if (left-- <= 0)
                Assert.Fail(failure?.Invoke() ?? $"The condition did not come true in {seconds} s.");
        }

        return this;
    }

    public TestApp Resize((int Width, int Height) size)
    {
        _size = size;
        Runtime.Resize(size.Width, size.Height);
        return Step();
    }

    /// <summary>
    /// Allows errors and exceptions whose message holds a text. At least one must come before the test ends.
    /// </summary>
    public TestApp ExpectError(string text)
    {
        _expected.Add(text);
        return this;
    }

    public void Dispose()
    {
        try
        {
            // A refused launch leaves nothing to quit.
            if (Runtime is not null)
                Quit();
            foreach (var text in _expected)
                Assert.Contains(_log, entry => entry.Level >= LogLevel.Error && entry.Message.Contains(text));
        }
        finally
        {
            Directory.Delete(Platform.DataFolder, recursive: true);
        }
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Level >= LogLevel.Error)
            _unchecked.Enqueue(entry);
    }

    private TestApp CheckLog()
    {
        while (_unchecked.TryDequeue(out var entry))
        {
            if (_expected.Exists(entry.Message.Contains))
                continue;

            // The first fault is the one to read; those that follow from it would only hide it.
            _unchecked.Clear();
            Assert.Fail($"The app logged: {entry.Message}\n{entry.StackTrace}");
        }

        return this;
    }

    /// <summary>
    /// Fills the monitor or turns the window as a desktop does. A full screen shows a shape that it lacks between bars,
    /// and the window that it leaves takes the shape.
    /// </summary>
    private void GrantWindow()
    {
        var (fullscreen, shape) = (Platform.PendingFullscreen, Platform.PendingShape);
        (Platform.PendingFullscreen, Platform.PendingShape, _shape) = (null, null, shape ?? _shape);
        if (fullscreen == true && _sizeBeforeFullscreen is null)
            (_sizeBeforeFullscreen, _size) = (_size, Monitor);
        else if (fullscreen == false && _sizeBeforeFullscreen is { } windowed)
            (_sizeBeforeFullscreen, _size, shape) = (null, windowed, _shape);
        if (shape is not null && _sizeBeforeFullscreen is null && !SizeOf(_size).Has(_shape))
            _size = _shape == WindowShape.Portrait ? Portrait : Landscape;
        var picture = WindowGeometry.Picture(SizeOf(_size), _shape);
        Runtime.Resize(picture.Width, picture.Height);

        static Size SizeOf((int Width, int Height) size) => new(size.Width, size.Height);
    }
}
