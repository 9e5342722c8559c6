namespace Tarvello.Engine;

/// <summary>One frame's step towards a target that may itself be moving.</summary>
public static class Approach
{
    /// <summary>Moves by at most <paramref name="step"/> and never past the target.</summary>
    public static float Steadily(float current, float target, float step) =>
        Math.Abs(target - current) <= step ? target : current + Math.Sign(target - current) * step;

    /// <summary>
    /// A critically damped spring that covers most of the way in <paramref name="smoothTime"/> seconds.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * Clock.Delta);
        var gap = current - target;
        var drift = (velocity + stiffness * gap) * Clock.Delta;
        var next = (gap + drift) * decay;
        var overshot = Vector2.Dot(gap, next) < 0;
        velocity = overshot ? Vector2.Zero : (velocity - stiffness * drift) * decay;
        return overshot ? target : target + next;
    }
}
