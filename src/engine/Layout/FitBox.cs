namespace Tarvello.Engine;

/// <summary>Shows its children at their natural size, scaled down as a whole where they would not fit.</summary>
public class FitBox : Node
{
    /// <summary>Above 1, the content also grows into spare room.</summary>
    public float MaxScale { get; set => SetLayout(ref field, value); } = 1;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var natural = base.MeasureContent(room);
        return natural * ScaleFor(natural, room);
    }

    protected override void ArrangeContent(Rect area)
    {
        foreach (var child in Flow.ToArray())
        {
            var natural = child.Measure(area.Size);
            child.FitScale = ScaleFor(natural, area.Size);
            child.Arrange(Rect.Around(area.Center, natural));
        }
    }

    private float ScaleFor(Vector2 natural, Vector2 room) =>
        Math.Min(MaxScale, Math.Min(room.X / Math.Max(natural.X, 1), room.Y / Math.Max(natural.Y, 1)));
}
