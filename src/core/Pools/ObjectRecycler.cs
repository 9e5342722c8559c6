/*
 * Lends out nodes by a flag on the RecyclableObject attached to each, whose setter also shows or
 * hides the node. GetNextFree takes the first free entry or builds another through Instantiate.
 * FreeObject leaves a node under its present parent, while FreeAllObjects also moves it back to
 * Parent.
 */
namespace Tarvello;

/// <summary>One pool. It hands out its objects in the order in which it built them, and never shrinks.</summary>
public sealed class ObjectRecycler
{
    private readonly List<RecyclableObject> _objects = [];
    private readonly Func<Node> _template;
    private readonly Action<Node>? _onInstantiate;

    public ObjectRecycler(Func<Node> template, int initialCapacity, Node parent, Action<Node>? onInstantiate = null)
    {
        (_template, Parent, _onInstantiate) = (template, parent, onInstantiate);
        // Instantiate reads the template, Parent and the callback, so they are set before this
        // loop.
        for (var i = 0; i < initialCapacity; i++)
            Instantiate();
    }

    public Node Parent { get; }

    public static void DestroyObject(Node node) => node.DestroyBasedOnRunning();

    public IReadOnlyList<RecyclableObject> GetObjectList() => _objects;

    public Node? GetNextFree(bool dontInstantiateNew = false)
    {
        // Destroyed entries stay listed and are passed over. With dontInstantiateNew the result is
        // null when nothing is free.
        var free = _objects.Find(static entry => entry is { IsAvailabe: true, IsDestroyed: false })
            ?? (dontInstantiateNew ? null : Instantiate());
        free?.IsAvailabe = false;
        return free?.Node;
    }

    public void FreeObject(Node? node)
    {
        if (node?.Get<RecyclableObject>() is { } entry)
            entry.IsAvailabe = true;
        else if (node is not null)
            Log.Error($"Try to free [{node.Name}] that is not recyclable.");
    }

    public void FreeAllObjects()
    {
        foreach (var entry in _objects)
        {
            if (entry.IsDestroyed)
            {
                Log.Warning($"An object from recycler [{Parent.Name}] is already destroyed.");
                continue;
            }

            entry.IsAvailabe = true;
            entry.Node.SetParent(Parent);
        }
    }

    public void DestroyAllObjects()
    {
        foreach (var entry in _objects)
            entry.Node.Destroy();
        _objects.Clear();
        Parent.Destroy();
    }

    private RecyclableObject Instantiate()
    {
        var node = _template();
        var entry = node.Attach(new RecyclableObject());
        // The setter reaches through Node, so the entry must be attached first.
        entry.IsAvailabe = true;
        Parent.Add(node);
        _objects.Add(entry);
        // The callback meets a node that is already under Parent, listed and still hidden.
        _onInstantiate?.Invoke(node);
        return entry;
    }
}
