namespace Tarvello.Desktop;

/// <summary>
/// Says when logic frames fall due, so that sixty run each second whatever the monitor and the drawing cost.
/// </summary>
internal sealed class FramePacer(TimeSpan start)
{
    /// <summary>Half a second. Time lost beyond that, as in a suspend, is given up rather than replayed.</summary>
    public const int MostCatchUp = 30;

    public static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    private TimeSpan _nextFrame = start;

    public TimeSpan TimeToNextFrame(TimeSpan now) => _nextFrame > now ? _nextFrame - now : TimeSpan.Zero;

    /// <summary>The number of frames to run now.</summary>
    public int TakeDueFrames(TimeSpan now)
    {
        if (now < _nextFrame)
            return 0;
        var due = (now - _nextFrame).Ticks / Period.Ticks + 1;
        _nextFrame += TimeSpan.FromTicks(due * Period.Ticks);
        return (int)Math.Min(due, MostCatchUp);
    }

    /// <summary>
    /// The number of frames to run before the one that falls due now, which stays due: the frames that a sleep went
    /// past came before whatever woke it.
    /// </summary>
    public int TakeEarlierFrames(TimeSpan now)
    {
        if (now < _nextFrame + Period)
            return 0;
        var earlier = (now - _nextFrame).Ticks / Period.Ticks;
        _nextFrame += TimeSpan.FromTicks(earlier * Period.Ticks);
        return (int)Math.Min(earlier, MostCatchUp - 1);
    }

    /// <summary>
    /// Counts from a frame run now. The time until the loop first comes round, such as that of showing the first
    /// picture, is then not lost: the frames that fall due meanwhile run at once.
    /// </summary>
    public void Begin(TimeSpan now) => _nextFrame = now + Period;

    /// <summary>Forgets the time that has gone by.</summary>
    public void Restart(TimeSpan now) => _nextFrame = now;
}
