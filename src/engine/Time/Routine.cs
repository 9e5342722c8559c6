/*
 * Steps through an iterator of waits. Start runs the first step at once, inside the caller's call;
 * after that the scheduler's passes call Advance, which resumes the iterator when its wait is over
 * and otherwise reports the wait again through Expect. The routine ends when the iterator runs
 * out, is stopped or throws.
 */
namespace Tarvello.Engine;

/// <summary>A sequence of steps with waits between them, written as an iterator.</summary>
public sealed class Routine : Activity
{
    // Sixty additions of a sixtieth fall a hair short of one second.
    internal const double Tolerance = 1e-5;

    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private int _firstFrame;
    /// <summary>
    /// Absolute time on the scaled or the real clock, by the wait's kind; other kinds ignore it.
    /// </summary>
    private double _due;

    private Routine(IEnumerable<Wait> steps, Node? owner)
        : base(owner)
    {
        _steps = steps.GetEnumerator();
        AdvancesEveryFrame = false;
    }

    private bool IsDue => _wait.Kind switch
    {
        WaitKind.Seconds => Scheduler.Time + Tolerance >= _due,
        WaitKind.RealSeconds => Scheduler.RealTime + Tolerance >= _due,
        WaitKind.Condition => _wait.Condition!(),
        _ => true,
    };

    internal static Routine Start(IEnumerable<Wait> steps, Node? owner)
    {
        var routine = new Routine(steps, owner);
        // A routine whose owner is not live runs no step at all.
        if (routine.IsRunning)
            Scheduler.Attempt(routine, static routine => routine.Resume());
        return routine;
    }

    internal static IEnumerable<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    internal override void Advance(bool endOfFrame)
    {
        // IsDue comes last, so a condition is not called in the end-of-frame pass or before its
        // first frame.
        if (endOfFrame == (_wait.Kind == WaitKind.EndOfFrame) && Scheduler.Frame >= _firstFrame && IsDue)
            Resume();
        else
            Expect();
    }

    /// <summary>Tells the scheduler when to look again, which it asks afresh at each pass that it makes.</summary>
    private void Expect()
    {
        // The scheduler clears its due times before a pass, so a wait not reported again could be
        // overlooked.
        switch (_wait.Kind)
        {
            case WaitKind.Seconds:
                Scheduler.Expect(_due);
                break;
            case WaitKind.RealSeconds:
                Scheduler.ExpectReal(_due);
                break;
            case WaitKind.EndOfFrame:
                Scheduler.AwaitEnd();
                break;
            default:
                Scheduler.ExpectEveryFrame();
                break;
        }
    }

    private void Resume()
    {
        Scheduler.Stir();
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        _wait = _steps.Current;
        // Half a second asked for at time 2 falls due at 2.5.
        _due = _wait.Duration + (_wait.Kind == WaitKind.RealSeconds ? Scheduler.RealTime : Scheduler.Time);
        var endsThisFrame = _wait.Kind == WaitKind.EndOfFrame && !Scheduler.IsEndOfFrame;
        // In frame 10, an end-of-frame wait from an ordinary step may end in frame 10; any other
        // waits until at least 11, even with zero seconds.
        _firstFrame = Scheduler.Frame + (endsThisFrame ? 0 : 1);
        Expect();
    }
}
