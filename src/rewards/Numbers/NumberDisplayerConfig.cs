namespace Tarvello;

public enum DisplaySpeedType
{
    Slow = 0,
    Medium1 = 1,
    Medium2 = 2,
    Fast = 3,
}

/// <summary>The pace of one phase of counting up.</summary>
/// <param name="Duration">The seconds after which the phase jumps to its end.</param>
/// <param name="Step">What each tick adds.</param>
/// <param name="StepDuration">The seconds between two ticks.</param>
public sealed record DisplaySpeed<T>(DisplaySpeedType Type, float Duration, T Step, float StepDuration);

public sealed class NumberDisplayerConfig : ScriptableSingleton<NumberDisplayerConfig>
{
    [AtLeast(4)]
    public List<DisplaySpeed<int>> IntSpeedDatas { get; set; } = [];

    [AtLeast(4)]
    public List<DisplaySpeed<float>> FloatSpeedDatas { get; set; } = [];

    public DisplaySpeed<int> GetIntSpeedData(DisplaySpeedType type) => IntSpeedDatas.Single(row => row.Type == type);

    public DisplaySpeed<float> GetFloatSpeedData(DisplaySpeedType type) =>
        FloatSpeedDatas.Single(row => row.Type == type);
}
