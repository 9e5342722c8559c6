namespace Tarvello;

/// <summary>One coin reward a day along a seven-day cycle. Missed days neither reset nor skip it.</summary>
public sealed class CheckinSystem : TolSystem
{
    public const int CycleDays = 7;

    private const string DayIndexKey = "CurrentCheckinDayIndexKey";
    private const string LastShowTimeKey = "LastShowTimeKey";
    private const int NoDay = -1;
    private const int DayBeforeLast = CycleDays - 2;

    /// <summary>The last day claimed in the running cycle, from 0; -1 before its first.</summary>
    public int CurrentCheckinDayIndex { get; private set; }

    /// <summary>When the player last checked in.</summary>
    public long LastShowTime
    {
        get => Storage.Instance.GetPastMoment(LastShowTimeKey);
        set => Storage.Instance.SetLong(LastShowTimeKey, value);
    }

    public override void Init()
    {
        var stored = Storage.Instance.GetInt(DayIndexKey, NoDay);
        CurrentCheckinDayIndex = stored is >= NoDay and <= DayBeforeLast ? stored : NoDay;
    }

    public bool NeedShowToday() => LastShowTime < DataFormater.GetDayTimeStamp(Clock.Now);

    public void PlusCheckinDay()
    {
        CurrentCheckinDayIndex = CurrentCheckinDayIndex == DayBeforeLast ? NoDay : CurrentCheckinDayIndex + 1;
        Storage.Instance.SetInt(DayIndexKey, CurrentCheckinDayIndex);
        LastShowTime = DataFormater.Now;
    }
}
