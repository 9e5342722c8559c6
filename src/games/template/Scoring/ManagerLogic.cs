namespace Tarvello.Games;

/// <summary>The running numbers of one deal: score, moves and clock.</summary>
public sealed class ManagerLogic(ScoreRules rules)
{
    private const float PenaltyInterval = 10f;
    private const float TimeBonus = 10000f;

    private readonly Timer _penaltyTimer = new(PenaltyInterval);

    public ScoreRules Rules { get; } = rules;
    public int Score { get; private set; } = rules.StopsAtZero ? Math.Max(0, rules.StartScore) : rules.StartScore;
    public int Moves { get; private set; }

    /// <summary>Seconds of play.</summary>
    public float Time { get; private set; }

    public int Seconds => (int)Time;

    public void AddScore(int points) => SetScore(Score + points);

    public void SetScore(int score) => Score = Rules.StopsAtZero ? Math.Max(0, score) : score;

    public void AddMoves(int count = 1) => Moves += count;

    /// <summary>The scaled seconds until a running clock next shows another second or costs points.</summary>
    public double QuietSeconds => Math.Min(
        Lookahead.SecondsUntil(Time, Seconds + 1, reaching: true), _penaltyTimer.QuietSeconds);

    public void Tick(float seconds)
    {
        Time += seconds;
        if (_penaltyTimer.Tick(seconds))
            AddScore(-Rules.TimePenalty);
    }

    /// <summary>Pays for a quick win. A game that is won before its clock has run earns nothing.</summary>
    public void AddScoreTimeBonus()
    {
        if (Time > 0)
            AddScore((int)(1f / Time * TimeBonus));
    }

    /// <summary>Puts the numbers of a saved game back.</summary>
    public void Restore(int score, int seconds, int moves)
    {
        SetScore(score);
        (Time, Moves) = (seconds, moves);
    }
}
