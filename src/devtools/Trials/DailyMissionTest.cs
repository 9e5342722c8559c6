namespace Tarvello.DevTools;

public sealed class DailyMissionTest : Component
{
    public int ItemIndex { get; set; }

    public void Add() => App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList[ItemIndex].Plus();
}
