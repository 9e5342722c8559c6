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

        if (Style.Shadow.A > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.ShadowBlur);
            var paint = painter.Fill(Style.Shadow);
            paint.MaskFilter = blur;
            canvas.DrawRoundRect(Dropped(bounds, Style.LipHeight + Style.ShadowBlur * 0.6f), radius, radius, paint);
        }

        if (Style.LipHeight > 0)
            canvas.DrawRoundRect(Dropped(bounds, Style.LipHeight), radius, radius, painter.Fill(Style.Lip));

        if (Style.FillBottom is { } bottom)
        {
            using var shade = SKShader.CreateLinearGradient(
                SKPoint.Empty,
                new SKPoint(0, bounds.Height),
                [(SKColor)Style.Fill, (SKColor)bottom],
                SKShaderTileMode.Clamp);
            var paint = painter.Fill(Color.White);
            paint.Shader = shade;
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
        else if (Style.Fill.A > 0)
        {
            canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(Style.Fill));
        }

        if (Style.BorderWidth > 0)
        {
            var half = Style.BorderWidth / 2;
            var inner = Math.Max(radius - half, 0);
            canvas.DrawRoundRect(
                SKRect.Inflate(bounds, -half, -half), inner, inner, painter.Stroke(Style.Border, Style.BorderWidth));
        }
    }

    private static SKRect Dropped(SKRect bounds, float drop) => SKRect.Create(0, drop, bounds.Width, bounds.Height);
}
