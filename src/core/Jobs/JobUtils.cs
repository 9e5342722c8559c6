namespace Tarvello;

/// <summary>Calls put off until later. Killing the returned job cancels the call.</summary>
public static class JobUtils
{
    /// <summary>Runs the task one frame plus the delay from now.</summary>
    public static Job Delay(float delay, Action task) => Job.Make(After(Yielders.Get(delay), task));

    /// <summary>Runs the task at the end of the next frame.</summary>
    public static Job DelayNextFrame(Action task) => Job.Make(After(Yielders.EndOfFrame, task));

    private static IEnumerable<Wait> After(Wait wait, Action task)
    {
        yield return wait;
        task();
    }
}
