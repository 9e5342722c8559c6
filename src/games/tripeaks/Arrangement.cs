namespace SolitaireTripeaks;

/// <summary>The pose of each slot, measured in card widths both ways, y up. Later slots lie on earlier ones.</summary>
public sealed class Arrangement(IEnumerable<Pose> poses)
{
    public static Vector2 Card { get; } = new(1, CardArt.Aspect);

    public IReadOnlyList<Pose> Poses { get; } = [.. poses];

    /// <summary>The room that the cards take.</summary>
    public Rect Bounds => Poses.Select(BoundsOf).Aggregate((all, next) => all.Union(next));

    private static Rect BoundsOf(Pose pose) => Rect.Around(Vector2.Zero, Card).Transform(
        Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Angle)) * Matrix3x2.CreateTranslation(pose.Position));
}
