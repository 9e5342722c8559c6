namespace Tarvello;

/// <summary>A short first game, as the three records of a saved one: layout, move log and counters.</summary>
public sealed class GuideLevelData
{
    public string Data { get; set; } = "";

    public string DataClick { get; set; } = "";

    public string StatusInMatch { get; set; } = "";
}
