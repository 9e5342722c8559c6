namespace Tarvello;

/// <summary>A routine that outlives scenes and can be paused, killed, tied to a client and watched.</summary>
public sealed class Job
{
    private readonly IEnumerable<Wait> _routine;
    private readonly bool _startImmediately;
    private bool _killed;

    public Job(IEnumerable<Wait> routine, bool shouldStart, bool startImmediately, object? client)
    {
        _routine = routine;
        _startImmediately = startImmediately;
        if (client is not null)
        {
            Client = new WeakReference(client);
            JobManager.Instance.AddJob(this);
        }

        if (shouldStart)
            Start();
    }

    /// <summary>Raised when the job ends, with true if it was killed.</summary>
    public event Action<bool>? OnComplete;

    public WeakReference? Client { get; }

    public bool Running { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Makes a job that takes its first step in the next frame.</summary>
    public static Job Make(IEnumerable<Wait> routine, object? client = null) => new(routine, true, false, client);

    public static Job MakeImmediately(IEnumerable<Wait> routine, object? client = null) =>
        new(routine, true, true, client);

    public static Job Make(IEnumerable<Wait> routine, bool shouldStart, bool startImmediately, object? client = null) =>
        new(routine, shouldStart, startImmediately, client);

    public void Start()
    {
        if (JobManager.IsQuiting)
            return;
        Running = true;
        JobManager.Instance.Run(Drive());
    }

    public void Pause() => Paused = true;

    public void Unpause() => Paused = false;

    /// <summary>The routine takes no further step; the job completes when its current wait is over.</summary>
    public void Kill() => (_killed, Running, Paused) = (true, false, false);

    public void Kill(float delayInSeconds) => Clock.After(Wait.RealSeconds(delayInSeconds), Kill);

    private IEnumerable<Wait> Drive()
    {
        if (!_startImmediately)
            yield return Wait.NextFrame;

        using var steps = _routine.GetEnumerator();
        while (Running)
        {
            if (Paused)
                yield return Wait.NextFrame;
            else if (steps.MoveNext())
                yield return steps.Current;
            else
                Running = false;
        }

        JobManager.InstanceOrNull?.RemoveJob(this);
        OnComplete?.Invoke(_killed);
    }
}
