/*
 * Follows the app from launch to quit: what a first start stores, which scene comes up, how the
 * settings file is applied and how long managers live. Tests of the whole app use TestApp.Start,
 * while those that define their own scenes use TestApp.Bare and step the frames themselves. The
 * settings tests pass JSON and then read either the configuration or the warnings in the log.
 */
namespace Tarvello.Tests.Core;

public class BootTests
{
    [Fact]
    public void AFirstLaunchFixesTheStartTimeAndALaterOneKeepsIt()
    {
        using var app = TestApp.Start();
        var firstStart = App.Instance.Model.FirstStartGameTimestamp;
        Assert.InRange(DataFormater.Now - firstStart, 0, 5);
        Assert.Equal(1, Storage.Instance.GetInt("CurrentMaxLevelKey"));
        Assert.True(Storage.Instance.GetBool("NeedStatPassLevel_GameStaticSaverKey"));
        Assert.Equal(1000, App.Instance.CurrencyModel.Coin);

        // Both the coins and the clock are changed before the relaunch. A second run of the
        // first-start code would put back 1000 coins or move the time stamp by three days.
        App.Instance.CurrencyModel.Coin = 75;
        app.Platform.Now += TimeSpan.FromDays(3);
        app.Relaunch();

        Assert.Equal((firstStart, 75), (App.Instance.Model.FirstStartGameTimestamp, App.Instance.CurrencyModel.Coin));
    }

    /// <summary>
    /// Loading the basic scene leads on to the first-start scene, while any other scene is built as
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.BasicSceneName, SceneManager.FirstStartSceneName)]
    [InlineData("Other", "Other")]
    public void WhateverSceneComesFirstTheAppBootsOnceAndGoesOn(string first, string expected)
    {
        List<string> built = [];
        using var app = TestApp.Bare(out _);
        SceneManager.DefineBasicScene(BootScene.Roots);
        foreach (var name in new[] { SceneManager.FirstStartSceneName, "Other" })
        {
            // Each builder records its name and returns no roots, so the list shows which scenes
            // were built and how often.
            SceneManager.DefineScene(name, () =>
            {
                built.Add(name);
                return [];
            });
        }

        SceneManager.LoadScene(first);
        app.Step(10);
        Assert.Equal([expected], built);

        // The manager made during the boot must outlive a scene change; a second boot would show
        // up as another instance.
        var jobs = JobManager.Instance;
        SceneManager.LoadScene("Other");
        app.Step();
        Assert.Same(jobs, JobManager.Instance);
    }

    [Fact]
    public void ASecondSystemOfATypeIsRefused()
    {
        using var app = TestApp.Start().ExpectError("System already registered: Tarvello.GameModeSystem");
        var first = App.Instance.GetSystem<GameModeSystem>();
        // The second registration only logs the announced error, and the first system stays in
        // place.
        App.Instance.SystemGroup.RegisterSystem(new GameModeSystem());
        Assert.Same(first, App.Instance.GetSystem<GameModeSystem>());
    }

    [Fact]
    public void TheSettingsFileOverridesSingleValuesOfTheShippedConfiguration()
    {
        // The key is in capitals on purpose: setting names match whatever their case. IsEffectSet
        // is not mentioned and so keeps its shipped value.
        using var app = TestApp.Start(
            settings: """{ "GameSettings": { "ISSOUNDSET": false }, "LogSwitcher": { "Open": false } }""");

        Assert.False(GameSettings.Instance.IsSoundSet);
        Assert.True(GameSettings.Instance.IsEffectSet);
        Assert.DoesNotContain(app.LogLines, line => line.Contains("<color="));
    }

    [Fact]
    public void ASettingOfTheWrongKindStopsTheStartBeforeAnythingIsStored()
    {
        using var app = new TestApp { Settings = """{ "GameConfig": { "FreeTimeGiftGap": "soon" } }""" };

        var refusal = Assert.Throws<StartUpException>(app.Launch);

        Assert.Contains("GameConfig.FreeTimeGiftGap", refusal.Message);
        // The refusal has to come before the first write, or a failed start would leave half a
        // profile behind.
        Assert.Empty(app.Runtime.Preferences.Keys);
    }

    [Fact]
    public void AMisspeltSettingIsNamedInAWarning()
    {
        // Unknown names are reported at three depths: a section, a setting and a field of a list
        // item. LangaugeCode and LangaugeText are the real field names and must not be corrected
        // here. LogSetting gives no warning either.
        using var app = TestApp.Start(settings: """
            {
              "GameConfg": {},
              "GameSettings": { "IsSoundSet": false, "isSound": false },
              "LogSetting": {},
              "LocalizationConfig": { "LanguageList": [{ "LanguageName": "English", "LangaugeCode": "en", "LangaugeText": "", "Fonts": "" }] }
            }
            """);

        // Split at spaces, the words 0 to 3 are "The settings file names", so word 4 is the
        // reported path with its comma.
        Assert.Equal(
            ["GameConfg,", "GameSettings.isSound,", "LocalizationConfig.LanguageList[0].Fonts,"],
            app.LogLines.Where(line => line.StartsWith("The settings file names")).Select(line => line.Split(' ')[4]));
    }

    [Fact]
    public void AStrangersNameIsWarnedOfOnOneLineAndCutShort()
    {
        // JSON turns these escapes into a real line break and control characters. The warning has
        // to print them as escapes again, or the name would start a log line of its own.
        using var app = TestApp.Start(settings: $$"""
            { "GameSettings": { "x\n12:00:00.000 error: forged\u001b[2J\u202e": 1, "{{new string(' ', 300)}}Reinstall": 2 } }
            """);

        // The second name is cut to LongestName - 1 characters plus the ellipsis, which makes
        // LongestName in all. The section name in front is not counted, and "Reinstall" after the
        // 300 spaces never shows.
        Assert.Equal(
            [
                @"GameSettings.x\n12:00:00.000 error: forged\u001b[2J\u202e",
                $"GameSettings.{new string(' ', Printable.LongestName - 1)}…",
            ],
            app.LogLines.Where(line => line.StartsWith("The settings file names "))
                .Select(line => line["The settings file names ".Length..line.IndexOf(", which is no setting")]));
    }

    [Fact]
    public void AManagerIsMadeOnDemandGoesWithItsSceneAndIsGoneAtQuit()
    {
        using var app = TestApp.Bare(out _).ExpectError("when application is quitting");
        app.Runtime.Scenes.Define("Empty", () => []);
        SceneManager.LoadScene("Empty");
        app.Step();
        // No scene here sets up a PoolManager, so this first access makes it, and the next one
        // must return the same object.
        var temporary = PoolManager.Instance;
        Assert.Same(temporary, PoolManager.Instance);

        // Loading the same scene again still counts as a change and takes the manager with it.
        SceneManager.LoadScene("Empty");
        app.Step();
        Assert.NotSame(temporary, PoolManager.Instance);

        app.Quit();
        // After the quit, access logs the announced error and gives null instead of making a new
        // manager.
        Assert.Null(PoolManager.Instance);
    }
}
