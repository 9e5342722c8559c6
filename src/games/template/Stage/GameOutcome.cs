namespace Tarvello.Games;

/// <summary>How a deal ended, for the statistics and the result windows. The score includes the time bonus.</summary>
/// <param name="Slot">The statistics slot that the deal counts in.</param>
/// <param name="ChallengeDay">The day, if the deal was a daily challenge.</param>
public sealed record GameOutcome(bool IsWin, int Slot, int Score, int Seconds, int Moves, DateOnly? ChallengeDay)
{
    /// <summary>The win beat the slot's shortest time, or is its first.</summary>
    public bool IsBestTime { get; init; }

    /// <summary>A won challenge pays from the daily chest.</summary>
    public ResultChestType ChestType => IsWin && ChallengeDay is not null
        ? ResultChestType.DailyChallenge
        : ResultChestType.NormalLevel;

    /// <summary>The result window offers a chest after a win, and after a loss in a game that rewards one.</summary>
    public bool EarnsChest(GameDescription game) => IsWin || game.RewardsLoss;
}
