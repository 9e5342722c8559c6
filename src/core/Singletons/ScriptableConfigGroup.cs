namespace Tarvello;

public interface IConfig
{
    int ID { get; }
}

/// <summary>
/// A configuration asset that is a list of rows found by ID. Of two rows with one ID, the first counts.
/// </summary>
public abstract class ScriptableConfigGroup<T, TSelf> : ScriptableSingleton<TSelf>
    where T : class, IConfig
    where TSelf : ScriptableConfigGroup<T, TSelf>, new()
{
    private readonly Dictionary<int, T> _byId = [];

    public List<T?> All { get; set; } = [];

    public T? GetConfigByID(int id) => _byId.GetValueOrDefault(id);

    public bool TryGetConfigByID(int id, out T? config) => _byId.TryGetValue(id, out config);

    protected override void HandleOnEnable()
    {
        foreach (var (index, row) in All.Index())
        {
            if (row is null)
                Log.Error($"ScriptableConfigGroup [{FileName}]'s {index} item is null.");
            else if (!_byId.TryAdd(row.ID, row))
                Log.Error($"{typeof(T).FullName} config with same ID: {row.ID}");
        }
    }
}
