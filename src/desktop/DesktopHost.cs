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
        var settings = options.SettingsPath is { } path ? SettingsFile.Load(path) : SettingsFile.Empty;

        // Starting SDL and opening the window keep this thread for some tens of milliseconds, most of them spent
        // waiting on the display server and reading the locale's compose table. Meanwhile the app is built on another
        // thread, after what its checks read, and the icon and the first screens' art are read on others.
        //
        // Where no display is at hand, SDL is likely to refuse, and the app is built only after it has not: building
        // it opens the data folder, and a start refused so leaves the folder as it was, a damaged preferences file
        // among it, for the next start to tell the player of.
        var language = DesktopPlatform.PreferredLanguage();
        Task<Built> Build() => Task.Run(() => Built.Make(options, settings, language, compose));
        var building = Display.IsAtHand() ? Build() : null;
        var icon = Task.Run(() => GameWindow.IconPixels(Sprite.Load("art/brand/icon")));
        _ = Task.Run(ArtPreloader.PreloadFirstScreens);

        // The window stays hidden until its first frame, so a refused start shows nothing but its reason.
        using var signals = new QuitSignals();
        using var display = Opening(building, Display.Connect);
        using var window = Opening(building ??= Build(), () => new GameWindow(options.Size));
        using var app = building.GetAwaiter().GetResult();
        var runtime = app.Runtime;
        runtime.MakeCurrent();
        app.Platform.Attach(window);
        using var input = new InputRelay(runtime, window);
        var loop = new FrameLoop(runtime, window, input, frameDrawn);

        // What reading the art took is given back before the first table adds its own pictures.
        _ = ArtPreloader.Finished.ContinueWith(_ => loop.TrimSoon(), TaskScheduler.Default);

        try
        {
            // Given while the window is hidden, the icon is there as it shows, and costs the first frame no wait for
            // the display server, which is busy with that frame's pixels afterwards.
            using (var pixels = icon.GetAwaiter().GetResult())
                window.SetIcon(pixels);
            window.Fit(runtime);
            signals.Listen();
            loop.ShowFirstFrame();
            Log.Info($"The first frame is up, drawn {window.DrawnBy}.");

            // The start-up's own code, and what the program's types were unpacked from, are done with.
            loop.TrimSoon();

            // Opening the sound device loads the sound servers' libraries and connects to them, which slowed the
            // painting of home beside it; nothing sounds before home is up.
            loop.Run(until: () => signals.Received, afterNextPicture: app.Speaker.Open);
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

    /// <summary>Opens a part of the window; if it cannot be, the app being built is let go of once it is.</summary>
    private static T Opening<T>(Task<Built>? building, Func<T> open)
    {
        try
        {
            return open();
        }
        catch
        {
            if (building is null)
                throw;
            Task.WaitAny(building);
            if (building.IsCompletedSuccessfully)
                building.Result.Dispose();
            throw;
        }
    }

    /// <summary>The app and what it speaks to the machine through, made before there is a window.</summary>
    private sealed class Built(Speaker speaker, DesktopPlatform platform, LogFile logFile, Runtime runtime)
        : IDisposable
    {
        public Speaker Speaker => speaker;

        public DesktopPlatform Platform => platform;

        public Runtime Runtime => runtime;

        /// <param name="language">Asked of SDL on the window's thread, before SDL starts there.</param>
        public static Built Make(LaunchOptions options, SettingsFile settings, string language, Action<Runtime> compose)
        {
            Composition.Prepare();
            var speaker = new Speaker();
            var platform = new DesktopPlatform(options.DataFolder, language, speaker);
            var logFile = new LogFile(options.DataFolder);
            Runtime? runtime = null;
            var isBuilt = false;
            try
            {
                var log = new GameLog(logFile);
                runtime = new Runtime(platform, settings, options.Seed, log.Write);
                logFile.Hold();

                // What the reading of art reports, before the app or after it, goes to the same log.
                Log.Unowned = log.Write;
                compose(runtime);
                isBuilt = true;
                return new Built(speaker, platform, logFile, runtime);
            }
            catch (Exception exception) when (runtime is not null && exception is not (StartUpException or ContentException))
            {
                // Logged while the log file is still open, so that a player can send it.
                Log.Exception(exception);
                throw;
            }
            finally
            {
                if (!isBuilt)
                {
                    Log.Unowned = null;
                    runtime?.Dispose();
                    logFile.Dispose();
                    platform.Dispose();
                    speaker.Dispose();
                }
            }
        }

        public void Dispose()
        {
            runtime.Dispose();
            logFile.Dispose();
            platform.Dispose();
            speaker.Dispose();
        }
    }
}
