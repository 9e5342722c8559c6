namespace Tarvello;

/// <summary>
/// A manager that lives in the scene tree. Those listed in <see cref="BootScene"/> last the whole run; any other is
/// made on demand and goes with the scene that was active then.
/// </summary>
public abstract class MonoSingleton<T> : Node
    where T : MonoSingleton<T>, new()
{
    /// <summary>
    /// The manager. There is none while the app quits: teardown code uses <see cref="InstanceOrNull"/>.
    /// </summary>
    public static T Instance => InstanceOrNull ?? FindOrCreate()!;

    /// <summary>The manager if there is one, without making it.</summary>
    public static T? InstanceOrNull => Held.Instance is { IsDestroyed: false } instance ? instance : null;

    public static bool IsInited => InstanceOrNull is not null;

    public static bool IsQuiting => Runtime.Current.IsQuitting;

    private static Slot Held => Runtime.State<Slot>();

    /// <summary>Called once, when this node becomes the instance.</summary>
    protected virtual void HandleAwake() { }

    protected virtual void HandleApplicationQuit() { }

    protected override void OnCreated() => Adopt((T)this);

    protected override void OnQuit()
    {
        HandleApplicationQuit();
        Held.Instance = null;
    }

    private static T? FindOrCreate()
    {
        if (IsQuiting)
        {
            Log.Error("Trying to get monosigleton when application is quitting");
            return null;
        }

        var scenes = Runtime.Current.Scenes;
        if (scenes.Find<T>() is not { } manager)
        {
            Log.Warning($"No instance of {typeof(T).FullName}, a temporary one is created.");
            manager = scenes.Active.Add(new T { Name = $"Temp Instance of {typeof(T).FullName}" });
        }

        Adopt(manager);
        return InstanceOrNull;
    }

    private static void Adopt(T manager)
    {
        if (IsInited)
            return;
        Held.Instance = manager;
        manager.HandleAwake();
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
