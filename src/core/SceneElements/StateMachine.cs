namespace Quillan;

/// <summary>One state of a <see cref="StateMachine{T}"/>, which keeps one object of each state class.</summary>
public abstract class MachineState<T>
    where T : class
{
    protected StateMachine<T> Machine { get; private set; } = null!;

    protected T Context => Machine.Context;

    public virtual void OnInitialized() { }

    public virtual void Begin() { }

    /// <summary>The state's chance to leave before it is updated.</summary>
    public virtual void Reason() { }

    public virtual void Update(float deltaTime) { }

    public virtual void End() { }

    public override string ToString() => GetType().Name;

    internal void Join(StateMachine<T> machine)
    {
        Machine = machine;
        OnInitialized();
    }
}

/// <summary>Changes between states along declared transitions. Any state may be the first.</summary>
public sealed class StateMachine<T>(T context)
    where T : class
{
    private readonly Dictionary<Type, MachineState<T>> _states = [];
    private readonly HashSet<(Type From, Type To)> _transitions = [];

    public event Action? OnStateChanged;

    public T Context => context;

    public MachineState<T>? CurrentState { get; private set; }

    public MachineState<T>? PreviousState { get; private set; }

    /// <summary>The state being entered, while the current one ends.</summary>
    public MachineState<T>? NextState { get; private set; }

    public void AddState(MachineState<T> state)
    {
        state.Join(this);
        _states[state.GetType()] = state;
    }

    public void AddTransition<TFrom, TTo>()
        where TFrom : MachineState<T>
        where TTo : MachineState<T> => _transitions.Add((typeof(TFrom), typeof(TTo)));

    public void ChangeState(Type stateClass)
    {
        var from = CurrentState?.GetType();
        if (from == stateClass)
            return;
        if (from is not null && !_transitions.Contains((from, stateClass)))
        {
            Log.Error($"No transition from {from.Name} to {stateClass.Name} is declared.");
            return;
        }

        var next = NextState = _states[stateClass];
        CurrentState?.End();
        (NextState, PreviousState, CurrentState) = (null, CurrentState, next);
        next.Begin();
        OnStateChanged?.Invoke();
    }

    public void Update(float deltaTime)
    {
        CurrentState?.Reason();
        CurrentState?.Update(deltaTime);
    }
}
