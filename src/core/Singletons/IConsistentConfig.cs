namespace Tarvello;

/// <summary>A configuration asset whose members must agree with one another, which is checked at start.</summary>
public interface IConsistentConfig
{
    /// <summary>Where the members disagree, by the path of the one at fault below the asset; null when they agree.</summary>
    string? Disagreement { get; }
}
