using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>What a <see cref="Graphic"/> paints with. Its space has y down from the node's top left corner.</summary>
public sealed class Painter
{
    private const int LargestRaster = 8192;
    private const float SharpZoom = 1.15f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly RasterCache _rasters;
    private float _pixelsPerUnit;
    private bool _isInLayer;

    // Until told to look at the processor, Skia uses only its oldest instructions and runs at half the speed.
    static Painter() => SKGraphics.Init();

    internal Painter(RasterCache rasters) => _rasters = rasters;

    public SKCanvas Canvas { get; private set; } = null!;

    public SKRect Bounds { get; private set; }

    /// <summary>
    /// The opacity that the node inherits. <see cref="Fill"/>, <see cref="Stroke"/> and <see cref="Draw"/> apply it.
    /// </summary>
    public float Alpha { get; private set; }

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
    public void Draw(Sprite sprite, SKRect place, Color? tint = null, float opacity = 1)
    {
        var matrix = Canvas.TotalMatrix;
        var across = new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        var down = new Vector2(matrix.SkewX, matrix.ScaleY).Length();
        var zoom = Math.Max(across, down) / _pixelsPerUnit;

        // A sprite that an animation enlarges gets a sharper raster, in steps, so that it does not get one a frame.
        var density = _pixelsPerUnit * (zoom > SharpZoom ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(zoom))) : 1);
        var image = _rasters.Get(sprite, Pixels(place.Width * density), Pixels(place.Height * density), tint);
        var paint = Fill(Color.White.Fade(opacity));
        paint.IsAntialias = false;

        var isUnscaled = IsNear(matrix.ScaleX, _pixelsPerUnit) && IsNear(matrix.ScaleY, _pixelsPerUnit);
        if (isUnscaled && IsNear(across, matrix.ScaleX))
        {
            var middle = matrix.MapPoint(place.MidX, place.MidY);
            Canvas.ResetMatrix();
            Canvas.DrawImage(
                image, Snap(middle.X - image.Width / 2f), Snap(middle.Y - image.Height / 2f), Exact, paint);
            Canvas.SetMatrix(matrix);
        }
        else if (matrix is { SkewX: 0, SkewY: 0 } || _isInLayer
            || !TurnedImage.TryDraw(Canvas, image, place, Alpha * opacity))
        {
            paint.IsAntialias = true;
            Canvas.DrawImage(image, place, Smooth, paint);
        }
    }

    /// <summary>
    /// Paints the rest of this graphic on a clear layer of its own. Use it in place of the canvas's own call, which
    /// <see cref="Draw"/> would paint past.
    /// </summary>
    public void BeginLayer()
    {
        Canvas.SaveLayer(Bounds, null);
        _isInLayer = true;
    }

    internal void Begin(SKCanvas canvas, Vector2 size, float alpha, float pixelsPerUnit)
    {
        (Canvas, Bounds, Alpha) = (canvas, SKRect.Create(size.X, size.Y), alpha);
        (_pixelsPerUnit, _isInLayer) = (pixelsPerUnit, false);
    }

    private static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, LargestRaster);

    // The bias keeps rounding noise from flipping a position that lies on a half pixel.
    private static float Snap(float pixel) => MathF.Floor(pixel + 0.51f);

    private static bool IsNear(float a, float b) => Math.Abs(a - b) <= Math.Abs(b) * 1e-4f;
}
