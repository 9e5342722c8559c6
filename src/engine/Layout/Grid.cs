/*
 * Measuring and arranging split the flow into the same rows and size them through CellRoom and
 * Largest, so heights agree for equal widths.
 */
namespace Tarvello.Engine;

/// <summary>Children in rows of equally wide cells; each row is as tall as its tallest child.</summary>
public class Grid(int columns, float gap = 0) : Node
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    public Vector2 Gap { get; set => SetLayout(ref field, value); } = new(gap);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var cell = CellRoom(room.X);
        // Each row adds a trailing gap, so this starts one short: two rows of 50 with gap 10 give
        // -10 + 60 + 60 = 110.
        var size = -Gap;
        foreach (var row in Flow.Chunk(Columns))
        {
            var largest = Largest(row, cell) + Gap;
            size = new Vector2(Math.Max(size.X, largest.X * Columns - Gap.X), size.Y + largest.Y);
        }

        // Without children, size is still -Gap here.
        return Vector2.Max(size, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect area)
    {
        var cell = CellRoom(area.Width);
        var top = area.Top;
        foreach (var row in Flow.Chunk(Columns).ToList())
        {
            var height = Largest(row, cell).Y;
            for (var i = 0; i < row.Length; i++)
                row[i].PlaceIn(Rect.FromTopLeft(area.Left + i * (cell.X + Gap.X), top, cell.X, height), Anchor.Fill);
            // World y points up, so later rows lie lower.
            top -= height + Gap.Y;
        }
    }

    private static Vector2 Largest(Node[] row, Vector2 room) =>
        row.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.MeasureWithMargin(room)));

    /// <summary>
    /// Width 320, three columns and gap 10 give cells 100 wide, with unlimited height.
    /// </summary>
    private Vector2 CellRoom(float width) => new((width - Gap.X * (Columns - 1)) / Columns, float.PositiveInfinity);
}
