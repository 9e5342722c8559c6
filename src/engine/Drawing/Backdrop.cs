using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// The pixels that lie under graphics which hover over a still scene, such as a pointing hand, kept from a repaint so
/// that the next ones copy them back rather than paint the scene again.
/// </summary>
internal sealed class Backdrop
{
    /// <summary>The largest share of the picture kept: more would cost more memory than a repaint costs time.</summary>
    private const int LargestShare = 16;

    private uint[] _pixels = [];

    /// <summary>The pixels kept, in the picture's space; empty when none are.</summary>
    public SKRectI Area
    {
        get;
        private set
        {
            field = value;
            Generation++;
        }
    }

    /// <summary>Counts the pixels kept: it changes whenever they are forgotten or kept afresh.</summary>
    public int Generation { get; private set; }

    public bool Holds(SKRectI pixels) => !Area.IsEmpty && Area.Contains(pixels);

    public void Forget()
    {
        if (!Area.IsEmpty)
            Area = SKRectI.Empty;
    }

    /// <summary>Lets go of the pixels, once nothing hovers.</summary>
    public void Release()
    {
        Forget();
        _pixels = [];
    }

    /// <summary>Forgets what it keeps if the scene under the hovering graphics changed there.</summary>
    public void Forget(SKRectI changed)
    {
        if (!Area.IsEmpty && Area.IntersectsWith(changed))
            Forget();
    }

    /// <summary>
    /// Points a pixmap at the picture's pixels, and answers whether they are plain ones that can be copied about. One
    /// pixmap serves every picture: asking Skia for a new one makes a native object and registers its wrapper.
    /// </summary>
    public static bool PixelsOf(SKSurface? surface, SKPixmap pixels) =>
        surface is not null && surface.PeekPixels(pixels) && pixels.BytesPerPixel == 4;

    /// <summary>
    /// Keeps a part of the picture, just painted without the hovering graphics, in place of what it kept before. A
    /// hand that grows and shrinks about its fingertip soon reaches its widest, which holds all its other repaints.
    /// </summary>
    public void Keep(SKPixmap picture, SKRectI part)
    {
        if ((long)part.Width * part.Height * LargestShare > (long)picture.Width * picture.Height)
        {
            Forget();
            return;
        }

        if (_pixels.Length < part.Width * part.Height)
            _pixels = new uint[part.Width * part.Height];
        Area = part;
        var screen = Rows(picture);
        for (var y = part.Top; y < part.Bottom; y++)
            screen.Row(y, part).CopyTo(_pixels.AsSpan((y - part.Top) * part.Width, part.Width));
    }

    /// <summary>Copies a part that it holds back onto the picture.</summary>
    public void Restore(SKPixmap picture, SKRectI part)
    {
        var screen = Rows(picture);
        for (var y = part.Top; y < part.Bottom; y++)
            Row(y, part).CopyTo(screen.Row(y, part));
    }

    /// <summary>A row of a part that it holds.</summary>
    public ReadOnlySpan<uint> Row(int y, SKRectI part) =>
        _pixels.AsSpan((y - Area.Top) * Area.Width + part.Left - Area.Left, part.Width);

    private static Screen Rows(SKPixmap picture) =>
        new(MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()), picture.RowBytes / sizeof(uint));

    private readonly ref struct Screen(Span<uint> pixels, int stride)
    {
        private readonly Span<uint> _pixels = pixels;

        public Span<uint> Row(int y, SKRectI part) => _pixels.Slice(y * stride + part.Left, part.Width);
    }
}
