namespace Tarvello;

/// <summary>The two stored counters that make the packs rotate. Each runs 1, 2, 3 and starts again.</summary>
public sealed class IncomeSystemModel
{
    public const int LastCount = 3;

    private const int FirstCount = 1;

    /// <summary>Chooses the currency of an ordinary level's reward.</summary>
    public int NormalCounter
    {
        get;
        set => PlayerDataStorage.SetIncomeNormalCounter(field = InRange(value));
    } = InRange(PlayerDataStorage.GetIncomeNormalTimer());

    /// <summary>Counts the amounts that were too small to cut to a third.</summary>
    public int DailyLevelCounter
    {
        get;
        set => PlayerDataStorage.SetIncomeDailyLevelCounter(field = InRange(value));
    } = InRange(PlayerDataStorage.GetIncomeDailyLevelTimer());

    private static int InRange(int count) => count is >= FirstCount and <= LastCount ? count : FirstCount;
}
