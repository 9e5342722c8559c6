namespace Tarvello.Desktop;

/// <summary>
/// One run of the app in a real window, from the first check of its input to the last write of its data.
/// </summary>
internal static class DesktopHost
{
    /// <param name="compose">Builds the app in the new runtime.</param>
    /// <param name="frameDrawn">Told what each drawn frame cost, from input to screen.</param>
    /// <exception cref="StartUpException">The settings, the display or the data folder cannot be used.</exception>
    public static void Play(LaunchOptions options, Action<Runtime> compose, Action<TimeSpan>? frameDrawn = null)
    {
        SessionBus.KeepFromStarting();
        Sprite.UseBakedArt(typeof(DesktopHost).Assembly);

        // While the window opens, what the start checks is read, then the first picture, which also starts the drawing
        // libraries, and the first screens' art.
        var icon = Sprite.Load("art/brand/icon");
        _ = Task.Run(() =>
        {
            Composition.Prepare();
            icon.Preload();
            ArtPreloader.PreloadFirstScreens();
        });

        // The window stays hidden until its first frame, so a refused start shows nothing but its reason.
        using var signals = new QuitSignals();
        var settings = options.SettingsPath is { } path ? SettingsFile.Load(path) : SettingsFile.Empty;
        using var display = Display.Connect();
        using var window = new GameWindow(options.Size);

        using var speaker = new Speaker();
        using var platform = new DesktopPlatform(options.DataFolder, window, speaker);
        using var logFile = new LogFile(options.DataFolder);
        var log = new GameLog(logFile);
        using var runtime = new Runtime(platform, settings, options.Seed, log.Write);
        logFile.Hold();
        using var input = new InputRelay(runtime, window);
        var loop = new FrameLoop(runtime, window, input, frameDrawn);

        // What reading the art took is given back before the first table adds its own pictures.
        _ = ArtPreloader.Finished.ContinueWith(_ => loop.TrimSoon(), TaskScheduler.Default);

        try
        {
            // What the reading of art reports, before the app or after it, goes to the same log.
            Log.Unowned = log.Write;
            window.Fit(runtime);
            compose(runtime);
            signals.Listen();
            loop.ShowFirstFrame();
            Log.Info($"The first frame is up, drawn {window.DrawnBy}.");

            // The start-up's own code, and what the program's types were unpacked from, are done with.
            loop.TrimSoon();

            window.SetIcon(icon);
            speaker.Open();
            loop.Run(until: () => signals.Received);
        }
        catch (Exception exception) when (exception is not (StartUpException or ContentException))
        {
            // Logged while the log file is still open, so that a player can send it.
            Log.Exception(exception);
            throw;
        }
        finally
        {
            Log.Unowned = null;
        }
    }
}
