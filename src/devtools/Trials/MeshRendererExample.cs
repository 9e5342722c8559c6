namespace Tarvello.DevTools;

/// <summary>Swings its node to and fro about the upright axis, which on a flat picture narrows and widens it.</summary>
public sealed class MeshRendererExample : Component
{
    private const float DegreesASecond = 50;
    private const float TurnBack = 0.8f;
    private const float TurnForward = 0.3f;

    private float _dir = 1;
    private float _angle;

    protected override void OnTick()
    {
        _angle += float.DegreesToRadians(_dir * DegreesASecond * Clock.Delta);
        Node.Scale = new Vector2(MathF.Cos(_angle), 1);
        _dir = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle).Y switch
        {
            > TurnBack => -1,
            < TurnForward => 1,
            _ => _dir,
        };
    }
}
