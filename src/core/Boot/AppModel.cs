/*
 * Puts stored player values behind properties, so that features share them and hear of changes
 * through events. CurrentMaxLevel is cached here and written through to PlayerDataStorage, while
 * the wheel's values are read from SimulaterDataStorage at each get. Where a setter raises an
 * event, it does so after the write.
 */
namespace Tarvello;

/// <summary>The player-wide values that several features share.</summary>
public sealed class AppModel
{
    /// <summary>
    /// Goes through the setter: a stored 12 differs from the field's initial 0, so it is written
    /// back once, before anyone can have subscribed.
    /// </summary>
    public AppModel() => CurrentMaxLevel = PlayerDataStorage.GetCurrentMaxLevel();

    public event Action<int>? OnCurrentMaxLevelChanged;

    public event Action? OnLuckyWheelLotteryCountChanged;

    public event Action? OnLuckyWheelLuckyValueChanged;

    public long FirstStartGameTimestamp { get; } = PlayerDataStorage.GetFirstStartGameTimestamp();

    public int CurrentMaxLevel
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            PlayerDataStorage.SetCurrentMaxLevel(value);
            OnCurrentMaxLevelChanged?.Invoke(value);
        }
    }

    /// <summary>The wheel's tickets. While the wheel is locked, every write is dropped.</summary>
    public int LuckyWheelLotteryCount
    {
        get => SimulaterDataStorage.LuckyWheelLotteryCount;
        set
        {
            // LuckyWheelSystem must be registered by now, or this lookup throws. While the wheel
            // is locked, raising a count of 3 to 4 leaves 3 and raises no event.
            var canUnlock = App.Instance.GetSystem<LuckyWheelSystem>().CanUnlock();
            Log.Info($"LuckyWheelLotteryCount set CanUnlock:{canUnlock}");
            if (!canUnlock)
                return;
            Log.Info($"LuckyWheelLotteryCount set value:{value}");
            SimulaterDataStorage.LuckyWheelLotteryCount = value;
            OnLuckyWheelLotteryCountChanged?.Invoke();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float LuckyWheelLuckyValue
    {
        get => SimulaterDataStorage.LuckyWheelLuckyValue;
        set
        {
            // A value of 1.2 is stored as 1. The event follows even when the stored value stays
            // the same.
            SimulaterDataStorage.LuckyWheelLuckyValue = Math.Clamp(value, 0, 1);
            OnLuckyWheelLuckyValueChanged?.Invoke();
        }
    }

    public int LuckyWheelLotteryForLuckyCount
    {
        get => SimulaterDataStorage.LuckyWheelLotteryForLuckyCount;
        set => SimulaterDataStorage.LuckyWheelLotteryForLuckyCount = value;
    }

    public int LuckyWheelGetHighestRewardCount
    {
        get => SimulaterDataStorage.LuckyWheelGetHighestRewardCount;
        set => SimulaterDataStorage.LuckyWheelGetHighestRewardCount = value;
    }
}
