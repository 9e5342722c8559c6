using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>What a <see cref="Graphic"/> paints with. Its space has y down from the node's top left corner.</summary>
public sealed class Painter
{
    private const int LargestRaster = 8192;
    private const float SharpZoom = 1.15f;

    /// <summary>Fewer covered pixels than this are quicker to copy than to go round.</summary>
    private const int SmallestHole = 8000;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();

    // Where an image's pixels are opaque, copying them gives what blending them over the picture would, at a fraction
    // of the cost.
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly RasterCache _rasters;

    // Held for each use of the rasters, which the painters of a repaint's bands share.
    private readonly Lock _rastersLock;
    private readonly TurnedPoses _poses;
    private float _pixelsPerUnit;
    private bool _isInLayer;
    private Cover _ownCover;
    private Cover _coverAbove;
    private bool _hovers;
    private SKPixmap? _pixels;
    private SKCanvas _canvas = null!;

    // Where the graphics painted over kept pixels wrote, for the next picture to copy back only those.
    private WrittenRows? _written;

    // The picture's pixels as asked of Skia by a graphic that lays its own, once a picture.
    private readonly SKPixmap _asked = new();
    private bool? _hasAsked;

    // Until told to look at the processor, Skia uses only its oldest instructions and runs at half the speed.
    static Painter() => SKGraphics.Init();

    internal Painter(RasterCache rasters, TurnedPoses poses, Lock rastersLock) =>
        (_rasters, _poses, _rastersLock) = (rasters, poses, rastersLock);

    /// <summary>The canvas to paint on; see <see cref="Draw"/> for sprites.</summary>
    public SKCanvas Canvas
    {
        get
        {
            return Written;
        }
    }

    /// <summary>
    /// Whether the graphic last begun has drawn its sprites only as any band of rows across them draws them alike:
    /// copied onto whole pixels or turned by our own sampling, which sets each pixel on its own. Skia's smoothed
    /// outlines are cut where the clip is, and come out a shade apart from those cut elsewhere.
    /// </summary>
    internal bool CutsCleanly { get; private set; }

    // What a graphic paints through the canvas is not known, so all of its part of the picture may have changed.
    private SKCanvas Written
    {
        get
        {
            _written?.Whole();
            return _canvas;
        }
    }

    public SKRect Bounds { get; private set; }

    /// <summary>
    /// The opacity that the node inherits. <see cref="Fill"/>, <see cref="Stroke"/> and <see cref="Draw"/> apply it.
    /// </summary>
    public float Alpha { get; private set; }

    /// <summary>
    /// The canvas and the picture's own pixels, premultiplied and a byte for each of red, green, blue and alpha in
    /// either order, where the canvas has them in memory (not on a graphics card), for a graphic that lays its pixels
    /// itself by the canvas's matrix and within its clip, and says with <see cref="Wrote"/> which of each row it
    /// writes: the next picture copies back what lies under it only there.
    /// </summary>
    public (SKCanvas Canvas, SKPixmap Pixels)? PictureToLay
    {
        get
        {
            if (_pixels is not null)
                return IsByteEach(_pixels) ? (_canvas, _pixels) : null;
            _hasAsked ??= _canvas.Surface?.PeekPixels(_asked) == true && IsByteEach(_asked);
            return _hasAsked.Value ? (_canvas, _asked) : null;
        }
    }

    /// <summary>Says that the graphic laid pixels of a row of the picture, from one column up to another.</summary>
    public void Wrote(int y, int left, int right) => _written?.Add(y, left, right);

    /// <summary>The shared paint, reset for filling. It is valid until the next call on this painter.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.Fade(Alpha);
        return _paint;
    }

    /// <summary>The shared paint, reset for lines with round ends.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>
    /// Draws a sprite from its cached raster: copied onto whole pixels when upright, filtered otherwise.
    /// </summary>
    /// <param name="tint">Laid over the sprite's shape; see <see cref="Image.Tint"/>.</param>
    public void Draw(Sprite sprite, SKRect place, Color? tint = null, float opacity = 1) =>
        Draw(sprite, place, tint, opacity, isShadow: false, shown: null);

    /// <summary>
    /// Draws the part of a sprite that shows within a rectangle, as a picture cropped to cover the graphic: only that
    /// part is rasterised and kept, where the sprite is drawn upright at its size.
    /// </summary>
    public void Draw(Sprite sprite, SKRect place, SKRect shown, Color? tint = null)
    {
        Canvas.ClipRect(shown);
        Draw(sprite, place, tint, opacity: 1, isShadow: false, shown);
    }

    /// <summary>
    /// Draws a blurred sprite over which the graphic will paint its solid part. That part is left out, and the rest is
    /// too soft to need filtering.
    /// </summary>
    public void DrawShadow(Sprite sprite, SKRect place, float opacity = 1) =>
        Draw(sprite, place, tint: null, opacity, isShadow: true, shown: null);

    /// <summary>Has another thread rasterise a sprite that will soon be drawn at this size.</summary>
    public void Prepare(Sprite sprite, SKSize size, Color? tint = null)
    {
        lock (_rastersLock)
            _rasters.Prepare(sprite, Pixels(size.Width * _pixelsPerUnit), Pixels(size.Height * _pixelsPerUnit), tint);
    }

    /// <summary>
    /// Paints the rest of this graphic on a clear layer of its own. Use it in place of the canvas's own call, which
    /// <see cref="Draw"/> would paint past.
    /// </summary>
    public void BeginLayer()
    {
        CutsCleanly = false;
        Canvas.SaveLayer(Bounds, null);
        _isInLayer = true;
    }

    /// <param name="hovers">For a graphic that hovers, whose turned poses come again as it loops.</param>
    /// <param name="pixels">The canvas's pixels, where the picture has asked Skia for them already.</param>
    /// <param name="written">Told where the graphic writes, if it is to know.</param>
    internal void Begin(
        SKCanvas canvas,
        Vector2 size,
        float alpha,
        float pixelsPerUnit,
        Cover own,
        Cover above,
        bool hovers,
        SKPixmap? pixels,
        WrittenRows? written)
    {
        (_canvas, Bounds, Alpha) = (canvas, SKRect.Create(size.X, size.Y), alpha);
        (_pixelsPerUnit, _isInLayer, _ownCover, _coverAbove) = (pixelsPerUnit, false, own, above);
        (_hovers, _pixels, _written, CutsCleanly) = (hovers, pixels, written, true);
    }

    /// <summary>A new picture begins, perhaps on another canvas.</summary>
    internal void BeginPicture() => _hasAsked = null;

    // A window may have ten bits a channel, which has four bytes a pixel too.
    private static bool IsByteEach(SKPixmap pixels) =>
        pixels is { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: not SKAlphaType.Unpremul };

    private static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, LargestRaster);

    // The bias keeps rounding noise from flipping a position that lies on a half pixel.
    private static int Snap(float pixel) => (int)MathF.Floor(pixel + 0.51f);

    private static bool IsNear(float a, float b) => Math.Abs(a - b) <= Math.Abs(b) * 1e-4f;

    private void Draw(Sprite sprite, SKRect place, Color? tint, float opacity, bool isShadow, SKRect? shown)
    {
        ReadOnlySpan<Cover> covers = isShadow ? [_ownCover, _coverAbove] : [_coverAbove];
        var matrix = _canvas.TotalMatrix;
        var across = new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        var down = new Vector2(matrix.SkewX, matrix.ScaleY).Length();
        var zoom = Math.Max(across, down) / _pixelsPerUnit;

        // A sprite that an animation enlarges gets a sharper raster, in steps, so that it does not get one a frame.
        var density = _pixelsPerUnit * (zoom > SharpZoom ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(zoom))) : 1);
        var (width, height) = (Pixels(place.Width * density), Pixels(place.Height * density));
        var isUnscaled = IsNear(matrix.ScaleX, _pixelsPerUnit) && IsNear(matrix.ScaleY, _pixelsPerUnit);
        if (isUnscaled && IsNear(across, matrix.ScaleX))
        {
            var middle = matrix.MapPoint(place.MidX, place.MidY);
            var corner = new SKPointI(Snap(middle.X - width / 2f), Snap(middle.Y - height / 2f));
            var whole = SKRectI.Create(corner.X, corner.Y, width, height);

            // The clip takes the pixels whose middles lie inside it, all of them within its rectangle rounded out.
            var part = shown is { } inside
                ? SKRectI.Intersect(whole, SKRectI.Ceiling(matrix.MapRect(inside), outwards: true))
                : whole;
            if (part.IsEmpty)
                return;
            var within = SKRectI.Create(part.Left - corner.X, part.Top - corner.Y, part.Width, part.Height);
            var cropped = RasterOf(sprite, width, height, within, tint);
            Fill(Color.White.Fade(opacity)).IsAntialias = false;
            _canvas.ResetMatrix();
            Copy(cropped, part.Location, part, covers);
            _canvas.SetMatrix(matrix);
            return;
        }

        var image = RasterOf(sprite, width, height, SKRectI.Create(width, height), tint).Image;

        // Skia scales an upright image a little faster, but cannot leave the covered part out. What a see-through
        // graphic leaves out is not worth the change of filter.
        var suitsSkia = _isInLayer || (matrix is { SkewX: 0, SkewY: 0 } && (covers[0].IsEmpty || _ownCover.IsEmpty));
        var poses = _hovers ? _poses : null;
        if (suitsSkia
            || !TurnedImage.TryDraw(_canvas, image, place, Alpha * opacity, !isShadow, covers, poses, _pixels, _written))
        {
            CutsCleanly = false;
            Canvas.DrawImage(image, place, Smooth, Fill(Color.White.Fade(opacity)));
        }
    }

    /// <summary>The raster of a part of a sprite drawn at a size; the bands of a picture share the cache.</summary>
    private Raster RasterOf(Sprite sprite, int width, int height, SKRectI part, Color? tint)
    {
        lock (_rastersLock)
            return _rasters.RasterOf(sprite, width, height, part, tint);
    }

    /// <summary>Copies an image onto a part of the picture, in strips around the covers.</summary>
    private void Copy(Raster raster, SKPointI corner, SKRectI part, ReadOnlySpan<Cover> covers)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        if (covers is not [var cover, .. var others])
        {
            var opaque = part with
            {
                Top = Math.Max(part.Top, corner.Y + raster.OpaqueTop),
                Bottom = Math.Min(part.Bottom, corner.Y + raster.OpaqueBottom),
            };
            if (_paint.Color.Alpha < byte.MaxValue || opaque.Height <= 0)
            {
                Copy(raster.Image, corner, part, _paint);
                return;
            }

            Copy(raster.Image, corner, part with { Bottom = opaque.Top }, _paint);
            Copy(raster.Image, corner, opaque, _copy);
            Copy(raster.Image, corner, part with { Top = opaque.Bottom }, _paint);
        }
        else if (SKRectI.Intersect(part, cover.Inside) is var hole && (long)hole.Width * hole.Height >= SmallestHole)
        {
            Copy(raster, corner, part with { Bottom = hole.Top }, others);
            Copy(raster, corner, hole with { Left = part.Left, Right = hole.Left }, others);
            Copy(raster, corner, hole with { Left = hole.Right, Right = part.Right }, others);
            Copy(raster, corner, part with { Top = hole.Bottom }, others);
        }
        else
        {
            Copy(raster, corner, part, others);
        }
    }

    private void Copy(SKImage image, SKPointI corner, SKRectI part, SKPaint paint)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;

        // Skia copies quickly only when it is given the whole image.
        var canvas = Written;
        canvas.Save();
        canvas.ClipRect(part);
        canvas.DrawImage(image, corner.X, corner.Y, Exact, paint);
        canvas.Restore();
    }
}
