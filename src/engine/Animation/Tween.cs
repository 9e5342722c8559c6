namespace Tarvello.Engine;

/// <summary>
/// A value moved over time on behalf of a node. If the node is or becomes inactive the value jumps to its end (a loop
/// to its start) and nothing follows. For a sequence, wait for tweens one after another in a routine.
/// </summary>
public sealed class Tween : Activity
{
    private readonly float _seconds;
    private readonly Easing _ease;
    private readonly Action<float> _apply;
    private float _elapsed;
    private bool _loops;
    private bool _bounces;
    private Action? _then;

    internal Tween(Node owner, float seconds, Easing ease, Action<float> apply, string? channel)
        : base(owner)
    {
        (_seconds, _ease, _apply, Channel) = (seconds, ease, apply, channel);
        if (!IsRunning)
            Show(1);
    }

    /// <summary>The time to its end, its delay included; a loop has none.</summary>
    public float SecondsLeft => _loops ? float.PositiveInfinity : _seconds - _elapsed;

    /// <summary>What it moves; a new tween replaces its node's old one on the same channel.</summary>
    internal string? Channel { get; }

    public Tween Delay(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <param name="bounce">Runs back to the start instead of jumping there.</param>
    public Tween Loop(bool bounce = false)
    {
        (_loops, _bounces) = (true, bounce);
        if (!IsRunning)
            Show(0);
        return this;
    }

    public Tween Then(Action action)
    {
        _then += action;
        return this;
    }

    /// <summary>Jumps to the end and runs what was to follow.</summary>
    public void Finish()
    {
        if (!IsRunning)
            return;
        Settle();
        _then?.Invoke();
    }

    internal override void Settle()
    {
        if (!IsRunning)
            return;
        Stop();
        Show(_loops ? 0 : 1);
    }

    internal override void Advance(bool endOfFrame)
    {
        if (endOfFrame)
            return;
        _elapsed += Clock.FixedTick * Scheduler.TimeScale;
        if (_elapsed < 0)
            return;
        var progress = _seconds > 0 ? _elapsed / _seconds : 1;
        if (_loops)
            Show(_bounces ? 1 - Math.Abs(progress % 2 - 1) : progress % 1);
        else if (progress < 1 - 1e-4f)
            Show(progress);
        else
            Finish();
    }

    private void Show(float progress) => _apply(_ease(progress));
}
