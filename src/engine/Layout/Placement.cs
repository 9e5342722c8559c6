namespace Tarvello.Engine;

/// <summary>What a container does with one child.</summary>
public static class Placement
{
    extension(Node node)
    {
        public Vector2 MeasureWithMargin(Vector2 room) =>
            node.Measure(Vector2.Max(room - node.Margin.Total, Vector2.Zero)) + node.Margin.Total;

        /// <summary>
        /// Arranges the node in an area by its margin and anchor; <paramref name="auto"/> settles what it leaves open.
        /// </summary>
        public void PlaceIn(Rect area, Anchor auto = default)
        {
            area = area.Inset(node.Margin);
            var room = Vector2.Max(area.Size, Vector2.Zero);
            var x = node.Anchor.X == Align.Auto ? auto.X : node.Anchor.X;
            var y = node.Anchor.Y == Align.Auto ? auto.Y : node.Anchor.Y;
            var natural = x == Align.Stretch && y == Align.Stretch ? default : node.Measure(room);
            var size = new Vector2(
                node.Width * node.Zoom
                    ?? (x == Align.Stretch ? Math.Min(room.X, node.MaxWidth * node.Zoom) : natural.X),
                node.Height * node.Zoom ?? (y == Align.Stretch ? room.Y : natural.Y));
            var slack = (area.Size - size) / 2;
            node.Arrange(Rect.Around(area.Center + slack * new Vector2(Side(x), -Side(y)), size));
        }
    }

    internal static float Side(Align align) => align switch
    {
        Align.Start => -1,
        Align.End => 1,
        _ => 0,
    };
}
