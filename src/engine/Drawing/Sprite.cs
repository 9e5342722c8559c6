using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A picture of no particular resolution. It never changes, so one sprite serves every runtime; each rasterises it
/// once for each size shown. A picture of the shipped art is held only while it is rasterised, and found again in the
/// program for the next raster: reading it back takes a few hundredths of the time that drawing it does, or less, and
/// the pictures of all the shipped art would hold some 6 MB. One drawn into another picture is kept from then on.
/// </summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Files = new();

    private static readonly Vector2 StandInSize = new(100, 140);

    private static ArtPack? _baked;

    // Every use of the picture holds the lock, so that it cannot be let go of while another thread draws it.
    private readonly Lock _lock = new();
    private readonly Func<Recorded> _record;
    private SKPicture? _picture;

    // Boxed, so that a thread that reads it without the lock sees the whole size or none.
    private StrongBox<Vector2>? _naturalSize;

    // Where the program keeps the picture, once it was found there: one let go of is found again without the file,
    // which may since have changed or gone.
    private ArtPack.Key? _shipped;

    // Drawn into another picture, which holds on to this one: found again, it would be a copy of its own.
    private bool _isLent;

    private Sprite(string name, Func<Recorded> record) => (Name, _record) = (name, record);

    public string Name { get; }

    public Vector2 NaturalSize
    {
        get
        {
            if (Volatile.Read(ref _naturalSize) is { } size)
                return size.Value;
            Preload();
            return _naturalSize!.Value;
        }
    }

    /// <summary>Whether the picture is held now, not to be read again when next drawn.</summary>
    internal bool IsHeld => Volatile.Read(ref _picture) is not null;

    /// <summary>Covers its whole rectangle, which lets it be drawn by copying.</summary>
    public bool IsOpaque { get; private init; }

    /// <summary>Only with the lock held.</summary>
    private SKPicture Picture
    {
        get
        {
            if (_picture is null)
            {
                _picture = _shipped is { } key && _baked?.Find(key) is { } again ? again : Remember(_record());
                if (_naturalSize is null)
                {
                    var size = new Vector2(_picture.CullRect.Width, _picture.CullRect.Height);
                    Volatile.Write(ref _naturalSize, new StrongBox<Vector2>(size));
                }
            }

            return _picture;
        }
    }

    /// <summary>
    /// Only with the lock held. A picture drawn by code is kept, as it could not be made again, and so is one read
    /// from another file, which would be checked and reported again.
    /// </summary>
    private void LetGoIfShipped()
    {
        if (_shipped is null || _isLent)
            return;
        _picture?.Dispose();
        _picture = null;
    }

    private SKPicture Remember(Recorded recorded)
    {
        _shipped = recorded.Shipped;
        return recorded.Picture;
    }

    /// <summary>
    /// An SVG file of the content folder, named without its extension and read when first needed. One that is missing,
    /// broken or too deep or large to draw is reported once and drawn as a plain grey panel.
    /// </summary>
    public static Sprite Load(string path, bool opaque = false) => Files.GetOrAdd(
        path, _ => new Sprite(path, () => ReadOrStandIn(path)) { IsOpaque = opaque });

    /// <summary>
    /// Draws the shipped art from the pictures that the build put in the program, where it put any, rather than
    /// reading each file. Called before any sprite is read.
    /// </summary>
    public static void UseBakedArt(Assembly program) => _baked = ArtPack.In(program);

    /// <summary>A picture drawn by code, with y down from its top left corner.</summary>
    public static Sprite Painted(string name, Vector2 size, Action<SKCanvas> paint) =>
        new(name, () => new Recorded(Record(size, paint), Shipped: null));

    /// <summary>A PNG, JPEG or the first frame of a GIF; null for bytes that are none of these.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        using var reader = ImageReader.Open(bytes);
        return reader?.ReadFrame() is { } image ? FromImage(name, image) : null;
    }

    /// <summary>
    /// Reads the file now, so that showing it later does not wait for the file: a picture parsed from it is kept, and
    /// one of the shipped art is known to be in the program and let go of. Safe from any thread.
    /// </summary>
    public void Preload()
    {
        lock (_lock)
        {
            _ = Picture;
            LetGoIfShipped();
        }
    }

    /// <summary>
    /// Draws the picture itself, uncached: for painting one sprite into another. The picture is kept from then on, as
    /// the other's recording holds it anyway.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect place)
    {
        lock (_lock)
        {
            _isLent = true;
            DrawPicture(canvas, place);
        }
    }

    /// <summary>Draws the picture into a new image of the given size in pixels, which the caller disposes.</summary>
    public SKImage Rasterise(int width, int height, Color? tint = null) =>
        Rasterise(width, height, SKRectI.Create(width, height), tint);

    /// <summary>
    /// Draws the picture at the given size in pixels, and keeps only a part of it, in a new image of that part's size
    /// that the caller disposes.
    /// </summary>
    public unsafe SKImage Rasterise(int width, int height, SKRectI part, Color? tint = null)
    {
        // A part is cut out of the whole picture drawn in the same memory, which is then shortened to it, so that its
        // pixels are the whole's, drawn by the same calls into the same kind of memory. The part drawn alone, shifted
        // to the image's corner, would come out a little otherwise here and there, where the shift rounds the
        // picture's coordinates differently.
        var whole = ImageInfo(width, height);
        var pixels = NativeMemory.Alloc((nuint)whole.BytesSize64);
        try
        {
            using (var surface = SKSurface.Create(whole, (nint)pixels, whole.RowBytes))
                Paint(surface.Canvas, width, height, tint);

            // Each row moves towards the start, never onto a row that is still to move.
            var row = part.Width * whole.BytesPerPixel;
            if (part != SKRectI.Create(width, height))
            {
                for (var y = 0; y < part.Height; y++)
                {
                    var from = (long)(part.Top + y) * whole.RowBytes + (long)part.Left * whole.BytesPerPixel;
                    new Span<byte>((byte*)pixels + from, row)
                        .CopyTo(new Span<byte>((byte*)pixels + (long)y * row, row));
                }

                pixels = NativeMemory.Realloc(pixels, (nuint)((long)row * part.Height));
            }

            using var kept = new SKPixmap(whole.WithSize(part.Width, part.Height), (nint)pixels, row);
            var image = SKImage.FromPixels(kept, static (address, _) => NativeMemory.Free((void*)address));
            pixels = null;
            return image;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    public override string ToString() => Name;

    private SKImageInfo ImageInfo(int width, int height) =>
        new(width, height, SKColorType.Bgra8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private void Paint(SKCanvas canvas, int width, int height, Color? tint)
    {
        canvas.Clear(IsOpaque ? SKColors.Black : SKColors.Transparent);
        lock (_lock)
        {
            DrawPicture(canvas, SKRect.Create(width, height));
            LetGoIfShipped();
        }

        if (tint is { } color)
            canvas.DrawColor((SKColor)color, SKBlendMode.SrcATop);
    }

    /// <summary>Only with the lock held.</summary>
    private void DrawPicture(SKCanvas canvas, SKRect place)
    {
        var picture = Picture;
        var source = picture.CullRect;
        canvas.Save();
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / source.Width, place.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static Sprite FromImage(string name, SKImage image) => Painted(
        name,
        new Vector2(image.Width, image.Height),
        canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    private static Recorded ReadOrStandIn(string path)
    {
        try
        {
            return Content.Load(path + ".svg", file => ReadSvg(path + ".svg", file));
        }
        catch (ContentException exception)
        {
            Log.Error($"{exception.Message}; it is drawn as a plain panel.");
            return new Recorded(Record(StandInSize, static canvas =>
            {
                using var paint = new SKPaint { Color = new SKColor(0x9A, 0xA0, 0xA6) };
                canvas.DrawRect(SKRect.Create(StandInSize.X, StandInSize.Y), paint);
            }), Shipped: null);
        }
    }

    private static Recorded ReadSvg(string path, string file)
    {
        var bytes = File.ReadAllBytes(file);
        var key = ArtPack.Key.Of(bytes);
        if (_baked?.Find(key) is { } shipped)
            return new Recorded(shipped, key);
        if (SvgCheck.Outside(bytes) is [var first, ..] outside)
        {
            var others = outside.Count > 1 ? $" and {outside.Count - 1:N0} more" : "";
            Log.Warning($"The resource {path} refers to {first}{others} outside itself, which it is drawn without.");
        }

        return new Recorded(SvgPicture.Read(bytes), Shipped: null);
    }

    private static SKPicture Record(Vector2 size, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }

    /// <param name="Shipped">Where the program keeps the picture, if the build made it.</param>
    private readonly record struct Recorded(SKPicture Picture, ArtPack.Key? Shipped);
}
