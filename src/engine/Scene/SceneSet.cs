namespace Tarvello.Engine;

/// <summary>A named tree of nodes that is loaded and unloaded as one.</summary>
public sealed class Scene(string name) : Node(name)
{
    private bool _loaded;

    private protected override bool IsRoot => _loaded;

    internal Scene Open()
    {
        _loaded = true;
        UpdateLiveness();
        return this;
    }
}

/// <summary>The scenes that the app has defined and those that are loaded.</summary>
public sealed class SceneSet
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> _definitions = [];
    private readonly Queue<(string Name, bool Additive)> _pending = new();
    private readonly List<Scene> _loaded = [];
    private readonly Scene _kept = new Scene("Kept").Open();

    /// <summary>The scene last loaded alone; before the first load, the one that holds the kept roots.</summary>
    public Scene Active => _loaded.Count > 0 ? _loaded[0] : _kept;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene that holds the kept roots, and then those loaded.</summary>
    internal IEnumerable<Scene> All => _loaded.Prepend(_kept);

    /// <summary>Every live node of every scene.</summary>
    public IEnumerable<Node> LiveNodes =>
        All.SelectMany(static scene => scene.Subtree(liveOnly: true));

    private IEnumerable<Node> AllNodes => All.SelectMany(static scene => scene.Subtree());

    public void Define(string name, Func<IEnumerable<Node>> roots) => _definitions[name] = roots;

    /// <summary>
    /// Loads a scene at the start of the next frame, or of this one when a scene that it opens asks while starting:
    /// alone, or beside those already there.
    /// </summary>
    public void Load(string name, bool additive = false)
    {
        if (!_definitions.ContainsKey(name))
            throw new ArgumentException($"No scene is called {name}.", nameof(name));
        _pending.Enqueue((name, additive));
    }

    /// <summary>Makes a node a root that survives every scene load.</summary>
    public T Keep<T>(T root)
        where T : Node => _kept.Add(root);

    /// <summary>The first live node, or component on a live node, of a type.</summary>
    public T? Find<T>()
        where T : class =>
            LiveNodes.Select(static node => node.Get<T>()).FirstOrDefault(static found => found is not null);

    public Node? Find(string name) => LiveNodes.FirstOrDefault(node => node.Name == name);

    internal bool HasPending => _pending.Count > 0;

    internal void LoadPending()
    {
        for (var waiting = _pending.Count; waiting > 0; waiting--)
            Log.Guard(_pending.Dequeue(), request => Open(request.Name, request.Additive));
    }

    internal void Quit()
    {
        foreach (var behaviour in AllNodes.SelectMany(static node => node.Behaviours()).ToList())
            behaviour.Quit();
        Close([.. _loaded, _kept]);
    }

    private void Open(string name, bool additive)
    {
        if (!additive)
            Close([.. _loaded]);
        var scene = new Scene(name);
        _loaded.Add(scene);
        foreach (var root in _definitions[name]())
            scene.Add(root);
        scene.Open();
    }

    private void Close(List<Scene> scenes)
    {
        foreach (var scene in scenes)
        {
            scene.Destroy();
            _loaded.Remove(scene);
        }
    }
}
