namespace Tarvello;

/// <summary>How far the player has come in one mission. Every change is stored at once.</summary>
public sealed class DailyMissionItem
{
    /// <summary>The local hour at which a daily loop starts over.</summary>
    public const int RefreshDailyHour = 4;

    private readonly DailyMissionItemSaver _saver;
    private readonly int[] _targets;
    private readonly int[] _rewards;
    private DateTime? _claimedOn;

    private DailyMissionItem(DailyMissionData data)
    {
        Data = data;
        (_targets, _rewards) = (data.GetLevelTargetQueue(), data.GetRewardQueue());
        _saver = new DailyMissionItemSaver(this);
        CurrentGameMode = data.MissionType switch
        {
            DailyMissionDataType.Compilations => GameMode.Compilations,
            DailyMissionDataType.DailyLoop => DailyLoopHelper.GetGameModeByDayTime(),
            DailyMissionDataType.Single => data.SingleMode,
            _ => GameMode.Null,
        };
    }

    public DailyMissionData Data { get; }

    /// <summary>The mode that counts; <see cref="GameMode.Compilations"/> for any.</summary>
    public GameMode CurrentGameMode { get; }

    public int CurrentTarget { get; internal set; }

    public int CurrentProgress { get; internal set; }

    /// <summary>The current step.</summary>
    public int CurrentRewardIndex { get; internal set; }

    /// <summary>The progress that the player last saw, from which the bar moves on.</summary>
    public int DisPlayProgress { get; internal set; }

    public bool IsOver { get; internal set; }

    /// <summary>When the mission last started from its first step.</summary>
    public long CreateTime { get; internal set; }

    /// <summary>Whether one of its rewards was claimed today. It lapses at midnight.</summary>
    public bool BeClaimed
    {
        get => _claimedOn == Clock.Now.Date;
        internal set => _claimedOn = value ? Clock.Now.Date : null;
    }

    public bool IsCompleted => CurrentTarget == CurrentProgress && !IsOver;

    public bool IsNearToCompleted => CurrentTarget - CurrentProgress is 1 or 2;

    public static DailyMissionItem Create(DailyMissionData data)
    {
        var item = new DailyMissionItem(data);
        if (item._saver.Read() && item.HasValidStep())
            item.DropImpossibleProgress();
        else
            item.RefreshDailyLoop();
        return item;
    }

    public int GetLevelTarget() => _targets[CurrentRewardIndex];

    public int GetRewardCount() => _rewards[CurrentRewardIndex];

    /// <summary>Whether a won game of this mode, these seconds and these moves counts.</summary>
    public bool NeedPlus(GameMode mode, int passLevelTime, int step) =>
        (!Data.HaveTimeLimit || passLevelTime <= Data.LimitConsumeTime)
        && (!Data.HaveStepLimit || step <= Data.LimitStep)
        && (CurrentGameMode == GameMode.Compilations || CurrentGameMode == mode);

    public void Plus()
    {
        CurrentProgress = Math.Min(CurrentProgress + 1, CurrentTarget);
        _saver.Save();
    }

    /// <summary>Moves on to the next step, once the reward is paid.</summary>
    public void Claim()
    {
        if (Data.MissionType != DailyMissionDataType.Compilations)
            IsOver = ++CurrentRewardIndex >= _targets.Length;
        if (!IsOver)
        {
            CurrentTarget = GetLevelTarget();
            if (Data.MissionType != DailyMissionDataType.Single)
                CurrentProgress = DisPlayProgress = 0;
        }

        BeClaimed = true;
        _saver.Save();
    }

    /// <summary>Starts a daily loop over, finished or not, if its morning has come since it began.</summary>
    public void UpdateItemState()
    {
        if (Data.MissionType != DailyMissionDataType.DailyLoop)
            return;
        var morning = Clock.Now.AddHours(-RefreshDailyHour).Date.AddHours(RefreshDailyHour);
        if (CreateTime < DataFormater.ConvertDateTimeToTimeStamp(morning))
            RefreshDailyLoop();
    }

    /// <summary>Notes that the player has seen the progress.</summary>
    public void Display()
    {
        DisPlayProgress = CurrentProgress;
        _saver.Save();
    }

    public string GetMissionDescription() => string.Concat(
        (Data.MissionType == DailyMissionDataType.Compilations
            ? Tag.DAILY_MISSION_PASS_ANY_MODE_LEVEL
            : Tag.DAILY_MISSION_PASS_LEVEL).Localized(CurrentTarget),
        Data.HaveTimeLimit
            ? Tag.DAILY_MISSION_LESS_THAN.Localized(DataFormater.ToDurationWords(Data.LimitConsumeTime))
            : "",
        Data.HaveStepLimit ? Tag.DAILY_MISSION_LESS_THAN_STEP.Localized(Data.LimitStep) : "");

    private bool HasValidStep() =>
        CurrentTarget > 0 && (IsOver || (CurrentRewardIndex >= 0 && CurrentRewardIndex < _targets.Length));

    private void DropImpossibleProgress()
    {
        if (CurrentProgress < 0 || CurrentProgress > CurrentTarget)
            CurrentProgress = 0;
        if (DisPlayProgress < 0 || DisPlayProgress > CurrentProgress)
            DisPlayProgress = 0;
    }

    /// <summary>Goes to the first step, which is also how a mission of any kind begins.</summary>
    private void RefreshDailyLoop()
    {
        CreateTime = DataFormater.Now;
        CurrentRewardIndex = CurrentProgress = DisPlayProgress = 0;
        CurrentTarget = GetLevelTarget();
        IsOver = false;
        _saver.Save();
    }
}
