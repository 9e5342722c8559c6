namespace Tarvello.Games;

/// <summary>A tween that belongs to a node: it is described once, and plays whenever the node is shown.</summary>
public abstract class UIAnimation(float duration) : Component
{
    private Tween? _tween;

    public enum LoopType
    {
        None,
        Repeat,
        Reverse,
    }

    public event Action<Node>? OnAnimationFinished;

    public LoopType Loop { get; init; }

    public Easing Style { get; init; } = Ease.Linear;

    public float StartDelay { get; init; }

    /// <summary>The first value shows at once, rather than after the delay.</summary>
    public bool StartOnFirstFrame { get; init; }

    public bool PlayOnStart { get; init; } = true;

    public bool DestroyOnFinish { get; init; }

    public bool IsPlaying => _tween is { IsRunning: true };

    public void Play()
    {
        Stop();
        var show = Begin();
        if (StartOnFirstFrame)
            show(0);
        _tween = Node.Animate(duration, show, Style).Delay(StartDelay).Then(Finish);
        if (Loop != LoopType.None)
            _tween.Loop(bounce: Loop == LoopType.Reverse);
    }

    public void Stop() => _tween?.Stop();

    /// <summary>Settles where the animation starts, and answers what shows a share of its way.</summary>
    protected abstract Action<float> Begin();

    protected override void OnEnabled()
    {
        if (PlayOnStart)
            Play();
    }

    private void Finish()
    {
        var node = Node;
        if (DestroyOnFinish)
            Destroy();
        OnAnimationFinished?.Invoke(node);
    }
}
