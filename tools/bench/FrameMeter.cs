using System.Diagnostics;

namespace Tarvello.Tools.Bench;

/// <summary>Hears from the host of every frame that reaches the screen, and keeps the trial's notes.</summary>
/// <param name="launch">The timestamp from just before the process was started.</param>
internal sealed class FrameMeter(long launch)
{
    private string? _recording;

    public List<(string Name, double Value)> Notes { get; } = [];

    /// <summary>The time since the launch.</summary>
    public TimeSpan Now => Stopwatch.GetElapsedTime(launch);

    public TimeSpan FirstShown { get; private set; }

    public TimeSpan LastShown { get; private set; }

    public void Add(TimeSpan cost)
    {
        LastShown = Now;
        if (FirstShown == TimeSpan.Zero)
            FirstShown = LastShown;
        if (_recording is not null)
            Note(_recording, cost.TotalMilliseconds);
    }

    public void Note(string name, double value) => Notes.Add((name, value));

    /// <summary>Notes the cost of every frame that is drawn while the action lasts.</summary>
    public async Task Record(string name, Func<Task> action)
    {
        _recording = name;
        await action();
        _recording = null;
    }
}
