namespace Tarvello.Games;

/// <summary>Where a card lies. Of two resting cards the one with the greater depth is on top.</summary>
public readonly record struct Pose(Vector2 Position, float Angle = 0, int Depth = 0)
{
    public Pose Moved(Vector2 offset) => this with { Position = Position + offset };

    public bool Covers(Vector2 point, Vector2 cardSize) => Rect.Around(Vector2.Zero, cardSize).Contains(
        Vector2.Transform(point - Position, Matrix3x2.CreateRotation(float.DegreesToRadians(-Angle))));
}
