namespace Vesko;

public static class MathHelpers
{
    /// <summary>Where a value lies between two bounds: 0 at the first, 1 at the second.</summary>
    public static float map01(float value, float min, float max) => (value - min) / (max - min);

    /// <summary>Carries a value, clamped to the left range, over to the right one.</summary>
    public static float map(float value, float leftMin, float leftMax, float rightMin, float rightMax) =>
        float.Lerp(rightMin, rightMax, Math.Clamp(map01(value, leftMin, leftMax), 0, 1));

    /// <summary>The middle of a way, moved sideways to its left.</summary>
    public static Vector2 GetMiddlePoint(Vector2 begin, Vector2 end, float delta)
    {
        var way = end - begin;
        var left = way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-way.Y, way.X));
        return begin + way / 2 + left * delta;
    }
}
