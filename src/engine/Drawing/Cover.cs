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
        IsUpright = across.Y == 0 && down.X == 0;
    }

    /// <summary>The rectangle around the cover, all of which is covered if it <see cref="IsUpright"/>.</summary>
    public SKRectI Bounds { get; }

    public bool IsUpright { get; }

    public bool IsEmpty => Bounds.Width <= 0 || Bounds.Height <= 0;

    /// <summary>About how many of these pixels it covers.</summary>
    public int Overlap(SKRectI pixels) =>
        Math.Max(Math.Min(pixels.Right, Bounds.Right) - Math.Max(pixels.Left, Bounds.Left), 0)
        * Math.Max(Math.Min(pixels.Bottom, Bounds.Bottom) - Math.Max(pixels.Top, Bounds.Top), 0);

    public PixelRun InRow(int y)
    {
        if (y < Bounds.Top || y >= Bounds.Bottom)
            return default;
        var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), _toUnit);
        var step = new Vector2(_toUnit.M11, _toUnit.M12);
        return new PixelRun(Bounds.Left, Bounds.Right).Within(start, step, Vector2.Zero, Vector2.One);
    }
}
