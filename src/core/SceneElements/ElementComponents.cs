namespace Quillan;

/// <summary>A model, view or controller of a scene element.</summary>
public interface IElementComponent
{
    bool IsInited { get; }

    void Init(SceneElement element, IElementComponents container);

    void Activate();

    void Deactivate();
}

public interface IElementComponents
{
    void Add(IElementComponent? component);

    void Remove(IElementComponent? component);

    TComponent Get<TComponent>()
        where TComponent : IElementComponent;
}

/// <summary>An element's models, views or controllers: one of each class.</summary>
public sealed class ElementComponents<T>(T context) : IElementComponents
    where T : SceneElement
{
    private readonly Dictionary<Type, IElementComponent> _components = [];

    public IEnumerable<IElementComponent> Components => _components.Values;

    public void Add(IElementComponent? component)
    {
        if (component is null)
        {
            Log.Error($"Tried to add a null view for Element type [{context.GetType().FullName}].");
            return;
        }

        component.Init(context, this);
        _components[component.GetType()] = component;
    }

    public void Remove(IElementComponent? component)
    {
        if (component is null)
            Log.Error("Tried to remove a null component.");
        else
            _components.Remove(component.GetType());
    }

    public TComponent Get<TComponent>()
        where TComponent : IElementComponent => (TComponent)_components[typeof(TComponent)];

    public bool Contains<TComponent>()
        where TComponent : IElementComponent => _components.ContainsKey(typeof(TComponent));
}
