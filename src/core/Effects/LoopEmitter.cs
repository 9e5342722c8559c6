namespace Tarvello;

/// <summary>Plays the particles it is attached to again and again, with a wait before each burst.</summary>
public sealed class LoopEmitter(float loopWaitTime = 1) : Component
{
    private readonly DelayGetComponent<Particles> _particles = new();
    private Routine? _loop;

    protected override void OnEnabled() => _loop = Run(Loop());

    protected override void OnDisabled() => _loop?.Stop();

    private IEnumerable<Wait> Loop()
    {
        while (_particles.Get(Node) is { } particles)
        {
            yield return loopWaitTime;
            particles.Play();
        }
    }
}
