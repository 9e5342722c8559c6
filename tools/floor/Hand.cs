using System.Drawing;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tarvello.Tools.Floor;

/// <summary>
/// The guide's tapping hand over a card on the felt, drawn once: the table under the hand's rectangle and the hand's
/// poses are kept, so that each frame only copies the one back and lays the other over it.
/// </summary>
internal sealed class Hand
{
    /// <summary>One tap a second.</summary>
    public const int Poses = 60;

    /// <summary>Where the hand lies in the window, as on the game's first table.</summary>
    public static readonly Rectangle Area = new(451, 307, 142, 173);

    private static readonly SKPoint Fingertip = new(38, 24);

    private readonly uint[] _backdrop = new uint[Area.Width * Area.Height];
    private readonly uint[][] _poses = new uint[Poses][];

    // Where each row of each pose has pixels that are not clear, from the left and how many, so that only they are laid.
    private readonly (int Left, int Count)[][] _rows = new (int, int)[Poses][];

    /// <summary>Paints the table into the window's pixels and keeps what lies under the hand.</summary>
    public Hand(Span<uint> window, int stride)
    {
        PaintTable(window, stride);
        for (var y = 0; y < Area.Height; y++)
            window.Slice((Area.Y + y) * stride + Area.X, Area.Width).CopyTo(_backdrop.AsSpan(y * Area.Width));
        for (var i = 0; i < Poses; i++)
            (_poses[i], _rows[i]) = Keep(Pose(i));
    }

    /// <summary>Copies the table back under the hand's rectangle and lays a pose over it.</summary>
    public void Lay(Span<uint> window, int stride, int pose)
    {
        var (pixels, rows) = (_poses[pose], _rows[pose]);
        for (var y = 0; y < Area.Height; y++)
        {
            var row = window.Slice((Area.Y + y) * stride + Area.X, Area.Width);
            _backdrop.AsSpan(y * Area.Width, Area.Width).CopyTo(row);
            var (left, count) = rows[y];
            Over(pixels.AsSpan(y * Area.Width + left, count), row.Slice(left, count));
        }
    }

    /// <summary>Mixes premultiplied pixels over opaque ones, four at a time where it can.</summary>
    internal static void Over(ReadOnlySpan<uint> top, Span<uint> under)
    {
        var i = 0;
        for (; i + Vector128<uint>.Count <= top.Length; i += Vector128<uint>.Count)
        {
            var group = Vector128.Create(top[i..]);
            if (group == Vector128<uint>.Zero)
                continue;
            var mixed = (group & Vector128.Create(0xff000000u)) == Vector128.Create(0xff000000u)
                ? group
                : Mix(group, Vector128.Create(under[i..]));
            mixed.CopyTo(under[i..]);
        }

        for (; i < top.Length; i++)
        {
            if (top[i] != 0)
                under[i] = Mix(Vector128.CreateScalar(top[i]), Vector128.CreateScalar(under[i])).ToScalar();
        }
    }

    private static Vector128<uint> Mix(Vector128<uint> top, Vector128<uint> under)
    {
        // Each byte of the pixel beneath is weighed by what the pixel on top lets through of it, in 255ths.
        var through = (Vector128.Create(255u) - (top >>> 24)) * 0x01010101u;
        var (weightLow, weightHigh) = Vector128.Widen(through.AsByte());
        var (low, high) = Vector128.Widen(under.AsByte());
        var kept = Vector128.Narrow(Divide(low * weightLow), Divide(high * weightHigh));
        return (kept + top.AsByte()).AsUInt32();
    }

    /// <summary>Divides products of two bytes by 255, rounded.</summary>
    private static Vector128<ushort> Divide(Vector128<ushort> product)
    {
        var rounded = product + Vector128.Create((ushort)128);
        return (rounded + (rounded >>> 8)) >>> 8;
    }

    private static unsafe void PaintTable(Span<uint> window, int stride)
    {
        var info = new SKImageInfo(stride, window.Length / stride, SKColorType.Bgra8888, SKAlphaType.Premul);
        fixed (uint* pixels = window)
        {
            using var surface = SKSurface.Create(info, (nint)pixels, stride * sizeof(uint));
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x1f, 0x6b, 0x3c));
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true };
            using var face = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var card = SKRect.Create(Area.X - 20, Area.Y - 30, 120, 168);
            canvas.DrawRoundRect(card with { Left = card.Left + 3, Top = card.Top + 4, Right = card.Right + 3 }, 9, 9, shade);
            canvas.DrawRoundRect(card, 8, 8, face);
        }
    }

    /// <summary>
    /// A pose of the tap: the hand shrinks to 0.86 of its size about its fingertip and grows back, while a gold ring
    /// spreads from the fingertip and fades.
    /// </summary>
    private static SKBitmap Pose(int index)
    {
        var phase = (float)index / Poses;
        var scale = 1 - 0.14f * (1 - MathF.Cos(2 * MathF.PI * phase)) / 2;
        var bitmap = new SKBitmap(new SKImageInfo(Area.Width, Area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var ring = new SKPaint
        {
            Color = new SKColor(0xf0, 0xc0, 0x40, (byte)(170 * (1 - phase))),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
        };
        canvas.DrawCircle(Fingertip, 8 + 26 * phase, ring);

        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(SKRect.Create(Fingertip.X - 14, Fingertip.Y - 8, 28, 84), 14));
        using var finger = builder.Detach();
        builder.AddRoundRect(new SKRoundRect(SKRect.Create(Fingertip.X - 14, Fingertip.Y + 50, 104, 92), 26));
        using var palm = builder.Detach();
        using var shape = finger.Op(palm, SKPathOp.Union);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var outline = new SKPaint
        {
            Color = new SKColor(0x40, 0x30, 0x28),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
        };
        canvas.Scale(scale, scale, Fingertip.X, Fingertip.Y);
        canvas.DrawPath(shape, fill);
        canvas.DrawPath(shape, outline);
        return bitmap;
    }

    private static (uint[] Pixels, (int, int)[] Rows) Keep(SKBitmap bitmap)
    {
        using (bitmap)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
            var rows = new (int, int)[Area.Height];
            for (var y = 0; y < Area.Height; y++)
            {
                var row = pixels.AsSpan(y * Area.Width, Area.Width);
                var first = row.IndexOfAnyExcept(0u);
                rows[y] = first < 0 ? (0, 0) : (first, row.LastIndexOfAnyExcept(0u) + 1 - first);
            }

            return (pixels, rows);
        }
    }
}
