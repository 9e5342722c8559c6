namespace Tarvello.Engine;

/// <summary>What a routine waits for. A number is scaled seconds; a tween or another routine is its end.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, seconds, condition);

    public static Wait NextFrame => default;

    /// <summary>The end of this frame; of the next, when asked for at the end of a frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static implicit operator Wait(float seconds) => Seconds(seconds);

    public static implicit operator Wait(Activity activity) => Until(() => !activity.IsRunning);

    /// <summary>A wait of zero is the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>The first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    EndOfFrame,
    Condition,
}
