using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A sprite's pixels at one size, and the band of its rows that are opaque from edge to edge: there, as across most of
/// a card between its rounded corners, it can be copied rather than blended over what lies beneath.
/// </summary>
internal sealed class Raster
{
    private const uint OpaqueAlpha = 0xff000000;

    private Raster(SKImage image, int opaqueTop, int opaqueBottom) =>
        (Image, OpaqueTop, OpaqueBottom) = (image, opaqueTop, opaqueBottom);

    public SKImage Image { get; }

    /// <summary>The first row of the opaque band.</summary>
    public int OpaqueTop { get; }

    /// <summary>The row after the opaque band's last; the band is empty where it equals <see cref="OpaqueTop"/>.</summary>
    public int OpaqueBottom { get; }

    /// <summary>Finds the longest run of opaque rows of an image, which the raster then owns.</summary>
    public static Raster Of(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return new Raster(image, 0, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is not { BytesPerPixel: 4 } || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return new Raster(image, 0, 0);
        var (top, bottom, runTop) = (0, 0, 0);
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y <= image.Height; y++)
        {
            if (y < image.Height && IsOpaque(MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixels.RowBytes, 4 * image.Width))))
                continue;
            if (y - runTop > bottom - top)
                (top, bottom) = (runTop, y);
            runTop = y + 1;
        }

        return new Raster(image, top, bottom);
    }

    // Alpha is the high byte of a little-endian pixel in either order of the colours.
    private static bool IsOpaque(ReadOnlySpan<uint> row)
    {
        var wanted = new Vector<uint>(OpaqueAlpha);
        var i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(row[i..]) & wanted) != wanted)
                return false;
        }

        for (; i < row.Length; i++)
        {
            if ((row[i] & OpaqueAlpha) != OpaqueAlpha)
                return false;
        }

        return true;
    }
}
