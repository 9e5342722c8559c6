namespace Tarvello;

/// <summary>Finds a behaviour of a node when it is first needed, and remembers it.</summary>
public sealed class DelayGetComponent<T>
    where T : Behaviour
{
    private T? _found;

    public T? Get(Node target)
    {
        if (_found is null or { IsDestroyed: true })
            _found = target.Get<T>();
        if (_found is null)
            Log.Error($"{target.Name} not get component {typeof(T).FullName}");
        return _found;
    }
}
