namespace Tarvello.Engine;

/// <summary>
/// Anything with a life cycle: a <see cref="Engine.Node"/> or a <see cref="Component"/> on one. It is created and
/// enabled inside the call that first makes its node live, and started before its first tick.
/// </summary>
public abstract class Behaviour
{
    private bool _created;
    private bool _started;

    /// <summary>The behaviour's own switch. A disabled node still shows; it only stops ticking and listening.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled and on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal abstract Node? Owner { get; }

    /// <summary>Whether the scheduler's tick list holds this behaviour; it drops stopped ones once a frame.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Whether its tick is the empty one, so that the scheduler need not call it again.</summary>
    internal bool TicksNothing { get; private set; }

    /// <summary>Whether its ticks find nothing to do until it is woken, so that the scheduler need not call them.</summary>
    internal bool IsDozing { get; private set; }

    /// <summary>When it was last enlisted; the tick list runs in this order.</summary>
    internal long TickOrder { get; set; }

    /// <summary>
    /// Runs steps up to their first wait. They never start on an inactive node and end on deactivation.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps) =>
        Routine.Start(steps, Owner ?? throw new InvalidOperationException("The component is on no node."));

    /// <summary>Runs an action later, unless the node is deactivated first.</summary>
    public Routine After(Wait wait, Action action) => Run(Routine.Delayed(wait, action));

    /// <summary>Ends every routine of the node.</summary>
    public void StopRoutines() => Owner?.StopActivities(static activity => activity is Routine);

    internal void Sync()
    {
        if (!_created && !IsDestroyed && Owner is { IsLive: true })
        {
            _created = true;
            Log.Guard(this, static self => self.OnCreated());
        }

        var shouldRun = Enabled && !IsDestroyed && Owner is { IsLive: true };
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;

        // What the pointer hovers is the nearest node with a running handler.
        if (Owner is { } owner)
            owner.Runtime.Renderer.Changes++;
        if (shouldRun)
        {
            Owner!.Runtime.Scheduler.Enlist(this);
            Log.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            // Listed again, a dozing one keeps its turn if it is switched on again before the list is next passed over,
            // as a ticking one does.
            if (IsDozing && !IsListed)
                Owner!.Runtime.Scheduler.Rejoin(this);
            if (IsListed)
                Owner!.Runtime.Scheduler.NoteStopped();
            Log.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Start()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        Log.Guard(this, static self => self.OnStarted());
    }

    /// <remarks>Guarded as <see cref="Log.Guard(Action)"/> guards, without a delegate between: it runs for every
    /// ticking behaviour in every frame.</remarks>
    internal void Tick()
    {
        if (!_started)
            Start();
        if (!IsRunning)
            return;
        try
        {
            OnTick();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Quit()
    {
        if (_created)
            Log.Guard(this, static self => self.OnQuit());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Sync();
        if (_created)
            Log.Guard(this, static self => self.OnDestroyed());
    }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    /// <summary>Called every frame; <see cref="Clock.Delta"/> is the time since the last.</summary>
    /// <remarks>
    /// A behaviour that leaves this one as it is costs the frame nothing: the first call takes it off the tick list.
    /// So an override never calls it.
    /// </remarks>
    protected virtual void OnTick()
    {
        TicksNothing = true;
        Owner?.Runtime.Scheduler.NoteStopped();
    }

    /// <summary>
    /// Leaves the tick list until <see cref="Wake"/>, for a tick that has found nothing to do and finds nothing until
    /// something tells the behaviour otherwise. Woken, it ticks again in its old turn, as though it had never left.
    /// </summary>
    protected void Doze()
    {
        if (IsDozing)
            return;
        IsDozing = true;
        if (IsListed)
            Owner?.Runtime.Scheduler.NoteStopped();
    }

    /// <summary>Ticks again, from the frame's own turn on if that has yet to come.</summary>
    protected void Wake()
    {
        if (!IsDozing)
            return;
        IsDozing = false;
        if (IsRunning && !IsListed)
            Owner!.Runtime.Scheduler.Rejoin(this);
    }

    /// <summary>
    /// For how many scaled seconds after the frame just run this behaviour's ticks would change nothing, unless a
    /// frame changes something first: input, a routine, a posted action or another behaviour. A still loop sleeps past
    /// such frames, at most a few tenths of a second, so that what another thread changes is seen that late at worst.
    /// None, the default, keeps it waking every few frames; a tick that answers only changes says forever.
    /// </summary>
    protected internal virtual double QuietSeconds => 0;

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Called when the app quits, before anything is disabled.</summary>
    protected virtual void OnQuit() { }
}
