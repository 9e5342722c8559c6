namespace Tarvello.Games;

/// <summary>Tells when a sum that each frame adds its time to passes a mark, counted in floats as the sum is.</summary>
internal static class Lookahead
{
    // Further than a still loop ever sleeps.
    private const int MostFrames = 60;

    /// <summary>
    /// The scaled seconds of the frames up to the first in which the sum passes the mark, or reaches it; more than a
    /// still loop sleeps when that is further off. Rounding may bring a float sum there a frame before the seconds
    /// left say, so the frames are added up as the ticks add them.
    /// </summary>
    public static double SecondsUntil(float sum, float mark, bool reaching)
    {
        var delta = Clock.Delta;
        if (!(delta > 0))
            return double.PositiveInfinity;
        for (var frames = 1; frames <= MostFrames; frames++)
        {
            sum += delta;
            if (reaching ? sum >= mark : sum > mark)
                return frames * (double)delta;
        }

        return MostFrames * (double)delta;
    }
}
