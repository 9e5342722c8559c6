namespace Quillan;

/// <summary>A controller of a scene element that needs no node.</summary>
public abstract class ElementComponent<T> : IElementComponent
    where T : SceneElement
{
    private IElementComponents? _container;

    public bool IsInited { get; private set; }

    public bool IsActive { get; private set; }

    public T Context { get; private set; } = null!;

    public virtual void Init(SceneElement element, IElementComponents container)
    {
        (_container, Context) = (container, (T)element);
        OnInit();
        IsInited = true;
    }

    public virtual void Activate()
    {
        if (IsActive)
            return;
        OnActivate();
        IsActive = true;
    }

    public virtual void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        OnDeactivate();
    }

    protected virtual void OnInit() { }

    protected virtual void OnActivate() { }

    protected virtual void OnDeactivate() { }

    protected TComponent Get<TComponent>()
        where TComponent : IElementComponent => _container!.Get<TComponent>();
}
