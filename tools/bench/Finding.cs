namespace Tarvello.Tools.Bench;

/// <summary>One row of the report.</summary>
/// <param name="Limit">The most that the value may be; none for a figure that is only of interest.</param>
internal sealed record Finding(string Name, double Value, string Unit, double? Limit = null)
{
    public const string Header = "| figure | measured | the peer's | ratio | at most | |\n|---|--:|--:|--:|--:|---|";

    /// <summary>The same figure of the program measured beside this one.</summary>
    public double? Peer { get; init; }

    /// <summary>The value over the peer's, as the median of the rounds' ratios.</summary>
    public double? Ratio { get; init; }

    /// <summary>The most that <see cref="Ratio"/> may be.</summary>
    public double? RatioLimit { get; init; }

    /// <summary>Why the figure could not be read, if it could not.</summary>
    public string? Refusal { get; init; }

    /// <summary>What the verdict leaves out, such as rounds whose readings were refused.</summary>
    public string? Note { get; init; }

    public bool Holds => Refusal is null && !(Value > Limit) && !(Ratio > RatioLimit);

    public override string ToString()
    {
        var peer = Peer is { } value ? $"{value:F1} {Unit}" : "";
        var ratio = Ratio is { } times ? $"{times:F2}x" : "";
        var limit = (Limit, RatioLimit) switch
        {
            ({ } most, _) => $"{most} {Unit}",
            (_, { } most) => $"{most:F1}x",
            _ => "",
        };
        var verdict = Refusal ?? (Limit is null && RatioLimit is null ? "" : Holds ? "holds" : "**missed**");
        if (Note is not null)
            verdict = verdict.Length > 0 ? $"{verdict} ({Note})" : Note;
        return $"| {Name} | {Value:F1} {Unit} | {peer} | {ratio} | {limit} | {verdict} |";
    }
}
