namespace Tarvello.Tools.Bench;

/// <summary>One row of the report.</summary>
/// <param name="Limit">The most that the value may be; none for a figure that is only of interest.</param>
internal sealed record Finding(string Name, double Value, string Unit, double? Limit = null)
{
    public const string Header = "| figure | measured | at most | |\n|---|--:|--:|---|";

    public bool Holds => !(Value > Limit);

    public override string ToString() => Limit is null
        ? $"| {Name} | {Value:F1} {Unit} | | |"
        : $"| {Name} | {Value:F1} {Unit} | {Limit} {Unit} | {(Holds ? "holds" : "**missed**")} |";
}
