using System.Globalization;

namespace Tarvello;

public enum DailyMissionDataType
{
    Null = 0,

    /// <summary>Counts wins in any mode and repeats its first step for ever.</summary>
    Compilations = 1,

    /// <summary>Counts wins in the mode of the day, afresh for each step, and starts over every morning.</summary>
    DailyLoop = 2,

    /// <summary>Counts wins in one mode towards running totals, and ends for good after the last.</summary>
    Single = 3,
}

/// <summary>The missions, in the order in which they are listed and reported.</summary>
public sealed class DailyMissionConfig : ScriptableSingleton<DailyMissionConfig>
{
    public List<DailyMissionData> All { get; set; } = [];
}

public sealed class DailyMissionData
{
    private const int NoLimit = -1;

    public DailyMissionDataType MissionType { get; set; }

    /// <summary>The wins that each step needs, separated by commas.</summary>
    public string LevelQueue { get; set; } = "";

    /// <summary>The coins that each step pays, separated by commas.</summary>
    public string RewardQueue { get; set; } = "";

    /// <summary>The most seconds that a counted game may take.</summary>
    public int LimitConsumeTime { get; set; } = NoLimit;

    /// <summary>The most moves that a counted game may take.</summary>
    public int LimitStep { get; set; } = NoLimit;

    public GameMode SingleMode { get; set; }

    /// <summary>The title of a mission that has no mode to be named after.</summary>
    public string TitleLocalizationTag { get; set; } = "";

    public bool HaveTimeLimit => LimitConsumeTime != NoLimit;

    public bool HaveStepLimit => LimitStep != NoLimit;

    /// <summary>Names the stored state: changing a limit makes a new mission, changing the steps does not.</summary>
    public string ID => FormattableString.Invariant($"{MissionType}_{SingleMode}_{LimitConsumeTime}_{LimitStep}");

    public int[] GetLevelTargetQueue() => ParseNumbers(LevelQueue);

    public int[] GetRewardQueue() => ParseNumbers(RewardQueue);

    private static int[] ParseNumbers(string list) => Array.ConvertAll(
        list.Split([',', '\uFF0C'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
        static number => int.Parse(number, CultureInfo.InvariantCulture));
}
