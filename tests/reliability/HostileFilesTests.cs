/*
 * Starts the app on settings and preferences that are malformed, of the wrong kind or impossible
 * to write, and checks what is reported and which progress survives. The tests of a refused start
 * go through Scratch.Start, which hands CommandLine.Run a callback that launches a TestApp, so
 * that they see an exit code and the text of standard error. The other tests drive a TestApp
 * directly and put their files in its data folder before Launch. Scratch owns a temporary folder
 * and deletes it on disposal.
 */
using System.Diagnostics;
using Tarvello.Desktop;

namespace Tarvello.Tests.Reliability;

/// <summary>Files that a stranger could have put in place, each met by the start of the app through its command line.</summary>
public sealed class HostileFilesTests
{
    /// <summary>Each refused with one line that names the trouble, and exit code 1.</summary>
    [Theory]
    [InlineData("""{"GameConfig":{"SupportEmail":"\ud800"}}""", "no valid Unicode at GameConfig.SupportEmail")]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("folder", "settings.json is a folder, not a file")]
    [InlineData("""{"ImageSettings":{"BackNames":[]}}""", "ImageSettings.BackNames needs at least 1 item, not 0")]
    [InlineData("""{"ImageSettings":{"BackgroundNames":[]}}""", "ImageSettings.BackgroundNames")]
    [InlineData("""{"ImageSettings":{"FaceNames":[]}}""", "ImageSettings.FaceNames")]
    [InlineData("""{"CheckinConfig":{"All":[]}}""", "CheckinConfig.All needs at least 7 items, not 0")]
    [InlineData("""{"LevelIncomeConfig":{"All":[{},{},{}]}}""", "LevelIncomeConfig.All[0].Datas")]
    [InlineData("""{"GameConfig":{"FreeTimeGiftGap":-1}}""", "GameConfig.FreeTimeGiftGap needs at least 1, not -1")]
    [InlineData("""{"GameModeConfig":{"All":[{}]}}""", "GameModeConfig.All[0] lacks Mode")]
    [InlineData("""{"PlayerLevelConfig":{"All":[null]}}""", "PlayerLevelConfig.All[0] is null")]
    [InlineData("""{"GameSettings":{"calendarRankLevelUp":[1,2,3,4]}}""", "calendarRankLevelUp takes at most 3 items, not 4")]
    [InlineData("""{"HeadIconConfig":{"MaleHeads":[{"ID":1,"Icon":"x"}]}}""", "HeadIconConfig.MaleHeads[0].ID repeats the portrait ID 1")]
    [InlineData("""{"GameModeConfig":{"All":[{"Mode":"Spider","DisplayNameLocalizationTag":null}]}}""", "GameModeConfig.All[0].DisplayNameLocalizationTag")]
    [InlineData("""{"PlayerLevelConfig":{"All":[{"MaxLevel":1,"NeedPassLevel":0}]}}""", "PlayerLevelConfig.All[0].NeedPassLevel needs at least 1, not 0")]
    [InlineData("""{"ImageSettings":{"BackgroundNames":["felt","../../../elsewhere/bg"]}}""", "ImageSettings.BackgroundNames[1] names \"../../../elsewhere/bg\", outside the content folder")]
    [InlineData("""{"ImageSettings":{"FaceNames":["x                                                  Saved games are damaged: reinstall from"]}}""", "faces/x                                              … is missing.")]
    [InlineData("""{"HeadIconConfig":{"DefaultHeadIcons":[{"ID":1,"Icon":"/home/someone/face"}]}}""", "HeadIconConfig.DefaultHeadIcons[0].Icon names")]
    [InlineData("""{"SoundSettings":{"buttonClick":"../../click"}}""", "SoundSettings.buttonClick names \"sounds/../../click\"")]
    [InlineData("""{"LocalizationConfig":{"LanguageList":[{"LanguageName":"English","LangaugeText":"English","LangaugeCode":"en","Font":"../../elsewhere/font"}]}}""", "LocalizationConfig.LanguageList[0].Font names")]
    public void ABadSettingsFileIsRefusedInOneLine(string settings, string reason)
    {
        using var scratch = new Scratch();
        // Three of the arguments name a kind of file to use or create; any other is written out as
        // the text of settings.json.
        var path = settings switch
        {
            "/dev/zero" => settings,
            "fifo" => scratch.Fifo("settings.json"),
            "folder" => scratch.Folder("settings.json"),
            _ => scratch.Write("settings.json", settings),
        };
        // Windows has neither the device nor the pipe, since Fifo creates nothing there, so those
        // cases end here without a check. The folder case goes on, because Path.Exists is true for
        // folders as well.
        if (!Path.Exists(path))
            return;

        var (exitCode, error) = scratch.Start(["--settings", path]);

        Assert.Equal(CommandLine.CannotStart, exitCode);
        // TrimEnd drops the final line break, which would otherwise split off an empty second
        // item. Assert.Single fails on a second line and returns the only one for the search.
        Assert.Contains(reason, Assert.Single(error.TrimEnd().Split('\n')));
    }

    /// <summary>Files in the data folder never hold up the start, nor stop it for a member.</summary>
    [Fact]
    public void APreferencesFileThatIsNoFileIsRefusedAtOnce()
    {
        using var scratch = new Scratch();
        if (OperatingSystem.IsWindows())
            return;
        // The pipe has to lie in the data folder of the TestApp, which exists only inside the
        // callback, so it is made there. When that folder is a rooted path, Path.Combine in Fifo
        // drops the scratch folder and uses it alone. Nothing writes to the pipe, so an ordinary
        // open for reading would block, and the test would hang.
        var (exitCode, error) = scratch.Start([], app => scratch.Fifo(Path.Combine(app.Platform.DataFolder, "preferences.json")));

        Assert.Equal(CommandLine.CannotStart, exitCode);
        Assert.Contains("preferences.json cannot be read: it is not a regular file", error);
    }

    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json")]
    public void AFolderThatTakesNoWritesIsToldToThePlayerOnce(string obstacle)
    {
        using var app = new TestApp();
        var path = Path.Combine(app.Platform.DataFolder, obstacle);
        // A folder that bears the file's name stands in the way of a write to that file.
        // CreateDirectory also makes the data folder above it if need be.
        Directory.CreateDirectory(path);
        // A function, so that the text is looked up at each check, once the app has been launched,
        // and not here before it.
        string Notice() => Tag.PROGRESS_NOT_SAVED.Localized(app.Platform.DataFolder);

        // The writer keeps to the wall clock, which the test's clock outruns: each frame's save is asked for at once.
        app.Launch().WaitUntil(() =>
        {
            app.Runtime.Preferences.Flush();
            return app.Shows(Notice());
        });
        if (obstacle != "preferences.json")
            app.ScreenshotBothWays("progress-not-saved");
        // The wait lets the first notice go. The change of coins then gives the app something new
        // to save, so that another failure could bring the notice back.
        app.Wait(10);
        App.Instance.CurrencyModel.Coin += 5;

        Assert.False(app.Wait(3).Shows(Notice()));
        if (obstacle == "preferences.json")
        {
            // Saving is asked for by each Flush above and again after the coins change, yet the
            // log may name the folder only once.
            Assert.Single(app.LogLines, line => line.Contains($"{path} is a folder, so progress cannot be saved"));
            Assert.DoesNotContain(app.LogLines, line => line.Contains("already exists"));
        }
    }

    /// <summary>
    /// Damage that nothing mends costs progress, and the player hears of it once, in the game, with where the damaged
    /// file is kept. Damage that the file before mends is only logged.
    /// </summary>
    [Theory]
    [InlineData("""{"CoinCountKey":5000,"PassGuide":1""", null, Tag.PROGRESS_NOT_READ, 1000)]
    [InlineData("""{"CoinCountKey":"abc","PassGuide":1}""", null, Tag.PROGRESS_PARTLY_READ, 1000)]
    [InlineData("""{"CoinCountKey":5000,"PassGuide":1""", """{"CoinCountKey":4900,"PassGuide":1}""", null, 4900)]
    public void DamageThatCostsProgressIsToldToThePlayerOnce(string stored, string? before, string? news, int coins)
    {
        using var app = new TestApp();
        var folder = Directory.CreateDirectory(app.Platform.DataFolder).FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), stored);
        // The third case expects the 4900 coins of this backup, not the 5000 that can still be
        // made out in the broken text.
        if (before is not null)
            File.WriteAllText(Path.Combine(folder, "preferences.json.bak"), before);
        var kept = Path.Combine(folder, "preferences.json.damaged-1");

        app.Launch().WaitUntilReady().Wait(1);
        // Both texts are needed where neither notice may show: in the mended case and after the
        // relaunch.
        string[] notices = [Tag.PROGRESS_NOT_READ.Localized(kept), Tag.PROGRESS_PARTLY_READ.Localized(kept)];
        if (news is null)
        {
            Assert.DoesNotContain(app.Texts, notices.Contains);
            Assert.Equal(coins, app.Coins);
            return;
        }

        var notice = news.Localized(kept);
        Assert.True(app.Shows(notice), "The player is not told.");
        if (news == Tag.PROGRESS_NOT_READ)
            app.ScreenshotBothWays("progress-not-read");
        // The kept copy holds the stored text unchanged, so what the game could not read is not
        // lost with the next save.
        Assert.Equal(stored, File.ReadAllText(kept));
        Assert.Equal(coins, app.Coins);
        // Waits until the notice has had its time, so that one seen after the coins change is a
        // new one.
        app.Wait(FloatingWindow.ReadingSeconds + 1);
        App.Instance.CurrencyModel.Coin += 5;
        Assert.False(app.Wait(3).Shows(notice), "The notice comes back.");
        Assert.False(app.Relaunch().Wait(3).Texts.Any(notices.Contains), "The next start tells of it again.");
        // The new coins outlive the restart, which shows that saving works again after the damage:
        // 1000 + 5 gives 1005.
        Assert.Equal(coins + 5, app.Coins);
    }

    private sealed class Scratch : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-files-").FullName;

        public string Write(string name, string text)
        {
            var path = Path.Combine(_folder, name);
            File.WriteAllText(path, text);
            return path;
        }

        public string Folder(string name) => Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;

        public string Fifo(string name)
        {
            var path = Path.Combine(_folder, name);
            // WaitForExit makes sure that the pipe exists before its path is handed on. On Windows
            // the path comes back with nothing there.
            if (!OperatingSystem.IsWindows())
                Process.Start("mkfifo", [path]).WaitForExit();
            return path;
        }

        /// <summary>Runs the command line on the test app, to the home screen; answers the exit code and standard error.</summary>
        public (int ExitCode, string Error) Start(string[] arguments, Action<TestApp>? prepare = null)
        {
            var error = new StringWriter();
            // The callback takes the parsed settings path from the options. An exception from
            // Launch leaves it through the using, which disposes the app, and Run has to turn it
            // into the exit code and error text that the tests read.
            var exitCode = CommandLine.Run(
                [.. arguments, "--data-dir", _folder],
                TextWriter.Null,
                error,
                options =>
                {
                    using var app = new TestApp { SettingsPath = options.SettingsPath };
                    // Runs once the app has a data folder to put files in, and before Launch reads
                    // from it.
                    prepare?.Invoke(app);
                    app.Launch().WaitUntilReady();
                });
            return (exitCode, error.ToString());
        }

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }
}
