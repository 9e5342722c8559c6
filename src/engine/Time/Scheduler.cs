namespace Tarvello.Engine;

/// <summary>Runs a frame: ticks in the order of enabling, then routines and tweens, then end-of-frame waits.</summary>
internal sealed class Scheduler
{
    private readonly List<Behaviour> _behaviours = [];
    private readonly Queue<Behaviour> _newcomers = new();
    private readonly List<Activity> _activities = [];

    // Whether a behaviour or an activity may have stopped since the lists were last passed over.
    private bool _anyStopped;

    // Whether a routine may wait for the end of this frame or a later one; most frames none does.
    private bool _endAwaited;

    // The earliest times, scaled and real, at which a waiting routine falls due, and whether an activity needs every
    // frame, as the activities told them since the last pass: till then a pass over them all finds nothing to do.
    private double _nextDue = double.NegativeInfinity;
    private double _nextRealDue = double.NegativeInfinity;
    private bool _everyFrame;

    // Whether this frame changed anything that a tick may answer in the next: a routine went on, something started or
    // stopped, an animator's parameter was set.
    private bool _stirred;

    // How many times a behaviour has joined the tick list, how many had when the pass over it under way began, and
    // that pass's place and end.
    private long _enlistings;
    private long _passEnlistings;
    private int _ticking = -1;
    private int _ticked;

    public int Frame { get; private set; }

    public double Time { get; private set; }

    public double RealTime => (double)Frame / Clock.FramesPerSecond;

    /// <summary>A new scale moves every scaled wait's end.</summary>
    public float TimeScale
    {
        get;
        set
        {
            _stirred |= field != value;
            field = value;
        }
    } = 1;

    public bool IsEndOfFrame { get; private set; }

    /// <summary>Runs a piece of an activity; one that throws is logged and ended.</summary>
    public static void Attempt<T>(T activity, Action<T> piece)
        where T : Activity
    {
        try
        {
            piece(activity);
        }
        catch (Exception exception)
        {
            activity.Stop();
            Log.Exception(exception);
        }
    }

    public void Add(Activity activity)
    {
        _activities.Add(activity);
        (_everyFrame, _stirred) = (true, true);
    }

    /// <summary>A listed behaviour or an activity has stopped, or a tick has turned out to be the empty one.</summary>
    public void NoteStopped() => (_anyStopped, _stirred) = (true, true);

    /// <summary>Something changed in this frame that a behaviour's tick may answer in the next.</summary>
    public void Stir() => _stirred = true;

    /// <summary>A routine waits for the end of this frame or of the next.</summary>
    public void AwaitEnd() => _endAwaited = true;

    /// <summary>A routine waits until so many scaled seconds after launch.</summary>
    /// <remarks>A wait of no number never ends; a minimum would keep it and hold back the rest.</remarks>
    public void Expect(double due)
    {
        if (due < _nextDue)
            _nextDue = due;
    }

    public void ExpectReal(double due)
    {
        if (due < _nextRealDue)
            _nextRealDue = due;
    }

    public void ExpectEveryFrame() => _everyFrame = true;

    public void Enlist(Behaviour behaviour)
    {
        _stirred = true;
        _newcomers.Enqueue(behaviour);
        if (behaviour.IsListed)
            return;
        behaviour.TickOrder = _enlistings++;
        if (behaviour.IsDozing)
            return;
        _behaviours.Add(behaviour);
        behaviour.IsListed = true;
    }

    /// <summary>
    /// Lists a dozing behaviour that has woken in its turn among the others. If a pass is under way, it ticks in that
    /// pass only if its turn has yet to come, as it would have had it stayed listed: never if it was enlisted during
    /// the pass, for a newcomer waits for the next.
    /// </summary>
    public void Rejoin(Behaviour behaviour)
    {
        _stirred = true;
        var (low, high) = (0, _behaviours.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_behaviours[middle].TickOrder < behaviour.TickOrder)
                low = middle + 1;
            else
                high = middle;
        }

        _behaviours.Insert(low, behaviour);
        behaviour.IsListed = true;
        if (_ticking < 0 || behaviour.TickOrder >= _passEnlistings)
            return;
        _ticked++;
        if (low <= _ticking)
            _ticking++;
    }

    public void BeginFrame()
    {
        _stirred = false;
        Frame++;
        Time += (double)TimeScale / Clock.FramesPerSecond;
    }

    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var behaviour))
            behaviour.Start();
    }

    public void RunFrame()
    {
        StartNewcomers();
        _passEnlistings = _enlistings;
        for (_ticking = 0, _ticked = _behaviours.Count; _ticking < _ticked; _ticking++)
            _behaviours[_ticking].Tick();
        _ticking = -1;
        if (_everyFrame || Time + Routine.Tolerance >= _nextDue || RealTime + Routine.Tolerance >= _nextRealDue)
        {
            (_nextDue, _nextRealDue, _everyFrame) = (double.PositiveInfinity, double.PositiveInfinity, false);
            Advance(endOfFrame: false);
        }

        StartNewcomers();
        if (_endAwaited)
        {
            // A routine that is still waiting says so again.
            _endAwaited = false;
            IsEndOfFrame = true;
            Advance(endOfFrame: true);
            IsEndOfFrame = false;
        }

        if (_anyStopped)
            DropStopped();
    }

    /// <summary>
    /// How many of the coming frames would change nothing unless something comes from outside, at most
    /// <paramref name="most"/>: the frames before the first in which a routine's wait ends or a ticking behaviour
    /// acts. Null when it cannot be told: something changed in this frame, an activity needs every frame, or a ticking
    /// behaviour may act in any.
    /// </summary>
    public int? QuietFrames(int most)
    {
        if (_stirred || _everyFrame || _endAwaited || _newcomers.Count > 0)
            return null;
        var (frames, scaled) = ((double)most, (double)TimeScale / Clock.FramesPerSecond);
        frames = Math.Min(frames, FramesBefore(_nextRealDue - RealTime, 1.0 / Clock.FramesPerSecond));
        if (scaled > 0)
            frames = Math.Min(frames, FramesBefore(_nextDue - Time, scaled));
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is not { IsRunning: true, TicksNothing: false, IsDozing: false })
                continue;
            var quiet = behaviour.QuietSeconds;
            if (!(quiet > 0))
                return null;
            if (scaled > 0)
                frames = Math.Min(frames, FramesBefore(quiet, scaled));
        }

        return (int)Math.Max(frames, 0);
    }

    /// <summary>
    /// The frames that pass wholly before the one that reaches a time so far ahead, as near as a routine's wait counts
    /// it. A hair is taken off, so that rounding makes it a frame early, never late.
    /// </summary>
    private static double FramesBefore(double seconds, double perFrame) =>
        Math.Ceiling((seconds - Routine.Tolerance) / perFrame - 0.01) - 1;

    /// <summary>
    /// Takes what has stopped off both lists, keeping the order of the rest, in one pass each without a call for each
    /// entry: a table ticks a hundred and more behaviours a frame.
    /// </summary>
    private void DropStopped()
    {
        _anyStopped = false;
        var kept = 0;
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            behaviour.IsListed = behaviour is { IsRunning: true, TicksNothing: false, IsDozing: false };
            if (behaviour.IsListed)
                _behaviours[kept++] = behaviour;
        }

        _behaviours.RemoveRange(kept, _behaviours.Count - kept);
        kept = 0;
        for (var i = 0; i < _activities.Count; i++)
        {
            if (_activities[i].IsRunning)
                _activities[kept++] = _activities[i];
        }

        _activities.RemoveRange(kept, _activities.Count - kept);
    }

    /// <remarks>Each activity is guarded as <see cref="Attempt{T}"/> guards it, without a delegate between.</remarks>
    private void Advance(bool endOfFrame)
    {
        for (int i = 0, count = _activities.Count; i < count; i++)
        {
            var activity = _activities[i];
            if (!activity.IsRunning)
                continue;
            _everyFrame |= activity.AdvancesEveryFrame;
            try
            {
                activity.Advance(endOfFrame);
            }
            catch (Exception exception)
            {
                activity.Stop();
                Log.Exception(exception);
            }
        }
    }
}
