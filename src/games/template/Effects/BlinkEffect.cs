namespace Tarvello.Games;

/// <summary>Fades its node out and in for as long as the node is shown.</summary>
public class BlinkEffect(float halfCycleSeconds = 0.5f, float firstAlpha = 0.2f) : Component
{
    private float _phase;

    protected override void OnEnabled() => Node.Alpha = _phase = firstAlpha;

    protected override void OnTick()
    {
        _phase = (_phase + Clock.Delta / halfCycleSeconds) % 2;
        Node.Alpha = 1 - Math.Abs(_phase - 1);
    }
}

/// <summary>The slower blink that suits words. It starts fully shown.</summary>
public sealed class BlinkTextEffect() : BlinkEffect(halfCycleSeconds: 1, firstAlpha: 1);
