using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Pixels that a graphic is about to paint over completely, so that nothing under them need be drawn. Most of a column
/// of cards, and of every card's shadow, is such pixels. The default covers nothing.
/// </summary>
internal readonly struct Cover
{
    /// <summary>Pixels given up on every side, where snapping and filtering may leave a graphic short.</summary>
    private const float Slack = 2;

    /// <summary>From pixels to a space in which the cover is the unit square.</summary>
    private readonly Matrix3x2 _toUnit;

    /// <param name="solid">In the space that <paramref name="toPixels"/> converts from.</param>
    public Cover(SKRect solid, Matrix3x2 toPixels)
    {
        var (across, down) = (new Vector2(toPixels.M11, toPixels.M12), new Vector2(toPixels.M21, toPixels.M22));
        solid.Inflate(-Slack / across.Length(), -Slack / down.Length());
        var fromUnit = new Matrix3x2(solid.Width, 0, 0, solid.Height, solid.Left, solid.Top) * toPixels;
        if (!(solid.Width > 0 && solid.Height > 0 && Matrix3x2.Invert(fromUnit, out _toUnit)))
            return;
        var image = Rect.Around(new Vector2(0.5f), Vector2.One).Transform(fromUnit);
        Bounds = SKRectI.Floor(new SKRect(image.Min.X, image.Min.Y, image.Max.X, image.Max.Y), inwards: true);
        if (across.Y == 0 && down.X == 0)
        {
            Inside = Bounds;
            return;
        }

        var middle = Vector2.Transform(new Vector2(0.5f), fromUnit);
        var half = LargestUprightHalf(_toUnit);
        var inside = new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y);
        Inside = SKRectI.Intersect(SKRectI.Floor(inside, inwards: true), Bounds);
    }

    /// <summary>The rectangle around the cover.</summary>
    public SKRectI Bounds { get; }

    /// <summary>
    /// An upright rectangle all of which is covered: the whole of <see cref="Bounds"/> for an upright cover, and for a
    /// turned one the largest that fits around its middle.
    /// </summary>
    public SKRectI Inside { get; }

    public bool IsEmpty => Bounds.Width <= 0 || Bounds.Height <= 0;

    /// <summary>About how many of these pixels it covers.</summary>
    public int Overlap(SKRectI pixels) =>
        Math.Max(Math.Min(pixels.Right, Bounds.Right) - Math.Max(pixels.Left, Bounds.Left), 0)
        * Math.Max(Math.Min(pixels.Bottom, Bounds.Bottom) - Math.Max(pixels.Top, Bounds.Top), 0);

    /// <summary>
    /// Half the size of the largest upright rectangle that stays in the unit square around its middle. Each of the
    /// square's two directions bounds how far a corner can reach, as a line that the half size must stay under.
    /// </summary>
    private static Vector2 LargestUprightHalf(Matrix3x2 toUnit)
    {
        var first = new Vector2(Math.Abs(toUnit.M11), Math.Abs(toUnit.M21));
        var second = new Vector2(Math.Abs(toUnit.M12), Math.Abs(toUnit.M22));
        var (best, largest) = (Vector2.Zero, 0f);
        foreach (var (line, other) in (ReadOnlySpan<(Vector2, Vector2)>)[(first, second), (second, first)])
        {
            if (line.X > 0 && line.Y > 0 && new Vector2(0.25f) / line is var half &&
                Vector2.Dot(other, half) <= 0.5f && half.X * half.Y > largest)
                (best, largest) = (half, half.X * half.Y);
        }

        var determinant = first.X * second.Y - second.X * first.Y;
        var corner = new Vector2(second.Y - first.Y, first.X - second.X) / (2 * determinant);
        return corner is { X: > 0, Y: > 0 } && corner.X * corner.Y > largest ? corner : best;
    }

    public PixelRun InRow(int y)
    {
        if (y < Bounds.Top || y >= Bounds.Bottom)
            return default;
        var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), _toUnit);
        var step = new Vector2(_toUnit.M11, _toUnit.M12);
        return new PixelRun(Bounds.Left, Bounds.Right).Within(start, step, Vector2.Zero, Vector2.One);
    }
}
