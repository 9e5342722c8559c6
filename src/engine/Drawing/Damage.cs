using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>The pixels to repaint, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostRectangles = 12;

    private readonly List<SKRectI> _rectangles = [];

    public IReadOnlyList<SKRectI> Rectangles => _rectangles;

    public void Clear() => _rectangles.Clear();

    public void Add(SKRectI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        for (int other; (other = Partner(pixels)) >= 0;)
        {
            pixels.Union(_rectangles[other]);
            _rectangles.RemoveAt(other);
        }

        _rectangles.Add(pixels);
    }

    private static long Area(SKRectI pixels) => (long)pixels.Width * pixels.Height;

    /// <summary>
    /// A rectangle that must merge with this one: one it touches or, when there are too many, the cheapest.
    /// </summary>
    private int Partner(SKRectI pixels)
    {
        var (cheapest, least) = (-1, long.MaxValue);
        for (var i = 0; i < _rectangles.Count; i++)
        {
            if (_rectangles[i].IntersectsWith(pixels))
                return i;
            var cost = Area(SKRectI.Union(_rectangles[i], pixels)) - Area(_rectangles[i]);
            if (cost < least)
                (cheapest, least) = (i, cost);
        }

        return _rectangles.Count >= MostRectangles ? cheapest : -1;
    }
}
