using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A picture's pixels, four bytes each, in rows. Skia is asked where they lie once for each picture, and only once for
/// pixels that stay where they are, as a window's own: each asking is a call into the library.
/// </summary>
internal sealed unsafe class PixelRows
{
    private SKPixmap? _pixmap;
    private uint* _first;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The pixels from the start of one row to the start of the next.</summary>
    public int Stride { get; private set; }

    public static PixelRows Of(SKPixmap pixmap) => new PixelRows().Point(pixmap, stays: false);

    /// <param name="stays">Whether a pixmap met before still points where it did.</param>
    public PixelRows Point(SKPixmap pixmap, bool stays)
    {
        if (stays && pixmap == _pixmap)
            return this;
        _pixmap = pixmap;
        _first = (uint*)pixmap.GetPixels();
        (Width, Height, Stride) = (pixmap.Width, pixmap.Height, pixmap.RowBytes / sizeof(uint));
        return this;
    }

    /// <summary>The pixels of a part that lie in a row.</summary>
    public Span<uint> Row(int y, SKRectI part) => Row(y, part.Left, part.Right);

    /// <summary>The pixels of a row from one column up to another.</summary>
    public Span<uint> Row(int y, int left, int right)
    {
        if ((uint)y >= (uint)Height || left < 0 || left > right || right > Width)
            throw new ArgumentOutOfRangeException(nameof(y), $"Row {y}, {left} to {right}, is off the picture.");
        return new(_first + ((long)y * Stride) + left, right - left);
    }
}
