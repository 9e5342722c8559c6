namespace Tarvello.Engine;

/// <summary>The engine's time, which advances by one fixed tick a frame, and the waits that belong to nobody.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The seconds of real time in one frame.</summary>
    public const float FixedTick = 1f / FramesPerSecond;

    public static int Frame => Scheduler.Frame;

    /// <summary>The scaled seconds in this frame.</summary>
    public static float Delta => FixedTick * Scheduler.TimeScale;

    /// <summary>Scaled seconds since launch.</summary>
    public static float Time => (float)Scheduler.Time;

    /// <summary>Seconds since launch, whatever the time scale.</summary>
    public static float RealTime => (float)Scheduler.RealTime;

    public static float TimeScale
    {
        get => Scheduler.TimeScale;
        set => Scheduler.TimeScale = value;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Current.Platform.Time.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => Runtime.Current.Platform.Time.LocalTimeZone;

    private static Scheduler Scheduler => Runtime.Current.Scheduler;

    /// <summary>A free wait: the action runs whatever happens to the scene, unless the wait is stopped.</summary>
    public static Routine After(Wait wait, Action action) => Run(Routine.Delayed(wait, action));

    /// <summary>Runs steps that belong to no node.</summary>
    public static Routine Run(IEnumerable<Wait> steps) => Routine.Start(steps, owner: null);
}
