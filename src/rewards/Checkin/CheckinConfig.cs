namespace Tarvello;

/// <summary>The days of the check-in cycle, in order.</summary>
public sealed class CheckinConfig : ScriptableSingleton<CheckinConfig>
{
    [AtLeast(CheckinSystem.CycleDays)]
    public List<CheckinData> All { get; set; } = [];
}

public sealed record CheckinData(int DayNumber, int RewardCoin);
