using System.Diagnostics;

namespace Tarvello.Games;

/// <summary>
/// A developer's aid: the real time that a frame takes, smoothed. It sits where the HUD leaves room: beside the dock in
/// landscape, across from the developer console's button, and at the start of the counters' row in portrait.
/// </summary>
public sealed class FPSDisplay : Label
{
    private const float Smoothing = 0.1f;
    private const float LinesOnScreen = 50;

    private readonly Stopwatch _frame = new();
    private float _deltaTime = Clock.FixedTick;

    public FPSDisplay()
        : base("", Theme.Caption.In(new Color(0, 0, 0.5f))) =>
        this.Adapt(static (it, portrait) =>
        {
            var size = MathF.Floor(Math.Min(Screen.Size.X, Screen.Size.Y) / LinesOnScreen);
            it.Style = it.Style with { Size = size };
            if (portrait)
                it.Float(Anchor.TopLeft, new Insets(Left: Theme.Gap, Top: StatusBar.BarHeight * 1.5f - size / 2));
            else
                it.Float(Anchor.BottomRight, new Insets(Right: Theme.Gap, Bottom: Theme.Gap));
        });

    protected override void OnEnabled() => _frame.Restart();

    protected override void OnTick()
    {
        _deltaTime += ((float)_frame.Elapsed.TotalSeconds - _deltaTime) * Smoothing;
        _frame.Restart();
        Text = $"{_deltaTime * 1000:0.0} ms ({1 / _deltaTime:0.} fps)";
    }
}
