namespace Tarvello.Engine;

/// <summary>Neighbouring pixels of one row.</summary>
internal readonly record struct PixelRun(int First, int End)
{
    public bool IsEmpty => First >= End;

    /// <summary>The part where a point is in a rectangle, if it starts at pixel zero and steps with each.</summary>
    public PixelRun Within(Vector2 start, Vector2 step, Vector2 min, Vector2 max) =>
        Within(start.X, step.X, min.X, max.X).Within(start.Y, step.Y, min.Y, max.Y);

    private PixelRun Within(float start, float step, float min, float max)
    {
        if (step == 0 || IsEmpty)
            return start > min && start < max ? this : default;
        var (entry, exit) = step > 0 ? (min, max) : (max, min);
        return new PixelRun(Clamp((entry - start) / step), Clamp((exit - start) / step));
    }

    private int Clamp(float pixel) =>
        float.ConvertToIntegerNative<int>(MathF.Ceiling(float.MinNative(float.MaxNative(pixel, First), End)));
}
