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

    protected override void Paint(Painter painter)
    {
        if (_progress is <= 0 or >= 1)
            return;
        var (bounds, canvas) = (painter.Bounds, painter.Canvas);
        var side = bounds.Width;
        var middle = float.Lerp(-0.25f, 1.25f, _progress) * side;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(middle - side / 4, middle - side / 4),
            new SKPoint(middle + side / 4, middle + side / 4),
            [(SKColor)Theme.White.Fade(0), (SKColor)Theme.White, (SKColor)Theme.White.Fade(0)],
            SKShaderTileMode.Clamp);
        var paint = painter.Fill(Theme.White.Fade(0.45f));
        paint.Shader = shader;

        // Outside its band the gradient is clear, so only the band is worth shading: on average a third of the tile.
        using var band = Band(bounds, middle * 2 - side / 2, middle * 2 + side / 2, margin: side / 32);
        canvas.Save();
        canvas.ClipPath(band, antialias: false);
        canvas.DrawRoundRect(bounds, side * Roundness, side * Roundness, paint);
        canvas.Restore();
    }

    /// <summary>Where x + y lies between two sums, across the bounds and a margin.</summary>
    private static SKPath Band(SKRect bounds, float from, float to, float margin)
    {
        (from, to) = (from - margin, to + margin);
        var (top, bottom) = (bounds.Top - margin, bounds.Bottom + margin);
        using var builder = new SKPathBuilder();
        builder.MoveTo(from - top, top);
        builder.LineTo(to - top, top);
        builder.LineTo(to - bottom, bottom);
        builder.LineTo(from - bottom, bottom);
        builder.Close();
        return builder.Detach();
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
