namespace Tarvello.Games;

/// <summary>How a deal ended, for the statistics and the result windows. The score includes the time bonus.</summary>
/// <param name="Slot">The statistics slot that the deal counts in.</param>
/// <param name="ChallengeDay">The day, if the deal was a daily challenge.</param>
public sealed record GameOutcome(bool IsWin, int Slot, int Score, int Seconds, int Moves, DateOnly? ChallengeDay)
{
    /// <summary>The win beat the slot's shortest time, or is its first.</summary>
    public bool IsBestTime { get; init; }
}
