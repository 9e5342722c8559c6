namespace Tarvello;

/// <summary>
/// Holds its node's animator back for a random time, so that copies of one animation do not run in step.
/// </summary>
public sealed class AnimatorRandomStarter(float shortestWait = 0, float longestWait = 1) : Component
{
    private readonly DelayGetComponent<Animator> _animator = new();

    protected override void OnStarted()
    {
        if (_animator.Get(Node) is not { } animator)
            return;
        animator.Enabled = false;

        // A free wait: hiding the node in between must not leave the animator off for good.
        Clock.After(Rng.Range(shortestWait, longestWait), () => animator.Enabled = true);
    }
}
