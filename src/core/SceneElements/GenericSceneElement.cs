namespace Quillan;

/// <summary>An element made of models, views and controllers, whose states are the values of an enumeration.</summary>
public abstract class GenericSceneElement<T, TEnum> : SceneElement
    where T : GenericSceneElement<T, TEnum>
    where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, MachineState<T>> _states = [];
    private readonly StateMachine<T> _machine;

    protected GenericSceneElement(string? id = null)
        : base(id)
    {
        var self = (T)this;
        _machine = new StateMachine<T>(self);
        (Models, Views, Controllers) = (new(self), new(self), new(self));
    }

    public bool PrintStateLog { get; set; }

    public ElementComponents<T> Models { get; }

    public ElementComponents<T> Views { get; }

    public ElementComponents<T> Controllers { get; }

    /// <summary>Setting its current state drives the machine. It exists once the element is initialised.</summary>
    public ElementStateModel<TEnum> StateModel { get; private set; } = null!;

    public override void Init(object? data)
    {
        StateModel = CreateStateModel();
        StateModel.ChangeHook = ChangeState;
        Models.Add(StateModel);
        OnInit(data);
    }

    public TModel GetModel<TModel>()
        where TModel : IElementComponent => Models.Get<TModel>();

    public TView GetView<TView>()
        where TView : IElementComponent => Views.Get<TView>();

    public TController GetController<TController>()
        where TController : IElementComponent => Controllers.Get<TController>();

    public void ResetAllModels()
    {
        foreach (var model in Models.Components.OfType<ElementModel>())
            model.Reset();
    }

    protected virtual ElementStateModel<TEnum> CreateStateModel() => new();

    /// <summary>Where the element adds its states, transitions, models, views and controllers.</summary>
    protected abstract void OnInit(object? data);

    protected void AddState(MachineState<T> state, TEnum value)
    {
        _machine.AddState(state);
        _states[value] = state;
    }

    protected void AddStateTransition<TFrom, TTo>()
        where TFrom : MachineState<T>
        where TTo : MachineState<T> => _machine.AddTransition<TFrom, TTo>();

    protected void UpdateStateMachine() => _machine.Update(Clock.Delta);

    private void ChangeState(TEnum value)
    {
        if (!_states.TryGetValue(value, out var state))
        {
            Log.Error($"Failed to change state to [{value}] because it's not added in StateMachine.");
            return;
        }

        _machine.ChangeState(state.GetType());
        if (PrintStateLog)
            Log.Info($"[{ID}] changes from {_machine.PreviousState?.ToString() ?? "None"} to {_machine.CurrentState}");
    }
}
