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

/// <summary>Animates one number of a node.</summary>
public sealed class NumberAnimation(NumberAnimation.Type type, float to, float duration) : UIAnimation(duration)
{
    public enum Type
    {
        PositionX,
        PositionY,
        ScaleX,
        ScaleY,
        RotationZ,
        Width,
        Height,
        Alpha,
    }

    /// <summary>Without it the animation starts from the node's present value.</summary>
    public float? From { get; init; }

    private (float Now, Action<float> Set) Value => type switch
    {
        Type.PositionX => (Node.Position.X, x => Node.Position = Node.Position with { X = x }),
        Type.PositionY => (Node.Position.Y, y => Node.Position = Node.Position with { Y = y }),
        Type.ScaleX => (Node.Scale.X, x => Node.Scale = Node.Scale with { X = x }),
        Type.ScaleY => (Node.Scale.Y, y => Node.Scale = Node.Scale with { Y = y }),
        Type.RotationZ => (Node.Rotation, angle => Node.Rotation = angle),
        Type.Width => (Node.Size.X, width => Node.Width = width),
        Type.Height => (Node.Size.Y, height => Node.Height = height),
        _ => (Node.Alpha, alpha => Node.Alpha = alpha),
    };

    protected override Action<float> Begin()
    {
        var (now, set) = Value;
        return share => set(float.Lerp(From ?? now, to, share));
    }
}

/// <summary>Animates the colour of a label or the tint of an image.</summary>
public sealed class ColorAnimation(Color to, float duration) : UIAnimation(duration)
{
    /// <inheritdoc cref="NumberAnimation.From"/>
    public Color? From { get; init; }

    private (Color Now, Action<Color> Set) Value => Node switch
    {
        Label label => (label.Color, color => label.Color = color),
        Image image => (image.Tint ?? Color.White, color => image.Tint = color),
        _ => throw new InvalidOperationException($"{Node.Name} has no colour to animate."),
    };

    protected override Action<float> Begin()
    {
        var (now, set) = Value;
        return share => set(Color.Lerp(From ?? now, to, share));
    }
}
