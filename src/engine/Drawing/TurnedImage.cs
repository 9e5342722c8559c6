using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Draws a rotated image on the CPU, filtered, four pixels at a time. Skia has quick paths only for upright images, and
/// its general one takes over twice as long, which a table of dancing cards cannot afford.
/// </summary>
internal readonly ref struct TurnedImage
{
    private const int Lanes = 4;

    /// <summary>Places in the image are fixed-point numbers with this many bits after the point.</summary>
    private const int Fraction = 16;

    /// <summary>
    /// Texels to a pixel. Beyond this the image is a sliver, and the fixed-point steps could overflow.
    /// </summary>
    private const float LongestStep = 1024;

    private readonly ReadOnlySpan<uint> _texels;
    private readonly int _width;
    private readonly int _height;
    private readonly Vector128<ushort> _opacity;

    private TurnedImage(SKPixmap image, float opacity)
    {
        _texels = MemoryMarshal.Cast<byte, uint>(image.GetPixelSpan());
        (_width, _height) = (image.Width, image.Height);
        _opacity = Vector128.Create((ushort)MathF.Round(Math.Clamp(opacity, 0, 1) * 256));
    }

    /// <summary>
    /// Answers false, having drawn nothing, unless the canvas is plain pixels under a rectangular clip.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKImage image, SKRect place, float opacity)
    {
        using var target = canvas.IsClipRect ? canvas.Surface?.PeekPixels() : null;
        using var source = image.PeekPixels();
        if (target?.ColorType != SKColorType.Bgra8888 || source?.ColorType != SKColorType.Bgra8888)
            return false;

        var toPixels = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
            place.Width / image.Width, place.Height / image.Height, place.Left, place.Top));
        if (!toPixels.TryInvert(out var toImage) || new Vector2(toImage.ScaleX, toImage.SkewY).Length() > LongestStep)
            return false;

        var reach = toPixels.MapRect(new SKRect(-0.5f, -0.5f, image.Width + 0.5f, image.Height + 0.5f));
        var area = SKRectI.Intersect(SKRectI.Ceiling(reach, outwards: true), canvas.DeviceClipBounds);
        new TurnedImage(source, opacity).Draw(target, area, toImage);
        return true;
    }

    /// <summary>
    /// The steps along a row between which a coordinate is near enough to the image to take colour from it.
    /// </summary>
    private static (float First, float Last) Crossing(float start, float step, int size)
    {
        if (step == 0)
            return start > -1 && start < size ? (0, float.MaxValue) : (float.MaxValue, 0);
        var (a, b) = ((-1 - start) / step, (size - start) / step);
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private static Vector128<int> Ramp(float start, float step) =>
        Vector128.CreateSequence((int)(start * (1 << Fraction)), (int)(step * (1 << Fraction)));

    /// <summary>Gives both halves of each lane the value of its lower half.</summary>
    private static Vector128<ushort> Pair(Vector128<int> lanes) => (lanes | lanes << 16).AsUInt16();

    private void Draw(SKPixmap target, SKRectI area, SKMatrix toImage)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (stride, step) = (target.RowBytes / sizeof(uint), new Vector2(toImage.ScaleX, toImage.SkewY));
        var down = new Vector2(toImage.SkewX, toImage.ScaleY);

        // From the middle of the area's first pixel, measured from the middle of the first texel.
        var corner = (Vector2)toImage.MapPoint(area.Left + 0.5f, area.Top + 0.5f) - new Vector2(0.5f);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var start = corner + down * (y - area.Top);
            var (u, v) = (Crossing(start.X, step.X, _width), Crossing(start.Y, step.Y, _height));
            var first = (int)Math.Clamp(MathF.Ceiling(Math.Max(u.First, v.First)), 0, area.Width);
            var end = (int)Math.Clamp(MathF.Ceiling(Math.Min(u.Last, v.Last)), 0, area.Width);
            if (first < end)
                DrawRow(pixels.Slice(y * stride + area.Left + first, end - first), start + step * first, step);
        }
    }

    // The JIT's quick first pass makes this loop ten times slower, for seconds on end.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRow(Span<uint> row, Vector2 start, Vector2 step)
    {
        var (u, v) = (Ramp(start.X, step.X), Ramp(start.Y, step.Y));
        var (uStep, vStep) = (Ramp(step.X * Lanes, 0), Ramp(step.Y * Lanes, 0));
        for (; row.Length >= Lanes; row = row[Lanes..], u += uStep, v += vStep)
            Sample(u, v).Over(Vector128.Create<uint>(row)).CopyTo(row);
        if (row.IsEmpty)
            return;

        // One to three pixels are left, and these indices reach each of them without passing the end.
        var rest = Sample(u, v).Over(Vector128.Create(row[0], row[row.Length / 2], row[^1], 0));
        for (var i = 0; i < row.Length; i++)
            row[i] = rest[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Sample(Vector128<int> u, Vector128<int> v)
    {
        var (x, y) = (u >> Fraction, v >> Fraction);
        var across = Pair(u >> (Fraction - 8) & Vector128.Create(0xFF));
        var down = Pair(v >> (Fraction - 8) & Vector128.Create(0xFF));
        var isInside = Vector128.LessThanAll(x.AsUInt32(), Vector128.Create((uint)_width - 1))
            && Vector128.LessThanAll(y.AsUInt32(), Vector128.Create((uint)_height - 1));
        if (!isInside)
        {
            var below = y + Vector128<int>.One;
            return Colors.Lerp(MixAtEdge(x, y, across), MixAtEdge(x, below, across), down).Times(_opacity);
        }

        var index = y * _width + x;
        return Colors.Lerp(Mix(index, across), Mix(index + Vector128.Create(_width), across), down).Times(_opacity);
    }

    /// <summary>
    /// Mixes four texels with their neighbours to the right. The caller has checked that all are inside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Mix(Vector128<int> index, Vector128<ushort> weight)
    {
        var low = Vector128.Create(TwoTexels(index[0]), TwoTexels(index[1]));
        var high = Vector128.Create(TwoTexels(index[2]), TwoTexels(index[3]));
        var (left, right) = (Vector128.Narrow(low, high), Vector128.Narrow(low >> 32, high >> 32));
        return Colors.Lerp(Colors.Of(left), Colors.Of(right), weight);
    }

    private ulong TwoTexels(int index) => Unsafe.ReadUnaligned<ulong>(
        ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref MemoryMarshal.GetReference(_texels), index)));

    private Colors MixAtEdge(Vector128<int> x, Vector128<int> y, Vector128<ushort> weight) =>
        Colors.Lerp(Gather(x, y), Gather(x + Vector128<int>.One, y), weight);

    private Colors Gather(Vector128<int> x, Vector128<int> y) =>
        Colors.Of(Vector128.Create(Texel(x[0], y[0]), Texel(x[1], y[1]), Texel(x[2], y[2]), Texel(x[3], y[3])));

    /// <summary>Clear outside the image, which is what smooths its edges.</summary>
    private uint Texel(int x, int y) => (uint)x < (uint)_width && (uint)y < (uint)_height ? _texels[y * _width + x] : 0;

    /// <summary>
    /// Four premultiplied pixels, each channel widened so that it can be multiplied by a weight out of 256.
    /// </summary>
    private readonly record struct Colors(Vector128<ushort> BlueRed, Vector128<ushort> GreenAlpha)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Colors Of(Vector128<uint> pixels) =>
            new(pixels.AsUInt16() & Vector128.Create((ushort)0xFF), pixels.AsUInt16() >>> 8);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Colors Lerp(Colors a, Colors b, Vector128<ushort> weight) => new(
            ((a.BlueRed << 8) + (b.BlueRed - a.BlueRed) * weight) >>> 8,
            ((a.GreenAlpha << 8) + (b.GreenAlpha - a.GreenAlpha) * weight) >>> 8);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Colors Times(Vector128<ushort> weight) => new((BlueRed * weight) >>> 8, (GreenAlpha * weight) >>> 8);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<uint> Over(Vector128<uint> pixels)
        {
            var behind = Of(pixels).Times(Vector128.Create((ushort)256) - Pair(GreenAlpha.AsInt32() >>> 16));
            return ((BlueRed + behind.BlueRed) | (GreenAlpha + behind.GreenAlpha) << 8).AsUInt32();
        }
    }
}
