using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>How a node was last drawn; comparing it with the present tells which pixels to repaint.</summary>
internal sealed class PaintRecord
{
    /// <summary>The node's own picture has changed.</summary>
    public bool IsStale { get; set; }

    /// <summary>The node has moved in the drawing order, with all below it.</summary>
    public bool IsReordered { get; set; }

    /// <summary>The number of the last picture that showed the node.</summary>
    public int Picture { get; set; } = -1;

    public PaintState State { get; set; }

    public SKRectI Pixels { get; set; }

    public Cover Cover { get; set; }

    /// <summary>Whether its sprites were drawn, when it was last painted, as any band of rows draws them alike.</summary>
    public bool DrewCleanly { get; set; }

    /// <summary>Something in the node's subtree, or the node itself, has changed since it was last visited.</summary>
    public bool IsTouched { get; set; }

    /// <summary>The number of the last picture whose damage search came to the node.</summary>
    public int Visited { get; set; } = -1;

    /// <summary>What the node inherited then: its parent's state, and the pixels that its masks leave visible.</summary>
    public (PaintState State, SKRectI Visible) Entry { get; set; }

    /// <summary>Where the graphics of its subtree lay, in drawing order, among those that picture showed.</summary>
    public (int First, int Count) Shown { get; set; }

    /// <summary>
    /// Whether the node paints, or begins a canvas of its own, found at its first visit: a node keeps its type, and
    /// asking it of the type at every visit walks the type's ancestry.
    /// </summary>
    public NodeKind Kind { get; set; }
}

internal enum NodeKind : byte
{
    Unknown,
    Plain,
    Graphic,
    Canvas,
}

/// <param name="Matrix">From the node's local space to pixels.</param>
/// <param name="PixelsPerUnit">The density at which the node is shown when no animation scales it.</param>
internal readonly record struct PaintState(Matrix3x2 Matrix, float Alpha, float PixelsPerUnit, Mask? Mask);

internal sealed record Mask(SKRect Pixels, float Radius, Mask? Outer);
