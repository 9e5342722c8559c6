namespace Tarvello.DevTools;

/// <summary>Put in a scene to move a mission on by hand while trying its display out.</summary>
public sealed class DailyMissionTest : Component
{
    public int ItemIndex { get; set; }

    public void Add() => App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList[ItemIndex].Plus();
}
