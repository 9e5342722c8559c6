/*
 * Builds the shared models and an empty system group when the singleton is created. BasicComponent
 * then calls InitCreateInstance, which registers the systems; until that has happened, GetSystem
 * throws KeyNotFoundException. Disposal empties the group again.
 */
namespace Tarvello;

/// <summary>The application object: the root through which everything reaches the shared models and systems.</summary>
public sealed class App : Singleton<App>, ISingleton<App>
{
    private App()
    {
        var seed = Clock.Now.Millisecond;
        LDebug.Log($"App instantiate. seed:{seed}");
        Runtime.Current.Reseed(seed);

        SystemGroup = new SystemGroup();
        Model = new AppModel();
        CurrencyModel = new AppCurrencyModel();
        SceneManager = new SceneManager(Runtime.Current.Scenes.Active.Name);
        LocalUser = new LocalUserData();
        GameStatic = new GameStatic();
        RemoteConfig = new AppRemoteConfig();
    }

    public AppModel Model { get; }

    public AppCurrencyModel CurrencyModel { get; }

    public SceneManager SceneManager { get; }

    public SystemGroup SystemGroup { get; }

    public LocalUserData LocalUser { get; }

    public GameStatic GameStatic { get; }

    public AppRemoteConfig RemoteConfig { get; }

    static App ISingleton<App>.Create() => new();

    public T GetSystem<T>()
        where T : TolSystem => SystemGroup.GetSystem<T>();

    public void InitCreateInstance() => AppSystems.InitSystem(SystemGroup);

    protected override void OnDispose()
    {
        // Runs in registration order and removes each system after its Destroy. A system's Destroy
        // can therefore still reach those registered after it, but not those before.
        SystemGroup.UnregisterAll();
        LDebug.Log("App destory.");
    }
}
