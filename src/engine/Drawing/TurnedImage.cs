using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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

    /// <summary>
    /// What is known of each image without its texels: its size, and the part that is not clear, found once (a
    /// shadow's blur dies away well inside it). A kept pose needs nothing more, so its texels are not asked for.
    /// </summary>
    private static readonly ConditionalWeakTable<SKImage, Extent> Extents = [];

    private readonly ReadOnlySpan<uint> _texels;
    private readonly int _width;
    private readonly int _height;
    private readonly SKRectI _visible;
    private readonly bool _filters;
    private readonly bool _isFaded;
    private readonly Vector128<ushort> _opacity;

    // The loop would otherwise widen these from the sizes again for every four pixels.
    private readonly Vector128<int> _rowLength;
    private readonly Vector128<int> _lastColumn;
    private readonly Vector128<int> _lastRow;
    private readonly Vector128<int> _rightmost;
    private readonly Vector128<int> _lowest;

    private TurnedImage(ReadOnlySpan<uint> texels, Extent extent, float opacity, bool filters)
    {
        _texels = texels;
        (_width, _height, _visible, _filters) = (extent.Size.Width, extent.Size.Height, extent.Visible, filters);
        (_rowLength, _lastColumn, _lastRow) =
            (Vector128.Create(_width), Vector128.Create(_width - 2), Vector128.Create(_height - 2));
        (_rightmost, _lowest) = (Vector128.Create(_width - 1), Vector128.Create(_height - 1));
        var weight = Weight(opacity);
        (_opacity, _isFaded) = (Vector128.Create(weight), weight < 256);
    }

    /// <summary>
    /// Answers false, having drawn nothing, unless the canvas is plain pixels under a rectangular clip.
    /// </summary>
    /// <param name="poses">Keeps the pixels of poses drawn again and again, as a looping hand's are.</param>
    /// <param name="pixels">The canvas's pixels, where the caller has asked Skia for them already.</param>
    /// <param name="written">Told which pixels of each row it wrote, or may have.</param>
    public static bool TryDraw(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        float opacity,
        bool filters,
        ReadOnlySpan<Cover> covers,
        TurnedPoses? poses = null,
        SKPixmap? pixels = null,
        WrittenRows? written = null)
    {
        if (!canvas.IsClipRect)
            return false;
        using var asked = pixels is null ? canvas.Surface?.PeekPixels() : null;
        var target = pixels ?? asked;
        if (target?.ColorType != SKColorType.Bgra8888 || ExtentOf(image) is not { } extent)
            return false;

        var size = extent.Size;
        var toPixels = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
            place.Width / size.Width, place.Height / size.Height, place.Left, place.Top));
        if (!toPixels.TryInvert(out var toImage) || new Vector2(toImage.ScaleX, toImage.SkewY).Length() > LongestStep)
            return false;
        if (extent.Visible.IsEmpty)
            return true;

        var seen = SKRect.Inflate(extent.Visible, 0.5f, 0.5f);
        var area = SKRectI.Intersect(SKRectI.Ceiling(toPixels.MapRect(seen), outwards: true), canvas.DeviceClipBounds);
        if (poses is null || area.IsEmpty || !IsUncovered(covers))
        {
            Draw(image, extent, opacity, filters, target, area, toImage, covers, written);
            return true;
        }

        var pose = new TurnedPoses.Pose(image, toImage, area, Weight(opacity), filters);
        if (poses.Find(pose, out var isRecurring) is { } kept)
        {
            Lay(target, area, kept, written);
        }
        else if (isRecurring && poses.HasRoomFor(area, target))
        {
            using var source = image.PeekPixels()!;
            var samples = poses.Scratch(area);
            new TurnedImage(TexelsOf(source), extent, opacity, filters).Sample(samples, area, toImage);
            Lay(target, area, poses.Keep(pose, samples), written);
        }
        else
        {
            Draw(image, extent, opacity, filters, target, area, toImage, covers, written);
        }

        return true;
    }

    /// <summary>What is known of an image, found at its first draw; none unless its texels are plain.</summary>
    private static Extent? ExtentOf(SKImage image)
    {
        if (Extents.TryGetValue(image, out var extent))
            return extent.IsPlain ? extent : null;
        using var source = image.PeekPixels();
        var (size, isPlain) = (new SKSizeI(image.Width, image.Height), source?.ColorType == SKColorType.Bgra8888);
        var visible = isPlain ? VisiblePart(TexelsOf(source!), size.Width) : SKRectI.Empty;
        Extents.AddOrUpdate(image, extent = new Extent(size, visible, isPlain));
        return isPlain ? extent : null;
    }

    private static void Draw(
        SKImage image,
        Extent extent,
        float opacity,
        bool filters,
        SKPixmap target,
        SKRectI area,
        SKMatrix toImage,
        ReadOnlySpan<Cover> covers,
        WrittenRows? written)
    {
        using var source = image.PeekPixels()!;
        new TurnedImage(TexelsOf(source), extent, opacity, filters).Draw(target, area, toImage, covers);
        for (var y = area.Top; written is not null && y < area.Bottom; y++)
            written.Add(y, area.Left, area.Right);
    }

    private static ReadOnlySpan<uint> TexelsOf(SKPixmap source) =>
        MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());

    /// <summary>The opacity as the loop weighs it, out of 256.</summary>
    private static ushort Weight(float opacity) => (ushort)MathF.Round(Math.Clamp(opacity, 0, 1) * 256);

    private static bool IsUncovered(ReadOnlySpan<Cover> covers)
    {
        foreach (var cover in covers)
        {
            if (!cover.IsEmpty)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Lays sampled pixels onto the picture as <see cref="DrawRow{TFilters, TFaded}"/> would: each lane of its groups
    /// of four is mixed on its own, a clear one leaving its pixel and an opaque one replacing it, so the groups may
    /// begin anywhere.
    /// </summary>
    private static void Lay(SKPixmap target, SKRectI area, TurnedPoses.Samples kept, WrittenRows? written)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var stride = target.RowBytes / sizeof(uint);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var colors = kept.Row(y - area.Top);
            var left = area.Left + kept.Left(y - area.Top);
            written?.Add(y, left, left + colors.Length);
            var row = pixels.Slice(y * stride + left, colors.Length);
            for (; row.Length >= Lanes; row = row[Lanes..], colors = colors[Lanes..])
            {
                var group = Colors.Of(Vector128.Create<uint>(colors));
                if (group.IsClear)
                    continue;
                (group.IsOpaque ? group.Packed : group.Over(Vector128.Create<uint>(row))).CopyTo(row);
            }

            for (var i = 0; i < row.Length; i++)
            {
                if (colors[i] != 0)
                    row[i] = Colors.Of(Vector128.CreateScalar(colors[i])).Over(Vector128.CreateScalar(row[i]))[0];
            }
        }
    }

    private static SKRectI VisiblePart(ReadOnlySpan<uint> texels, int width)
    {
        var (part, height) = (new SKRectI(width, 0, 0, 0), texels.Length / width);
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            if (part.Bottom == 0)
                part.Top = y;
            var end = row.LastIndexOfAnyExcept(0u) + 1;
            (part.Left, part.Right, part.Bottom) = (Math.Min(part.Left, first), Math.Max(part.Right, end), y + 1);
        }

        return part.Bottom == 0 ? SKRectI.Empty : part;
    }

    private static Vector128<int> Ramp(float start, float step) => Vector128.CreateSequence(Fixed(start), Fixed(step));

    private static int Fixed(float place) => float.ConvertToIntegerNative<int>(place * (1 << Fraction));

    /// <summary>Gives both halves of each lane the value of its lower half.</summary>
    private static Vector128<ushort> Pair(Vector128<int> lanes) => (lanes | lanes << 16).AsUInt16();

    private void Draw(SKPixmap target, SKRectI area, SKMatrix toImage, ReadOnlySpan<Cover> covers)
    {
        switch (_filters, _isFaded)
        {
            case (true, false):
                Draw<Yes, No>(target, area, toImage, covers);
                break;
            case (false, false):
                Draw<No, No>(target, area, toImage, covers);
                break;
            case (true, true):
                Draw<Yes, Yes>(target, area, toImage, covers);
                break;
            default:
                Draw<No, Yes>(target, area, toImage, covers);
                break;
        }
    }

    private void Draw<TFilters, TFaded>(SKPixmap target, SKRectI area, SKMatrix toImage, ReadOnlySpan<Cover> covers)
        where TFilters : struct, IChoice where TFaded : struct, IChoice
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (stride, scan) = (target.RowBytes / sizeof(uint), new Scan(toImage, _visible, area));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var (start, run) = scan.Row(y);
            DrawUncovered<TFilters, TFaded>(pixels[(y * stride)..], y, run, start, scan.Step, covers);
        }
    }

    /// <summary>Samples what <see cref="Draw"/> would mix onto an area without covers, into clear samples.</summary>
    private void Sample(Span<uint> samples, SKRectI area, SKMatrix toImage)
    {
        var scan = new Scan(toImage, _visible, area);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var (start, run) = scan.Row(y);
            if (!run.IsEmpty)
            {
                var row = samples.Slice((y - area.Top) * area.Width + run.First - area.Left, run.End - run.First);
                SampleRow(row, start + scan.Step * run.First, scan.Step);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleRow(Span<uint> row, Vector2 start, Vector2 step)
    {
        var (u, v) = (Ramp(start.X, step.X), Ramp(start.Y, step.Y));
        var (uStep, vStep) = (Ramp(step.X * Lanes, 0), Ramp(step.Y * Lanes, 0));
        for (; row.Length >= Lanes; row = row[Lanes..], u += uStep, v += vStep)
            Sample(u, v).Packed.CopyTo(row);
        if (row.IsEmpty)
            return;
        var rest = Sample(u, v).Packed;
        for (var i = 0; i < row.Length; i++)
            row[i] = rest[i];
    }

    private void DrawUncovered<TFilters, TFaded>(
        Span<uint> row, int y, PixelRun run, Vector2 start, Vector2 step, ReadOnlySpan<Cover> covers)
        where TFilters : struct, IChoice where TFaded : struct, IChoice
    {
        for (var i = 0; i < covers.Length && !run.IsEmpty; i++)
        {
            if (covers[i].InRow(y) is not { IsEmpty: false } hidden)
                continue;
            DrawUncovered<TFilters, TFaded>(
                row, y, run with { End = Math.Min(run.End, hidden.First) }, start, step, covers[(i + 1)..]);
            run = run with { First = Math.Max(run.First, hidden.End) };
        }

        if (!run.IsEmpty)
            DrawRow<TFilters, TFaded>(row[run.First..run.End], start + step * run.First, step);
    }

    /// <summary>
    /// Made once for each way of sampling, so that the loop tests neither the filtering nor the fading for every four
    /// pixels.
    /// </summary>
    // The JIT's quick first pass makes this loop ten times slower, for seconds on end.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRow<TFilters, TFaded>(Span<uint> row, Vector2 start, Vector2 step)
        where TFilters : struct, IChoice where TFaded : struct, IChoice
    {
        var (u, v) = (Ramp(start.X, step.X), Ramp(start.Y, step.Y));
        var (uStep, vStep) = (Ramp(step.X * Lanes, 0), Ramp(step.Y * Lanes, 0));
        for (; row.Length >= Lanes; row = row[Lanes..], u += uStep, v += vStep)
        {
            // Clear texels leave the pixels as they are, and opaque ones hide them: neither need be read.
            var colors = Sample<TFilters, TFaded>(u, v);
            if (colors.IsClear)
                continue;
            (colors.IsOpaque ? colors.Packed : colors.Over(Vector128.Create<uint>(row))).CopyTo(row);
        }
        if (row.IsEmpty)
            return;

        // One to three pixels are left, and these indices reach each of them without passing the end.
        var rest = Sample<TFilters, TFaded>(u, v).Over(Vector128.Create(row[0], row[row.Length / 2], row[^1], 0));
        for (var i = 0; i < row.Length; i++)
            row[i] = rest[i];
    }

    private Colors Sample(Vector128<int> u, Vector128<int> v) => (_filters, _isFaded) switch
    {
        (true, false) => Sample<Yes, No>(u, v),
        (false, false) => Sample<No, No>(u, v),
        (true, true) => Sample<Yes, Yes>(u, v),
        _ => Sample<No, Yes>(u, v),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Sample<TFilters, TFaded>(Vector128<int> u, Vector128<int> v)
        where TFilters : struct, IChoice where TFaded : struct, IChoice
    {
        var colors = TFilters.Holds ? Filtered(u, v) : Nearest(u, v);
        return TFaded.Holds ? colors.Times(_opacity) : colors;
    }

    private interface IChoice
    {
        static abstract bool Holds { get; }
    }

    private readonly struct Yes : IChoice
    {
        public static bool Holds => true;
    }

    private readonly struct No : IChoice
    {
        public static bool Holds => false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Nearest(Vector128<int> u, Vector128<int> v)
    {
        var half = Vector128.Create(1 << (Fraction - 1));
        var (x, y) = ((u + half) >> Fraction, (v + half) >> Fraction);
        if (!IsInside(x, y))
            return Gather(x, y);
        var index = y * _rowLength + x;
        return Colors.Of(Vector128.Create(At(index[0]), At(index[1]), At(index[2]), At(index[3])));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Filtered(Vector128<int> u, Vector128<int> v)
    {
        var (x, y) = (u >> Fraction, v >> Fraction);
        if (!IsInside(x, y))
        {
            var (across, down) = Weights(u, v);
            return Colors.Lerp(MixAtEdge(x, y, across), MixAtEdge(x, y + Vector128<int>.One, across), down);
        }

        // The four places are taken out of the vector once, for both rows.
        var index = y * _rowLength + x;
        var (first, second, third, fourth) = (index[0], index[1], index[2], index[3]);
        var (topLeft, topRight) = Neighbours(first, second, third, fourth);
        var width = _width;
        var (bottomLeft, bottomRight) = Neighbours(first + width, second + width, third + width, fourth + width);

        // Mixing a texel with its own colour gives that colour back exactly, and most of a card is plain paper.
        if (((topLeft ^ topRight) | (topLeft ^ bottomLeft) | (bottomLeft ^ bottomRight)) == Vector128<uint>.Zero)
            return Colors.Of(topLeft);
        return Mix(topLeft, topRight, bottomLeft, bottomRight, u, v);
    }

    /// <summary>How far each place is past its texel, across and down, out of 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector128<ushort> Across, Vector128<ushort> Down) Weights(Vector128<int> u, Vector128<int> v) =>
        (Pair(u >> (Fraction - 8) & Vector128.Create(0xFF)), Pair(v >> (Fraction - 8) & Vector128.Create(0xFF)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Colors Mix(
        Vector128<uint> topLeft, Vector128<uint> topRight, Vector128<uint> bottomLeft, Vector128<uint> bottomRight,
        Vector128<int> u, Vector128<int> v)
    {
        var (across, down) = Weights(u, v);
        var top = Colors.Lerp(Colors.Of(topLeft), Colors.Of(topRight), across);
        var bottom = Colors.Lerp(Colors.Of(bottomLeft), Colors.Of(bottomRight), across);
        return Colors.Lerp(top, bottom, down);
    }

    /// <summary>Whether four texels are in the image, with their neighbours to the right and below.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsInside(Vector128<int> x, Vector128<int> y) =>
        (x | y | (_lastColumn - x) | (_lastRow - y)).ExtractMostSignificantBits() == 0;

    /// <summary>Four texels and their neighbours to the right. The caller has checked that all are inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (Vector128<uint> Left, Vector128<uint> Right) Neighbours(int first, int second, int third, int fourth)
    {
        var low = Vector128.Create(TwoTexels(first), TwoTexels(second));
        var high = Vector128.Create(TwoTexels(third), TwoTexels(fourth));
        return Sse.IsSupported
            ? (Sse.Shuffle(low.AsSingle(), high.AsSingle(), 0b10_00_10_00).AsUInt32(),
                Sse.Shuffle(low.AsSingle(), high.AsSingle(), 0b11_01_11_01).AsUInt32())
            : (Vector128.Narrow(low, high), Vector128.Narrow(low >> 32, high >> 32));
    }

    private uint At(int index) => Unsafe.Add(ref MemoryMarshal.GetReference(_texels), index);

    private ulong TwoTexels(int index) => Unsafe.ReadUnaligned<ulong>(
        ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref MemoryMarshal.GetReference(_texels), index)));

    private Colors MixAtEdge(Vector128<int> x, Vector128<int> y, Vector128<ushort> weight) =>
        Colors.Lerp(Gather(x, y), Gather(x + Vector128<int>.One, y), weight);

    /// <summary>
    /// Four texels, clear outside the image, which is what smooths its edges. Each place is first brought into the
    /// image, so that all four are fetched without a test, and those that were outside are cleared after.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Colors Gather(Vector128<int> x, Vector128<int> y)
    {
        var outside = (x | y | (_rightmost - x) | (_lowest - y)) >> 31;
        var column = Vector128.Clamp(x, Vector128<int>.Zero, _rightmost);
        var index = Vector128.Clamp(y, Vector128<int>.Zero, _lowest) * _rowLength + column;
        var texels = Vector128.Create(At(index[0]), At(index[1]), At(index[2]), At(index[3]));
        return Colors.Of(Vector128.AndNot(texels, outside.AsUInt32()));
    }

    /// <summary>Where in the image each row of an area begins, and which pixels sample the visible part.</summary>
    private readonly struct Scan
    {
        private readonly Vector2 _down;
        private readonly Vector2 _corner;
        private readonly Vector2 _nearest;
        private readonly Vector2 _furthest;
        private readonly PixelRun _across;

        public Scan(SKMatrix toImage, SKRectI visible, SKRectI area)
        {
            (Step, _down) = (new Vector2(toImage.ScaleX, toImage.SkewY), new Vector2(toImage.SkewX, toImage.ScaleY));

            // From the middle of the first pixel, measured from the middle of the first texel.
            _corner = (Vector2)toImage.MapPoint(0.5f, 0.5f) - new Vector2(0.5f);
            // Where a texel of the visible part, or its neighbour, can be sampled.
            _nearest = new Vector2(visible.Left - 1, visible.Top - 1);
            _furthest = new Vector2(visible.Right, visible.Bottom);
            _across = new PixelRun(area.Left, area.Right);
        }

        /// <summary>The place in the image of one pixel to the right.</summary>
        public Vector2 Step { get; }

        /// <summary>The place in the image of the row's pixel zero, and the pixels to sample.</summary>
        public (Vector2 Start, PixelRun Run) Row(int y)
        {
            var start = _corner + _down * y;
            return (start, _across.Within(start, Step, _nearest, _furthest));
        }
    }

    /// <summary>
    /// Four premultiplied pixels, each channel widened so that it can be multiplied by a weight out of 256.
    /// </summary>
    private readonly record struct Colors(Vector128<ushort> BlueRed, Vector128<ushort> GreenAlpha)
    {
        public bool IsClear => (BlueRed | GreenAlpha) == Vector128<ushort>.Zero;

        public bool IsOpaque => (GreenAlpha.AsUInt32() & Vector128.Create(0xFFFF0000)) == Vector128.Create(0xFF0000u);

        public Vector128<uint> Packed => (BlueRed | GreenAlpha << 8).AsUInt32();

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
            return new Colors(BlueRed + behind.BlueRed, GreenAlpha + behind.GreenAlpha).Packed;
        }
    }

    /// <param name="IsPlain">Whether its texels are bytes in the order that the loop reads them in.</param>
    private sealed record Extent(SKSizeI Size, SKRectI Visible, bool IsPlain);
}
