namespace Quillan.Utils;

/// <summary>Lets <see cref="Singleton{T}"/> build a class whose constructor is private.</summary>
public interface ISingleton<out T>
{
    static abstract T Create();
}

/// <summary>A plain object of which the running app has one, created on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, ISingleton<T>
{
    public static T Instance
    {
        get
        {
            var slot = Runtime.State<Slot>();
            lock (slot.Lock)
                return slot.Instance ??= T.Create();
        }
    }

    /// <summary>Drops the instance, so that the next use creates another.</summary>
    public virtual void Dispose()
    {
        OnDispose();
        Runtime.State<Slot>().Instance = null;
    }

    protected virtual void OnDispose() { }

    private sealed class Slot
    {
        public Lock Lock { get; } = new();

        public T? Instance { get; set; }
    }
}
