namespace Tarvello;

/// <summary>A feature's logic that lives for the whole run, reached through <see cref="App.GetSystem{T}"/>.</summary>
public abstract class TolSystem
{
    /// <summary>Called when the system is registered.</summary>
    public virtual void Init() { }

    /// <summary>Called when the system is unregistered.</summary>
    public virtual void Destroy() { }
}

/// <summary>The registered systems, one for each type.</summary>
public sealed class SystemGroup
{
    private readonly OrderedDictionary<Type, TolSystem> _systems = [];

    public void RegisterSystem<T>(T system)
        where T : TolSystem
    {
        if (_systems.TryAdd(typeof(T), system))
            system.Init();
        else
            Log.Error($"System already registered: {typeof(T).FullName}");
    }

    public void UnregisterSystem<T>()
        where T : TolSystem => Unregister(typeof(T));

    public T GetSystem<T>()
        where T : TolSystem => (T)_systems[typeof(T)];

    internal void UnregisterAll() => _systems.Keys.ToList().ForEach(Unregister);

    private void Unregister(Type type)
    {
        _systems.GetValueOrDefault(type)?.Destroy();
        _systems.Remove(type);
    }
}
