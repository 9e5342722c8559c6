namespace Tarvello.Engine;

/// <summary>Something that goes on over frames: a routine or a tween.</summary>
public abstract class Activity
{
    private protected Activity(Node? owner)
    {
        Scheduler = (owner?.Runtime ?? Runtime.Current).Scheduler;
        IsRunning = owner is null or { IsLive: true };
        if (!IsRunning)
            return;
        owner?.Own(this);
        Scheduler.Add(this);
    }

    public bool IsRunning { get; private set; }

    /// <summary>Whether it is advanced every frame; a routine tells the scheduler instead when it falls due.</summary>
    internal bool AdvancesEveryFrame { get; private protected init; } = true;

    private protected Scheduler Scheduler { get; }

    /// <summary>Ends it where it is; nothing that was to follow runs.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Scheduler.NoteStopped();
    }

    /// <summary>Ends it because its node was deactivated.</summary>
    internal virtual void Settle() => Stop();

    internal abstract void Advance(bool endOfFrame);
}
