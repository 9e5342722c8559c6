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

    /// <summary>
    /// Every game, newly made: one line each. The tests take their lists of games and modes from here, so a game added
    /// here is tried by them with no list of theirs to edit.
    /// </summary>
    public static IReadOnlyList<GameModule> Games() =>
    [
        KlondikeGame.CreateModule(),
        RussianGame.CreateModule(),
        AustralianGame.CreateModule(),
        SpiderGame.CreateModule(),
        FreeCellGame.CreateModule(),
        PyramidGame.CreateModule(),
        TripeaksGame.CreateModule(),
        GolfGame.CreateModule(),
    ];

    /// <exception cref="StartUpException">The settings file does not fit the configuration.</exception>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        ConfigAsset.CheckSettings(LogSetting.Format);
        ImageSettings.CheckFaces();
        LocalizationManager.CheckEnglish();
        Theme.CheckFonts();

        foreach (var game in Games())
            GameRegistry.Register(game);

        SceneManager.DefineBasicScene(() => [new DebugObjects(), .. BootScene.Roots()]);
        SceneManager.DefineScene(SceneManager.FirstStartSceneName, () => [new LoadingScene()]);
        SceneManager.DefineScene(SceneManager.GameSceneName, () => [new GameStage()]);
        SceneManager.LoadScene(SceneManager.BasicSceneName);
    }
}
