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
        var side = painter.Bounds.Width;
        var middle = float.Lerp(-0.25f, 1.25f, _progress) * side;
        using var band = SKShader.CreateLinearGradient(
            new SKPoint(middle - side / 4, middle - side / 4),
            new SKPoint(middle + side / 4, middle + side / 4),
            [(SKColor)Theme.White.Fade(0), (SKColor)Theme.White, (SKColor)Theme.White.Fade(0)],
            SKShaderTileMode.Clamp);
        var paint = painter.Fill(Theme.White.Fade(0.45f));
        paint.Shader = band;
        painter.Canvas.DrawRoundRect(painter.Bounds, side * Roundness, side * Roundness, paint);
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
