namespace Tarvello.Games;

/// <summary>The pace of every flight on the table.</summary>
public static class SmoothMovementManager
{
    /// <summary>The time from one dealt card to the next.</summary>
    public const float DealInterval = 0.03f;

    private const float FollowerDelay = 0.016f;
    private const float DrawnFollowerDelay = 0.06f;
    private const float LongestFollowing = 0.15f;

    // A flight across this many card widths takes its speed's full time; a short hop takes the shortest share of it.
    private const float FullDistance = 5;
    private const float ShortestShare = 0.6f;

    /// <param name="distance">In card widths.</param>
    /// <param name="order">The card's place among the <paramref name="count"/> that set off for one pile.</param>
    public static Flight FlightOf(Speed speed, float distance, int order = 0, int count = 1)
    {
        var interval = Math.Min(speed == Speed.Deck ? DrawnFollowerDelay : FollowerDelay, LongestFollowing / count);
        var share = float.Lerp(ShortestShare, 1, Math.Min(distance / FullDistance, 1));
        return new Flight(SecondsOf(speed) * share) { Delay = order * interval };
    }

    /// <summary>How long an uncovered card waits before it turns.</summary>
    public static float TurnDelayOf(Speed speed) => speed >= Speed.Solution1x ? 0.23f : 0.02f;

    private static float SecondsOf(Speed speed) => speed switch
    {
        Speed.Deal => 0.34f,
        Speed.Deck => 0.3f,
        Speed.Move => 0.3f,
        Speed.Undo => 0.26f,
        Speed.Hint => 0.55f,
        Speed.AutoComplete => 0.34f,
        Speed.Solution1x => 0.3f,
        Speed.Solution2x => 0.2f,
        _ => 0.14f,
    };
}
