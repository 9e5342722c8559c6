namespace Tarvello;

/// <summary>The squash and stretch of a number while it counts.</summary>
public sealed class NumberScaleAnim : Component
{
    private const int FuncTimeToScale = 2;
    private const float ScaleTime = 0.1f;

    private static readonly Vector2 ScaleValue = new(0.9f, 1.1f);

    private int _funcTimer;
    private Tween? _pulse;

    /// <summary>Raised when a pulse begins.</summary>
    public event Action? Pulsed;

    /// <summary>Counts one tick, and pulses when that is due.</summary>
    public void FuncScale()
    {
        _funcTimer++;
        if (NeedScale())
            PlayScaleAnim();
    }

    public bool NeedScale() => _funcTimer >= FuncTimeToScale;

    public void PlayScaleAnim()
    {
        if (_pulse is { IsRunning: true })
            return;
        _pulse = Node.Animate(
            2 * ScaleTime, t => Node.Scale = Vector2.Lerp(ScaleValue, Vector2.One, Math.Abs(2 * t - 1)), Ease.Linear);
        Pulsed?.Invoke();
    }

    protected override void OnEnabled() => _funcTimer = 0;
}
