namespace Tolvane.Time;

/// <summary>A named countdown of whole seconds that goes on while the app is closed.</summary>
public sealed class TimeItem
{
    private TimeItem(string id) => ID = id;

    public event Action? OnExpire;

    public int MaxTime { get; private set; }

    public int RemainTime { get; private set; }

    public long StartDate { get; private set; }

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

    /// <summary>Shortens the time left, for this run only, to no more than the given seconds.</summary>
    public TimeItem LimitTo(int seconds)
    {
        RemainTime = Math.Clamp(RemainTime, 0, Math.Max(0, seconds));
        return this;
    }

    /// <summary>Changes the time left for this run only.</summary>
    public void AddRemainTime(int value) => RemainTime += value;

    public void SaveState()
    {
        Storage.Instance.SetBool(HaveDataKey, true);
        Storage.Instance.SetLong(StartDateKey, StartDate);
        Storage.Instance.SetInt(MaxTimeKey, MaxTime);
    }

    public void ReadState()
    {
        MaxTime = Storage.Instance.GetInt(MaxTimeKey);
        StartDate = Storage.Instance.GetPastMoment(StartDateKey);
        RemainTime = (int)Math.Clamp(StartDate + MaxTime - DataFormater.Now, 0, Math.Max(0, MaxTime));
    }

    internal void CountSecond()
    {
        if (!IsExpire && --RemainTime == 0)
            OnExpire?.Invoke();
    }
}
