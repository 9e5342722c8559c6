namespace Tarvello;

/// <summary>A view of a scene element, hidden until it is activated.</summary>
public abstract class ElementUI<T> : ElementBehavior<T>
    where T : SceneElement
{
    protected ElementUI() => Active = false;

    public override void Activate()
    {
        Enabled = true;
        Active = true;
    }

    public override void Deactivate()
    {
        Enabled = false;
        Active = false;
    }

    protected override void HandleSub()
    {
        foreach (var subView in this.FindAll<ElementSubUI<T>>())
            subView.Init(Context);
    }
}

/// <summary>A component somewhere inside a view that needs the view's element.</summary>
public abstract class ElementSubUI<T> : Component
    where T : SceneElement
{
    private Action? _onClose;

    /// <summary>The element; a sub-view built after its view was initialised finds it above itself.</summary>
    public T Context
    {
        get => field ??= Node.Lineage().OfType<T>().First();
        private set;
    }

    public void Init(T context)
    {
        Context = context;
        Init();
    }

    public void Show(Action? onClose)
    {
        _onClose = onClose;
        Node.Active = true;
    }

    public void CloseUI()
    {
        Node.Active = false;
        _onClose?.Invoke();
    }

    protected virtual void Init() { }
}
