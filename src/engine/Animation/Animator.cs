namespace Tarvello.Engine;

/// <summary>Something that an <see cref="Animator"/> does on entering a state.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(Animator animator);
}

/// <summary>
/// Chooses which of a node's animations plays, from named parameters. Each time it is enabled it begins in its first
/// state; it then takes at most one transition a frame.
/// </summary>
public sealed class Animator : Component
{
    private readonly OrderedDictionary<string, (Func<Activity>? Play, IStateBehaviour[] Behaviours)> _states = [];
    private readonly List<(string? From, string To, Func<bool> IsDue, bool FollowsPlaying)> _transitions = [];
    private readonly Dictionary<string, double> _parameters = [];
    private Activity? _playing;

    // A transition that reads only the parameters and the state is due no sooner than either changes, so a tick in
    // which neither has changed since the last looks only at those that wait for the playing state to end.
    private int _changes;
    private int _changesLookedAt = -1;

    public string? CurrentState { get; private set; }

    /// <param name="play">Starts the state's tween or routine, which is stopped when the state is left.</param>
    public Animator State(string name, Func<Activity>? play = null, params IStateBehaviour[] behaviours)
    {
        _states[name] = (play, behaviours);
        return this;
    }

    public Animator Parameter(string name)
    {
        _parameters.TryAdd(name, 0);
        return this;
    }

    /// <summary>Goes to a state while a flag has a value: from the given state, or from any other.</summary>
    public Animator When(string flag, bool value, string to, string? from = null) =>
        Parameter(flag).Transition(from, to, () => CurrentState != to && GetBool(flag) == value, followsPlaying: false);

    /// <summary>Goes to a state once for each setting of a trigger.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) =>
        Parameter(trigger).Transition(from, to, () => TakeTrigger(trigger), followsPlaying: false);

    /// <summary>Goes on to another state when one has played to its end.</summary>
    public Animator Then(string from, string to) =>
        Transition(from, to, () => _playing is not { IsRunning: true }, followsPlaying: true);

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public float GetFloat(string name) => (float)_parameters.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)_parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => _parameters.GetValueOrDefault(name) != 0;

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInteger(string name, int value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    public void Play(string state)
    {
        var (play, behaviours) = _states[state];
        _playing?.Stop();
        CurrentState = state;
        Changed();
        _playing = play?.Invoke();
        foreach (var behaviour in behaviours)
            behaviour.OnStateEnter(this);
    }

    protected override void OnEnabled()
    {
        if (_states.Count > 0)
            Play(_states.GetAt(0).Key);
    }

    protected override void OnDisabled() => _playing?.Stop();

    /// <summary>Its transitions read its parameters, its state and whether the state's activity still runs.</summary>
    protected internal override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick()
    {
        var hasChanged = _changes != _changesLookedAt;
        _changesLookedAt = _changes;
        foreach (var (from, to, isDue, followsPlaying) in _transitions)
        {
            if ((hasChanged || followsPlaying) && (from is null || from == CurrentState) && isDue())
            {
                Play(to);
                return;
            }
        }
    }

    private Animator Transition(string? from, string to, Func<bool> isDue, bool followsPlaying)
    {
        _transitions.Add((from, to, isDue, followsPlaying));
        _changes++;
        return this;
    }

    private void Set(string name, double value)
    {
        if (_parameters.TryGetValue(name, out var before) && before == value)
            return;
        _parameters[name] = value;
        Changed();
    }

    /// <summary>A transition may fall due in the next tick, which a still loop must not sleep past.</summary>
    private void Changed()
    {
        _changes++;
        Owner?.Runtime.Scheduler.Stir();
    }

    private bool TakeTrigger(string trigger)
    {
        var wasSet = GetBool(trigger);
        SetBool(trigger, false);
        return wasSet;
    }
}
