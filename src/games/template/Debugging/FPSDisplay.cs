using System.Diagnostics;

namespace Tarvello.Games;

/// <summary>A developer's aid: the real time that a frame takes, smoothed.</summary>
public sealed class FPSDisplay : Label
{
    private const float Smoothing = 0.1f;
    private const float LinesOnScreen = 50;

    private readonly Stopwatch _frame = new();
    private float _deltaTime = Clock.FixedTick;

    public FPSDisplay()
        : base("", Theme.Caption.In(new Color(0, 0, 0.5f))) =>
        this.Adapt(static (it, _) =>
        {
            it.Style = it.Style with { Size = MathF.Floor(Screen.Size.Y / LinesOnScreen) };
            it.Float(Anchor.TopLeft, new Insets(Left: Screen.Size.X / 2));
        });

    protected override void OnEnabled() => _frame.Restart();

    protected override void OnTick()
    {
        _deltaTime += ((float)_frame.Elapsed.TotalSeconds - _deltaTime) * Smoothing;
        _frame.Restart();
        Text = $"{_deltaTime * 1000:0.0} ms ({1 / _deltaTime:0.} fps)";
    }
}
