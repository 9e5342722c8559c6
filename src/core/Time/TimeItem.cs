namespace Tolvane.Time;

/// <summary>A named countdown of whole seconds that goes on while the app is closed.</summary>
public sealed class TimeItem
{
    private TimeItem(string id) => ID = id;

    public event Action? OnExpire;

    public int MaxTime { get; private set; }

    public int RemainTime { get; private set; }

    public int StartDate { get; private set; }

    public string ID { get; }

    public bool IsExpire => RemainTime <= 0;

    private string HaveDataKey => $"{ID}_haveData";

    private string StartDateKey => $"{ID}_StartDate";

    private string MaxTimeKey => $"{ID}_MaxTime";

    /// <summary>Restores a countdown, also one that has run out; null if none of this name was ever started.</summary>
    public static TimeItem? Create(string id)
    {
        var item = new TimeItem(id);
        if (!Storage.Instance.GetBool(item.HaveDataKey))
            return null;
        item.ReadState();
        if (!item.IsExpire)
            TimeManager.Instance.Add(item);
        return item;
    }

    /// <summary>Starts a countdown, in place of any stored one of this name.</summary>
    public static TimeItem Create(string id, int maxTime)
    {
        var item = new TimeItem(id) { MaxTime = maxTime, RemainTime = maxTime, StartDate = DataFormater.Now };
        item.SaveState();
        TimeManager.Instance.Add(item);
        return item;
    }

    /// <summary>Changes the time left for this run only.</summary>
    public void AddRemainTime(int value) => RemainTime += value;

    public void SaveState()
    {
        Storage.Instance.SetBool(HaveDataKey, true);
        Storage.Instance.SetInt(StartDateKey, StartDate);
        Storage.Instance.SetInt(MaxTimeKey, MaxTime);
    }

    public void ReadState()
    {
        MaxTime = Storage.Instance.GetInt(MaxTimeKey);
        StartDate = Storage.Instance.GetInt(StartDateKey);
        RemainTime = Math.Max(0, StartDate + MaxTime - DataFormater.Now);
    }

    internal void CountSecond()
    {
        if (!IsExpire && --RemainTime == 0)
            OnExpire?.Invoke();
    }
}
