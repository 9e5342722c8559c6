namespace Tarvello.Games;

public enum StatsType
{
    /// <summary>The fewest moves of a won game.</summary>
    Moves,
    TopScore,
    GamesPlayed,
    GamesWon,

    /// <summary>In percent.</summary>
    WinRate,

    /// <summary>In seconds; 0 before the first win.</summary>
    ShortestTime,
    CurrentWinningStreak,
    CurrentLosingStreak,
    MaxWinningStreak,

    /// <summary>The seconds of all won games.</summary>
    TotalTimePlayedGame,

    /// <summary>Those seconds shared out over all games played.</summary>
    AvgTimePerGame,
    GamesLose,
    TotalClearRows,
    AvgRowPerGame,

    /// <summary>A member that the record's format keeps, always as an empty string.</summary>
    Blank,
}
