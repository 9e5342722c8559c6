namespace Tarvello;

/// <summary>A dot that shows while a mission's reward is waiting.</summary>
public sealed class MissionRedDot : Node
{
    private readonly Box _dot;

    public MissionRedDot() => _dot = Add(Badge.Dot().Hidden());

    protected override void OnTick() =>
        _dot.Active = App.Instance.GetSystem<DailyMissionSystem>().HaveMissionCompleted();
}
