namespace Tarvello;

/// <summary>
/// A pooled list entry. Each class has a pool of its own name, built when the first entry is asked for.
/// </summary>
public abstract class PoolAbstractObject : Node
{
    public static T Create<T>()
        where T : PoolAbstractObject, new() => (T)PoolManager.Instance.CreateObject(PoolOf<T>())!;

    /// <summary>Takes an entry that goes back by itself after the given seconds.</summary>
    public static T Create<T>(float duration)
        where T : PoolAbstractObject, new() => (T)PoolManager.Instance.CreateObject(PoolOf<T>(), duration)!;

    public void Free<T>()
        where T : PoolAbstractObject
    {
        if (PoolManager.InstanceOrNull is not { } pools)
            return;
        pools.FreeObject(typeof(T).Name, this);
        SetParent(pools.GetRootTransform(typeof(T).Name));
    }

    private static string PoolOf<T>()
        where T : PoolAbstractObject, new()
    {
        var pool = new ObjectPoolInfo(typeof(T).Name, static () => new T());
        PoolManager.Instance.Define(pool);
        return pool.ID;
    }
}
