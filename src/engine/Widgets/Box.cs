using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A rounded rectangle.</summary>
public class Box(BoxStyle style) : Graphic
{
    public Box(Color fill, float radius = 0)
        : this(new BoxStyle(fill, radius))
    {
    }

    public BoxStyle Style { get; set => SetLook(ref field, value); } = style;

    public Color Fill
    {
        get => Style.Fill;
        set => Style = Style with { Fill = value };
    }

    protected internal override float Overflow => Style.LipHeight + Style.ShadowBlur * 4;

    protected internal override void Paint(Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        var radius = Math.Min(Style.Radius, Math.Min(bounds.Width, bounds.Height) / 2);

        // A small repaint, such as that under a pointing hand, often lies wholly within the face. There the face
        // fills the clip as a rectangle would, at a fraction of the cost of its rounded outline, and an opaque one
        // hides all that lies under it.
        var fillsClip = FillsClip(canvas, bounds, radius);
        if (!fillsClip || !IsOpaque(painter))
        {
            if (Style.Shadow.A > 0)
            {
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.ShadowBlur);
                var paint = painter.Fill(Style.Shadow);
                paint.MaskFilter = blur;
                canvas.DrawRoundRect(
                    Dropped(bounds, Style.LipHeight + Style.ShadowBlur * 0.6f), radius, radius, paint);
            }

            if (Style.LipHeight > 0)
                canvas.DrawRoundRect(Dropped(bounds, Style.LipHeight), radius, radius, painter.Fill(Style.Lip));
        }

        PaintFace(painter, bounds, radius, asRectangle: fillsClip);
        PaintBorder(canvas, painter, bounds, radius);
    }

    private static SKRect Dropped(SKRect bounds, float drop) => SKRect.Create(0, drop, bounds.Width, bounds.Height);

    /// <summary>
    /// Whether every pixel that the canvas may paint lies wholly inside the rounded rectangle, a pixel's width in from
    /// its outline, where smoothing gives it no partial cover. Being convex, the shape holds the clip when it holds
    /// the four corners of the clip's bounds.
    /// </summary>
    private static bool FillsClip(SKCanvas canvas, SKRect bounds, float radius)
    {
        var matrix = canvas.TotalMatrix;
        var scale = Math.Min(
            new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
        if (!(scale > 0) || !canvas.GetLocalClipBounds(out var clip))
            return false;
        var pixel = 1 / scale;
        var inner = SKRect.Inflate(bounds, -pixel, -pixel);
        var round = Math.Max(radius - pixel, 0);
        return Holds(inner, round, clip.Left, clip.Top) && Holds(inner, round, clip.Right, clip.Top)
            && Holds(inner, round, clip.Left, clip.Bottom) && Holds(inner, round, clip.Right, clip.Bottom);
    }

    private static bool Holds(SKRect box, float radius, float x, float y)
    {
        if (x < box.Left || x > box.Right || y < box.Top || y > box.Bottom)
            return false;
        var across = Math.Max(Math.Max(box.Left + radius - x, x - (box.Right - radius)), 0);
        var down = Math.Max(Math.Max(box.Top + radius - y, y - (box.Bottom - radius)), 0);
        return across * across + down * down <= radius * radius;
    }

    private bool IsOpaque(Painter painter) =>
        painter.Alpha >= 1 && Style.Fill.A >= 1 && Style.FillBottom is not { A: < 1 };

    private void PaintFace(Painter painter, SKRect bounds, float radius, bool asRectangle)
    {
        var canvas = painter.Canvas;
        SKPaint paint;
        if (Style.FillBottom is { } bottom)
        {
            using var shade = SKShader.CreateLinearGradient(
                SKPoint.Empty,
                new SKPoint(0, bounds.Height),
                [(SKColor)Style.Fill, (SKColor)bottom],
                SKShaderTileMode.Clamp);
            paint = painter.Fill(Color.White);
            paint.Shader = shade;
        }
        else if (Style.Fill.A > 0)
        {
            paint = painter.Fill(Style.Fill);
        }
        else
        {
            return;
        }

        if (asRectangle)
            canvas.DrawRect(bounds, paint);
        else
            canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    private void PaintBorder(SKCanvas canvas, Painter painter, SKRect bounds, float radius)
    {
        if (Style.BorderWidth > 0)
        {
            var half = Style.BorderWidth / 2;
            var inner = Math.Max(radius - half, 0);
            canvas.DrawRoundRect(
                SKRect.Inflate(bounds, -half, -half), inner, inner, painter.Stroke(Style.Border, Style.BorderWidth));
        }
    }
}
