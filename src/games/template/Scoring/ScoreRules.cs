namespace Tarvello.Games;

/// <summary>How a game keeps its score, apart from the points that its steps pay.</summary>
public sealed record ScoreRules
{
    public const int StandardTimePenalty = 2;

    public int StartScore { get; init; }
    public bool StopsAtZero { get; init; } = true;

    /// <summary>Points lost for every ten seconds of play.</summary>
    public int TimePenalty { get; init; }

    public bool UndoRefunds { get; init; } = true;
}
