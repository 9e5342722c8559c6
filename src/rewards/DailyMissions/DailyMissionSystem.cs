namespace Tarvello;

/// <summary>Counts won games towards the missions and pays the completed ones.</summary>
public sealed class DailyMissionSystem : TolSystem
{
    public DailyMissionSystemModel Model { get; } = new();

    public override void Init()
    {
        Model.InitItemList();
        UpdateItemStates();
    }

    public void PassLevel(GameMode mode, int passLevelTime, int step)
    {
        // A restart that is due must come first, or it would later wipe this win.
        UpdateItemStates();
        foreach (var item in Model.ItemList.Where(item => item.NeedPlus(mode, passLevelTime, step)))
            item.Plus();
    }

    public void UpdateItemStates() => Model.ItemList.ForEach(static item => item.UpdateItemState());

    /// <remarks>Home's red dot asks every frame, so it looks without a delegate.</remarks>
    public bool HaveMissionCompleted()
    {
        var items = Model.ItemList;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsCompleted)
                return true;
        }

        return false;
    }

    public bool HaveMissionNearCompleted() => Model.ItemList.Exists(static item => item.IsNearToCompleted);

    /// <summary>Pays the current step and moves on; false, with nothing paid, unless it is complete.</summary>
    public bool TryClaim(DailyMissionItem item, bool isDouble)
    {
        if (!item.IsCompleted)
            return false;
        App.Instance.CurrencyModel.Coin += item.GetRewardCount() * (isDouble ? 2 : 1);
        item.Claim();
        StaticModule.ClaimDailyMission(Model.ItemList.IndexOf(item));
        App.Instance.GetSystem<RatingSystem>().CheckAndShowRating();
        return true;
    }
}

public sealed class DailyMissionSystemModel
{
    public List<DailyMissionItem> ItemList { get; private set; } = [];

    public void InitItemList() => ItemList = DailyMissionConfig.Instance.All.ConvertAll(DailyMissionItem.Create);

    /// <summary>How many missions have paid a reward today.</summary>
    public int GetCompletedItemNum() => ItemList.Count(static item => item.BeClaimed);
}
