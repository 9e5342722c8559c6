namespace Tarvello;

/// <summary>How many wins each level takes, in bands of ascending levels.</summary>
public sealed class PlayerLevelConfig : ScriptableSingleton<PlayerLevelConfig>
{
    private const int WinsWithoutBands = 999;

    [AtLeast(1)]
    public List<PlayerUpgradeData> All { get; set; } = [];

    /// <summary>A level below the first band counts as one of the last.</summary>
    public int GetLevelUpNeedNumData(int currentLevel) =>
        (All.FindLast(band => band.MaxLevel <= currentLevel) ?? All.LastOrDefault())?.NeedPassLevel ?? WinsWithoutBands;
}

/// <param name="MaxLevel">The band's first level.</param>
/// <param name="NeedPassLevel">The wins from one of its levels to the next.</param>
public sealed record PlayerUpgradeData(int MaxLevel, [property: AtLeast(1)] int NeedPassLevel);
