namespace Tarvello.Engine;

/// <summary>
/// Children in a line, left to right or top to bottom. Growing children share the room that the others leave. A row
/// that is too wide squeezes those of its children that have no fixed width.
/// </summary>
public class Stack(bool vertical, float gap = 0) : Node
{
    public bool Vertical { get; set => SetLayout(ref field, value); } = vertical;

    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the line sits when it is shorter than the stack.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = Align.Center;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var children = Flow.ToArray();
        var lengths = Lengths(children, room);
        var size = new Vector2(Gaps(children), 0);
        for (var i = 0; i < children.Length; i++)
        {
            var wanted = Turn(children[i].MeasureWithMargin(RoomFor(room, lengths[i], children[i])));
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }

        return Turn(size);
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = Flow.ToArray();
        var lengths = Lengths(children, area.Size);
        var slack = Turn(area.Size).X - lengths.Sum() - Gaps(children);
        var offset = slack * (Placement.Side(Justify) + 1) / 2;
        var auto = new Anchor(Align.Stretch, Vertical ? Align.Stretch : Align.Center);
        for (var i = 0; i < children.Length; i++)
        {
            children[i].PlaceIn(
                Vertical
                    ? Rect.FromTopLeft(area.Left, area.Top - offset, area.Width, lengths[i])
                    : Rect.FromTopLeft(area.Left + offset, area.Top, lengths[i], area.Height),
                auto);
            offset += lengths[i] + Gap;
        }
    }

    private static bool CanBeSqueezed(Node child) => child is { Width: null, Grow: 0 };

    /// <summary>Swaps between x and y and "along and across".</summary>
    private Vector2 Turn(Vector2 size) => Vertical ? new Vector2(size.Y, size.X) : size;

    private float Gaps(Node[] children) => Gap * Math.Max(children.Length - 1, 0);

    // Asking again with the same room lets an unsqueezed child answer from memory.
    private Vector2 RoomFor(Vector2 room, float length, Node child) =>
        child.Grow == 0 && length >= Turn(child.MeasureWithMargin(room)).X
            ? room
            : Turn(Turn(room) with { X = length });

    private float[] Lengths(Node[] children, Vector2 room)
    {
        var lengths = Array.ConvertAll(children, child => child.Grow > 0 ? 0 : Turn(child.MeasureWithMargin(room)).X);
        var left = Turn(room).X - lengths.Sum() - Gaps(children);
        var shares = children.Sum(static child => child.Grow);
        var squeezable = Vertical ? 0 : lengths.Where((_, i) => CanBeSqueezed(children[i])).Sum();
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].Grow > 0)
                lengths[i] = Math.Max(left, 0) * children[i].Grow / shares;
            else if (left < 0 && squeezable > 0 && CanBeSqueezed(children[i]))
                lengths[i] *= Math.Max(1 + left / squeezable, 0);
        }

        return lengths;
    }
}

public class Row(float gap = 0) : Stack(vertical: false, gap);

public class Column(float gap = 0) : Stack(vertical: true, gap);

/// <summary>Takes up the room left over in a stack.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Grow = 1;
}
