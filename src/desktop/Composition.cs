using AustralianPatience;
using RussianSolitaire;
using SolitaireFreeCell;
using SolitaireGolfRelaxed;
using SolitaireKlondike;
using SolitairePyramid;
using SolitaireSpider;
using SolitaireTripeaks;
using Tarvello.DevTools;

namespace Tarvello.Desktop;

/// <summary>Puts the app together, the same for the window and for tests.</summary>
public static class Composition
{
    /// <summary>
    /// Readies, on any thread and before there is a runtime, what <see cref="Start"/> checks: the readers of the
    /// configuration, the English texts and the typefaces. A file that cannot be read is left for the check to report.
    /// </summary>
    public static void Prepare()
    {
        ConfigAsset.PrepareReaders();
        foreach (var check in (Action[])[LocalizationManager.CheckEnglish, Theme.CheckFonts])
        {
            try
            {
                check();
            }
            catch (ContentException)
            {
            }
        }
    }

    /// <exception cref="StartUpException">The settings file does not fit the configuration.</exception>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        ConfigAsset.CheckSettings(LogSetting.Format);
        ImageSettings.CheckFaces();
        LocalizationManager.CheckEnglish();
        Theme.CheckFonts();

        GameRegistry.Register(KlondikeGame.CreateModule());
        GameRegistry.Register(RussianGame.CreateModule());
        GameRegistry.Register(AustralianGame.CreateModule());
        GameRegistry.Register(SpiderGame.CreateModule());
        GameRegistry.Register(FreeCellGame.CreateModule());
        GameRegistry.Register(PyramidGame.CreateModule());
        GameRegistry.Register(TripeaksGame.CreateModule());
        GameRegistry.Register(GolfGame.CreateModule());

        SceneManager.DefineBasicScene(() => [new DebugObjects(), .. BootScene.Roots()]);
        SceneManager.DefineScene(SceneManager.FirstStartSceneName, () => [new LoadingScene()]);
        SceneManager.DefineScene(SceneManager.GameSceneName, () => [new GameStage()]);
        SceneManager.LoadScene(SceneManager.BasicSceneName);
    }
}
