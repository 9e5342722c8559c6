namespace Tarvello;

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>Switches scenes, and sees to it that the boot scene runs before any other.</summary>
public sealed class SceneManager(string activeSceneName)
{
    public const string BasicSceneName = "BasicComponent";
    public const string FirstStartSceneName = "Loading";
    public const string GameSceneName = "GameStage";

    public bool BasicSceneLoaded { get; private set; }

    /// <summary>The scene that follows the boot scene; empty for the usual one.</summary>
    public string BeforeBasicSceneName { get; private set; } = Returnable(activeSceneName);

    private static SceneSet Scenes => Runtime.Current.Scenes;

    /// <summary>Defines the boot scene, whose roots survive every later load.</summary>
    public static void DefineBasicScene(Func<IEnumerable<Node>> managers) =>
        Scenes.Define(BasicSceneName, () =>
        {
            // The app is the first thing to exist: it seeds the random source that any manager may draw from.
            _ = App.Instance;
            return [.. managers(), new BasicComponent()];
        });

    /// <summary>Defines a scene. Opened before the boot, it builds nothing and comes back afterwards.</summary>
    public static void DefineScene(string sceneName, Func<IEnumerable<Node>> roots) =>
        Scenes.Define(sceneName, () => App.Instance.SceneManager.BasicSceneLoaded ? roots() : [new AppStarter()]);

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.Load(sceneName, additive: mode == LoadSceneMode.Additive);

    public void LoadBasicScene()
    {
        BeforeBasicSceneName = Returnable(Scenes.Active.Name);
        LoadScene(BasicSceneName);
    }

    public void BasicSceneLoadComplete()
    {
        BasicSceneLoaded = true;
        if (BeforeBasicSceneName.Length == 0)
            BeforeBasicSceneName = FirstStartSceneName;
        LoadScene(BeforeBasicSceneName, LoadSceneMode.Additive);
    }

    /// <summary>
    /// Returning to the boot scene would boot for ever, and the holder of kept roots cannot be loaded.
    /// </summary>
    private static string Returnable(string sceneName) =>
        sceneName != BasicSceneName && Scenes.Loaded.Any(scene => scene.Name == sceneName) ? sceneName : "";
}
