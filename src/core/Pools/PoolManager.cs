namespace Tarvello;

/// <summary>The definition of a pool: its name, how to build one more object, and how many to build at once.</summary>
public sealed record ObjectPoolInfo(string ID, Func<Node> Template, int InitialCapacity = 0);

/// <summary>The named pools of list entries. An ID that names no pool gives nothing and frees nothing.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<string, ObjectRecycler> _pools = [];

    /// <summary>Builds a pool, unless there is one of that name.</summary>
    public void Define(ObjectPoolInfo info)
    {
        if (!_pools.ContainsKey(info.ID))
            _pools[info.ID] = new ObjectRecycler(info.Template, info.InitialCapacity, Add(new Node(info.ID)));
    }

    public Node? GetRootTransform(string id) => _pools.GetValueOrDefault(id)?.Parent;

    public Node? CreateObject(string id) => _pools.GetValueOrDefault(id)?.GetNextFree();

    /// <summary>Takes an object that goes back by itself after the given seconds.</summary>
    public Node? CreateObject(string id, float duration)
    {
        var node = CreateObject(id);
        if (node is not null)
            After(duration, () => FreeObject(id, node));
        return node;
    }

    public void FreeObject(string id, Node? node) => _pools.GetValueOrDefault(id)?.FreeObject(node);

    public void FreeAllOfID(string id) => _pools.GetValueOrDefault(id)?.FreeAllObjects();

    public void FreeAll()
    {
        foreach (var pool in _pools.Values)
            pool.FreeAllObjects();
    }
}
