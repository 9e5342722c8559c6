namespace Tarvello;

/// <summary>Moves its node out along a way and back, a second each, for as long as it shows.</summary>
public sealed class ObjectFloater(Easing curve, Vector2 speed) : Component
{
    private Vector2 _originalPos;

    protected override void OnStarted() => _originalPos = Node.Position;

    protected override void OnTick() => Node.Position = _originalPos + speed * curve(1 - MathF.Abs(Clock.Time % 2 - 1));
}

/// <summary>Carries its node round the position of another.</summary>
/// <param name="rotateSpeed">Radians a second.</param>
public sealed class CircleMover(Node origin, float radius = 200, float rotateSpeed = 1) : Component
{
    private float _angle;

    protected override void OnTick()
    {
        _angle = (_angle + rotateSpeed * Clock.Delta) % MathF.Tau;
        Node.Position = origin.Position + radius * new Vector2(MathF.Cos(_angle), MathF.Sin(_angle));
    }
}

/// <summary>Spins its node.</summary>
/// <param name="rotateSpeed">Degrees a second, anticlockwise.</param>
public sealed class ObjectZRotator(float rotateSpeed = 1) : Component
{
    protected override void OnTick() => Node.Rotation = (Node.Rotation + rotateSpeed * Clock.Delta) % 360;
}

/// <summary>Keeps its node square to the viewer, however the nodes above it turn.</summary>
public sealed class SoomthLookerCamera : Component
{
    protected override void OnTick() => Node.StandUpright();
}
