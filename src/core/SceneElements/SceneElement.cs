namespace Quillan;

/// <summary>A part of a scene that others reach through the <see cref="SceneElementManager"/>.</summary>
public abstract class SceneElement : Node
{
    /// <param name="id">The class name unless given.</param>
    protected SceneElement(string? id = null) => ID = id ?? GetType().Name;

    public string ID { get; }

    /// <summary>Takes the elements that this one depends on. All of its scene's are registered by then.</summary>
    public virtual void Inject(SceneElementManager elements) { }

    public abstract void Init(object? data);

    public virtual void Free() { }
}
