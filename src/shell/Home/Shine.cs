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

    private float _progress;

    public Shine() => (Floating, Anchor) = (true, Anchor.Fill);

    protected override void OnEnabled() => Run(Gleams());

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
        var (bounds, canvas) = (painter.Bounds, painter.Canvas);
        var side = bounds.Width;
        var middle = Middle(side);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(middle - side / 4, middle - side / 4),
            new SKPoint(middle + side / 4, middle + side / 4),
            [(SKColor)Theme.White.Fade(0), (SKColor)Theme.White, (SKColor)Theme.White.Fade(0)],
            SKShaderTileMode.Clamp);
        var paint = painter.Fill(Theme.White.Fade(0.45f));
        paint.Shader = shader;

        // Outside its band the gradient is clear, so only the band is worth shading: on average a third of the tile.
        using var band = Band(bounds, BandSums(side), margin: side / 32);
        canvas.Save();
        canvas.ClipPath(band, antialias: false);
        canvas.DrawRoundRect(bounds, side * Roundness, side * Roundness, paint);
        canvas.Restore();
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
