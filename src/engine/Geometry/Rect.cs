/*
 * Keeps a rectangle as two corners and derives all else from them; nothing puts the corners in
 * order, so a crossed pair is a legal value that counts as empty.
 */
namespace Tarvello.Engine;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Two crossed sides, -3 by -2, would multiply to 6, hence the test first.
    /// </summary>
    public float Area => IsEmpty ? 0 : Width * Height;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// The top is the greater y: top 10 and height 4 span y from 6 to 10.
    /// </summary>
    public static Rect FromTopLeft(float left, float top, float width, float height) =>
        new(new Vector2(left, top - height), new Vector2(left + width, top));

    /// <summary>
    /// Edges count as inside, though rectangles that only touch do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles apart give crossed corners: x 0 to 2 with 5 to 7 gives 5 to 2, width -3.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty rectangle still stretches the result to its corners.
    /// </summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Moves each edge inwards; negative insets grow the rectangle.</summary>
    public Rect Inset(Insets insets) =>
        new(Min + new Vector2(insets.Left, insets.Bottom), Max - new Vector2(insets.Right, insets.Top));

    /// <summary>The smallest upright rectangle around this one's image.</summary>
    public Rect Transform(Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height);
}
