namespace Tarvello;

/// <summary>A dot that shows while a mission's reward is waiting.</summary>
public sealed class MissionRedDot : Node
{
    private readonly Box _dot;

    // Looked up once: the dot asks every frame, and the system lives for the whole run.
    private DailyMissionSystem? _missions;

    public MissionRedDot() => _dot = Add(Badge.Dot().Hidden());

    /// <summary>A mission is completed only by something done in a frame.</summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick() =>
        _dot.Active = (_missions ??= App.Instance.GetSystem<DailyMissionSystem>()).HaveMissionCompleted();
}
