using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tarvello;

/// <summary>
/// A gleam that crosses its parent now and then. All gleams pass together, as one wave from the left of the window,
/// so that the screen is still between them.
/// </summary>
internal sealed class Shine : Graphic
{
    private const float FirstWave = 1.5f;
    private const float BetweenWaves = 9;
    private const float WaveSpeed = 4000;
    private const float Seconds = 0.55f;
    private const float Roundness = 0.13f;

    private const float Opacity = 0.45f;

    /// <summary>The longest band, in sums of a pixel's x and y, that is shaded on the stack.</summary>
    private const int LongestBand = 2048;

    private readonly OutlineCoverage _outline = new();
    private float _progress;

    public Shine() => (Floating, Anchor, Hovers) = (true, Anchor.Fill, true);

    protected override void OnEnabled() => Run(Gleams());

    protected override void OnDisabled() => _outline.Release();

    /// <summary>Only the band changes, and it crosses a part of the tile at a time.</summary>
    protected override Rect PaintedPart(Rect bounds)
    {
        if (_progress is <= 0 or >= 1)
            return default;
        var (width, height) = (bounds.Width, bounds.Height);
        var (from, to) = BandSums(width);
        var (left, right) = (Math.Max(0, from - height), Math.Min(width, to));
        var (top, bottom) = (Math.Max(0, from - width), Math.Min(height, to));

        // The painter's y runs down from the top, the node's up from the middle.
        var corner = new Vector2(bounds.Left, bounds.Top);
        return left < right && top < bottom
            ? new Rect(corner + new Vector2(left, -bottom), corner + new Vector2(right, -top))
            : default;
    }

    protected override void Paint(Painter painter)
    {
        if (_progress is <= 0 or >= 1)
            return;
        var bounds = painter.Bounds;
        var side = bounds.Width;
        var middle = Middle(side);
        var opacity = ((SKColor)Theme.White.Fade(Opacity).Fade(painter.Alpha)).Alpha;
        if (bounds.Height == side && painter.PictureToLay is ({ } own, { } pixels)
            && TryLay(own, pixels, painter, side, middle, opacity))
            return;

        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(middle - side / 4, middle - side / 4),
            new SKPoint(middle + side / 4, middle + side / 4),
            [(SKColor)Theme.White.Fade(0), (SKColor)Theme.White, (SKColor)Theme.White.Fade(0)],
            SKShaderTileMode.Clamp);
        var paint = painter.Fill(Theme.White.Fade(Opacity));
        paint.Shader = shader;

        // Outside its band the gradient is clear, so only the band is worth shading: on average a third of the tile.
        using var band = Band(bounds, BandSums(side), margin: side / 32);
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipPath(band, antialias: false);
        canvas.DrawRoundRect(bounds, side * Roundness, side * Roundness, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Lays the gleam straight onto the picture's pixels, where the canvas is upright and clipped to a rectangle: the
    /// outline's coverage kept from frame to frame, the gradient's shade worked out once for each sum of a pixel's x
    /// and y, along which it runs, and each pixel mixed as Skia mixes white over it. A repaint and a whole picture lay
    /// the same pixels.
    /// </summary>
    private bool TryLay(SKCanvas canvas, SKPixmap pixels, Painter painter, float side, float middle, byte opacity)
    {
        var matrix = canvas.TotalMatrix;
        var scale = matrix.ScaleX;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } || matrix.ScaleY != scale
            || scale <= 0 || !canvas.IsClipRect)
            return false;

        // The gradient runs from clear at one sum through white to clear at the other; a pixel's sum is taken at its
        // middle, half a pixel along each way.
        var start = matrix.TransX + matrix.TransY + 2 * scale * (middle - side / 4);
        var length = scale * side;
        var first = (int)MathF.Floor(start);
        var count = (int)MathF.Ceiling(start + length) - first + 1;
        if (count > LongestBand)
            return false;
        Span<byte> shades = stackalloc byte[count];
        for (var i = 0; i < count; i++)
        {
            var along = (first + i - start) / length;
            var white = Math.Clamp(1 - Math.Abs(2 * along - 1), 0, 1);
            shades[i] = (byte)(((int)(white * 255 + 0.5f) * opacity + 255) >> 8);
        }

        _outline.Fit(side, side * Roundness, scale, matrix.TransX, matrix.TransY);
        var corner = _outline.Corner;
        var clip = SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(pixels.Width, pixels.Height));
        var (top, bottom) = (Math.Max(clip.Top, corner.Y), Math.Min(clip.Bottom, corner.Y + _outline.Height));
        var (left, right) = (Math.Max(clip.Left, corner.X), Math.Min(clip.Right, corner.X + _outline.Width));
        var picture = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / 4;
        for (var y = top; y < bottom; y++)
        {
            // The pixels of this row whose sums fall within the band.
            var (from, to) = (Math.Max(left, first - y - 1), Math.Min(right, first + count - y - 1));
            if (from >= to)
                continue;
            var coverage = _outline.Row(y - corner.Y)[(from - corner.X)..(to - corner.X)];
            var row = picture.Slice(y * stride + from, to - from);
            Lay(row, coverage, shades[(from + y + 1 - first)..]);
            painter.Wrote(y, from, to);
        }

        return true;
    }

    /// <summary>
    /// Lays a row of the band, four pixels at a time. A shade covered in part is weighed as Skia weighs it, which
    /// leaves a whole cover's shade as it is; and white of no opacity leaves a pixel as it is, so every pixel is
    /// mixed without a test.
    /// </summary>
    internal static void Lay(Span<uint> row, ReadOnlySpan<byte> coverage, ReadOnlySpan<byte> shades)
    {
        var x = 0;
        for (; x + 4 <= row.Length; x += 4)
        {
            var source = Vector128.WidenLower((Widen(shades[x..]) * Widen(coverage[x..]) + Byte) >>> 8);
            Over(Vector128.Create<uint>(row[x..]), source).CopyTo(row[x..]);
        }

        for (; x < row.Length; x++)
        {
            var source = Vector128.CreateScalar((uint)(shades[x] * coverage[x] + 255) >> 8);
            row[x] = Over(Vector128.CreateScalar(row[x]), source)[0];
        }
    }

    private static Vector128<ushort> Byte => Vector128.Create((ushort)255);

    /// <summary>Four bytes, each in a lane of its own.</summary>
    private static Vector128<ushort> Widen(ReadOnlySpan<byte> bytes) =>
        Vector128.WidenLower(Vector128.CreateScalar(MemoryMarshal.Read<uint>(bytes)).AsByte());

    /// <summary>
    /// White of a premultiplied opacity over premultiplied pixels, each byte as Skia mixes it: the pixel's share
    /// divided by 256 after adding 255, in place of dividing by 255. No product of two bytes and 255 passes 16 bits,
    /// so the channels are mixed in lanes of that size.
    /// </summary>
    private static Vector128<uint> Over(Vector128<uint> pixels, Vector128<uint> source)
    {
        var rest = Vector128.Create(255u) - source;
        var weights = (rest | rest << 16).AsUInt16();
        var channels = pixels.AsUInt16();
        var evens = ((channels & Byte) * weights + Byte) >>> 8;
        var odds = ((channels >>> 8) * weights + Byte) & Vector128.Create((ushort)0xFF00);
        var white = source | source << 8;
        return (evens | odds).AsUInt32() + (white | white << 16);
    }

    /// <summary>Where x + y lies between two sums, across the bounds and a margin.</summary>
    private static SKPath Band(SKRect bounds, (float From, float To) sums, float margin)
    {
        var (from, to) = sums;
        var (top, bottom) = (bounds.Top - margin, bounds.Bottom + margin);
        using var builder = new SKPathBuilder();
        builder.MoveTo(from - top, top);
        builder.LineTo(to - top, top);
        builder.LineTo(to - bottom, bottom);
        builder.LineTo(from - bottom, bottom);
        builder.Close();
        return builder.Detach();
    }

    private float Middle(float side) => float.Lerp(-0.25f, 1.25f, _progress) * side;

    /// <summary>The sums of x and y, in the painter's space, between which the gleam shows, and a margin.</summary>
    private (float From, float To) BandSums(float side)
    {
        var (middle, margin) = (Middle(side), side / 32);
        return (middle * 2 - side / 2 - margin, middle * 2 + side / 2 + margin);
    }

    private IEnumerable<Wait> Gleams()
    {
        for (var pause = FirstWave; ; pause = BetweenWaves)
        {
            yield return pause;
            var distance = WorldPosition.X - WorldPosition.Y + Screen.Size.X / 2 + Screen.Size.Y / 2;
            this.Animate(Seconds, t => SetLook(ref _progress, t), Ease.InOutSine).Delay(distance / WaveSpeed);
        }
    }
}
