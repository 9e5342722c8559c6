namespace Tarvello.Engine;

/// <summary>
/// A layer of the picture. Wherever it hangs in the tree it covers the screen; only nodes under a canvas are laid out
/// and drawn. Higher orders draw on top, and among equals the one shown last.
/// </summary>
public class Canvas(int sortingOrder = 0, string? name = null) : Node(name)
{
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Painted.IsReordered = true;
            if (IsLive)
                Runtime.Renderer.Resort();
            Invalidate();
        }
    } = sortingOrder;

    protected override void ArrangeContent(Rect area) =>
        base.ArrangeContent(area.Inset(new Insets(Bottom: Screen.ReservedBottom)));
}
