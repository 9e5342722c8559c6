using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A node that draws something under its children.</summary>
public abstract class Graphic : Node
{
    /// <summary>How far outside its rectangle the node paints, in local units.</summary>
    protected internal virtual float Overflow => 0;

    /// <summary>
    /// Where in the node's own space <see cref="Paint"/> may change pixels now: by default its rectangle, grown by
    /// <see cref="Overflow"/>. A graphic that paints only a part of itself at a time names that part, and calls
    /// <see cref="Node.Invalidate"/> whenever it moves, so that only it is repainted.
    /// </summary>
    protected internal virtual Rect PaintedPart(Rect bounds) => bounds.Inset(-Overflow);

    /// <summary>
    /// Moves over a still scene, as a pointing hand does. Where hovering graphics lie above all else, and the scene
    /// under them stays as it was, a repaint copies the scene's pixels back from an earlier one and paints only them.
    /// </summary>
    public bool Hovers { get; set; }

    /// <summary>A part of the painter's space that <see cref="Paint"/> leaves nothing showing through.</summary>
    protected internal virtual SKRect SolidPart(SKRect bounds) => SKRect.Empty;

    /// <summary>
    /// Whether <see cref="Paint"/> now paints only through <see cref="Painter.Draw"/>, <see cref="Painter.DrawShadow"/>
    /// and clips to rectangles, so that a band of rows across it paints those rows as the whole would. Skia's smoothed
    /// outlines, as of a rounded box or a glyph, come out a shade apart where a clip cuts them.
    /// </summary>
    protected internal virtual bool CutsCleanly => false;

    /// <summary>
    /// Works out and keeps, on the frame's thread, whatever <see cref="Paint"/> would otherwise work out and keep as it
    /// goes: a large repaint paints in bands of rows on several threads at once, and so may call it several times
    /// together, each over its own rows.
    /// </summary>
    protected internal virtual void Settle()
    {
    }

    /// <summary>Paints the node. Call <see cref="Node.Invalidate"/> whenever the result would differ.</summary>
    protected internal abstract void Paint(Painter painter);
}
