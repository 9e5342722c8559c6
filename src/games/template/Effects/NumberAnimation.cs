/*
 * Supplies UIAnimation with the setter for one number of the node, chosen by type. The base class
 * calls Begin at each Play, and its tween then passes shares of the way to the returned function.
 */
namespace Tarvello.Games;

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

    /// <summary>
    /// Pairs the present value with its setter. Position and scale are copied with one axis
    /// replaced, so the other axis keeps its current value.
    /// </summary>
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
        // Read once for each play, so the start stays fixed while the node moves: from 10 to 30, a
        // share of 0.25 gives 15.
        var (now, set) = Value;
        return share => set(float.Lerp(From ?? now, to, share));
    }
}
