namespace Quillan;

/// <summary>Data that a scene element keeps.</summary>
public abstract class ElementModel : IElementComponent
{
    private IElementComponents? _container;

    public bool IsInited => _container is not null;

    public virtual void Init(SceneElement element, IElementComponents container) => _container = container;

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Reset() { }

    protected TModel GetModel<TModel>()
        where TModel : IElementComponent => _container!.Get<TModel>();
}

/// <summary>The state last asked of an element, which it holds even when the element's machine refused it.</summary>
public class ElementStateModel<TEnum> : ElementModel
    where TEnum : struct, Enum
{
    /// <summary>Raised with the previous and the current state, after the machine has changed.</summary>
    public event Action<TEnum, TEnum>? OnStateChange;

    public TEnum PreviousState { get; private set; }

    public TEnum CurrentState
    {
        get;
        set
        {
            if (EqualityComparer<TEnum>.Default.Equals(field, value))
                return;
            (PreviousState, field) = (field, value);
            ChangeHook?.Invoke(value);
            OnStateChange?.Invoke(PreviousState, field);
        }
    }

    internal Action<TEnum>? ChangeHook { get; set; }
}
