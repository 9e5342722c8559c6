namespace Quillan;

/// <summary>The registry of the loaded scenes' elements.</summary>
public sealed class SceneElementManager : Singleton<SceneElementManager>, ISingleton<SceneElementManager>
{
    private readonly OrderedDictionary<string, SceneElement> _elements = [];

    private SceneElementManager() { }

    static SceneElementManager ISingleton<SceneElementManager>.Create() => new();

    public void RegisterElement(SceneElement element, object? data = null)
    {
        if (!TryAdd(element))
            return;
        element.Inject(this);
        element.Init(data);
    }

    public void UnregisterElement(SceneElement element)
    {
        if (!ContainsElement(element))
        {
            Log.Error($"Element manager doesn't contain an element with ID [{element.ID}]");
            return;
        }

        element.Free();
        if (_elements[element.ID] == element)
            _elements.Remove(element.ID);
    }

    public bool ContainsElement(SceneElement element) => _elements.ContainsKey(element.ID);

    public void ClearElements() => _elements.Clear();

    /// <summary>The element of exactly this class. The ID only matters when there are several.</summary>
    public SceneElement? Resolve(Type elementClass, string? id = null)
    {
        var candidates = _elements.Values.Where(element => element.GetType() == elementClass).ToList();
        return candidates.Count > 1 && !string.IsNullOrEmpty(id)
            ? _elements.GetValueOrDefault(id)
            : candidates.FirstOrDefault();
    }

    public T? Resolve<T>(string? id = null)
        where T : SceneElement => Resolve(typeof(T), id) as T;

    internal bool TryAdd(SceneElement element)
    {
        if (_elements.TryAdd(element.ID, element))
            return true;
        Log.Error($"An element with the same id [{element.ID}] already exists.");
        return false;
    }
}
