namespace Quillan;

/// <summary>A part of a scene element that is a node. It ticks and listens only while it is activated.</summary>
public abstract class ElementBehavior<T> : Node, IElementComponent
    where T : SceneElement
{
    private IElementComponents? _container;

    public bool IsInited { get; private set; }

    /// <summary>The element that this belongs to, from <see cref="OnInit"/> on.</summary>
    public T Context { get; private set; } = null!;

    public virtual void Init(SceneElement element, IElementComponents container)
    {
        _container = container;
        Context = (T)element;
        OnInit();
        HandleSub();
        IsInited = true;
    }

    public virtual void Activate() => Enabled = true;

    public virtual void Deactivate() => Enabled = false;

    protected virtual void OnInit() { }

    protected virtual void HandleSub() { }

    /// <summary>Another part in the same container.</summary>
    protected TComponent Get<TComponent>()
        where TComponent : IElementComponent => _container!.Get<TComponent>();
}

/// <summary>A behaviour that any kind of element can hold.</summary>
public abstract class ElementSharedBehavior : ElementBehavior<SceneElement>
{
    protected T? CastContext<T>()
        where T : SceneElement => Context as T;
}
