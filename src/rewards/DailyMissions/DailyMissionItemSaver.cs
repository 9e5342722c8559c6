/*
 * Copies a mission's state between the live item and key-value storage, one entry per field, each
 * key ending in the mission's ID. Save also writes a marker that Read checks first, so that the
 * defaults of missing entries are not taken for a saved mission.
 */
namespace Tarvello;

/// <summary>The stored form of one mission.</summary>
internal sealed class DailyMissionItemSaver(DailyMissionItem item)
{
    /// <summary>
    /// These prefixes are the storage format: renaming one, even the odd capital in
    /// "DisPlayProgress_", orphans the values already saved under it.
    /// </summary>
    private const string HasData = "HasData_";
    private const string Target = "CurrentMissionTarget_";
    private const string Progress = "CurrentMissionProgress_";
    private const string RewardIndex = "CurrentRewardIndex_";
    private const string DisplayProgress = "DisPlayProgress_";
    private const string IsOver = "IsOver_";
    private const string CreateTime = "CreateTime_";

    private readonly string _id = item.Data.ID;

    /// <summary>
    /// With the day in the key, the claim flag lapses by itself. A true saved today is looked up
    /// under a different key tomorrow, finds nothing there and reads as false, so no reset is
    /// needed.
    /// </summary>
    private static string ClaimedToday => $"BeClaimed_{DataFormater.GetDayTimeStamp(Clock.Now)}_";

    public void Save()
    {
        var storage = Storage.Instance;
        storage.SetBool(HasData + _id, true);
        storage.SetInt(Target + _id, item.CurrentTarget);
        storage.SetInt(Progress + _id, item.CurrentProgress);
        storage.SetInt(RewardIndex + _id, item.CurrentRewardIndex);
        storage.SetInt(DisplayProgress + _id, item.DisPlayProgress);
        storage.SetBool(IsOver + _id, item.IsOver);
        storage.SetBool(ClaimedToday + _id, item.BeClaimed);
        storage.SetLong(CreateTime + _id, item.CreateTime);
    }

    /// <summary>False, with the item untouched, if it was never saved.</summary>
    public bool Read()
    {
        var storage = Storage.Instance;
        if (!storage.GetBool(HasData + _id))
            return false;
        item.CurrentTarget = storage.GetInt(Target + _id);
        item.CurrentProgress = storage.GetInt(Progress + _id);
        item.CurrentRewardIndex = storage.GetInt(RewardIndex + _id);
        item.DisPlayProgress = storage.GetInt(DisplayProgress + _id);
        item.IsOver = storage.GetBool(IsOver + _id);
        item.BeClaimed = storage.GetBool(ClaimedToday + _id);
        item.CreateTime = storage.GetPastMoment(CreateTime + _id);
        return true;
    }
}
