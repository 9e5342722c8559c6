using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A node that draws something under its children.</summary>
public abstract class Graphic : Node
{
    /// <summary>How far outside its rectangle the node paints, in local units.</summary>
    protected internal virtual float Overflow => 0;

    /// <summary>A part of the painter's space that <see cref="Paint"/> leaves nothing showing through.</summary>
    protected internal virtual SKRect SolidPart(SKRect bounds) => SKRect.Empty;

    /// <summary>Paints the node. Call <see cref="Node.Invalidate"/> whenever the result would differ.</summary>
    protected internal abstract void Paint(Painter painter);
}
