using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A cover that the pointer rubs away. It takes the pointer only while it is enabled.</summary>
public class ScratchSurface : Graphic, IPressHandler, IDragHandler
{
    private const int CellsAcross = 40;

    private readonly Sprite _cover;

    // In shares of the surface from its top left corner, so that the marks survive a resize.
    private readonly List<(Vector2 From, Vector2 To)> _strokes = [];
    private readonly HashSet<int> _rubbedCells = [];
    private Vector2 _last;

    public ScratchSurface(Sprite cover) => (_cover, Hittable) = (cover, true);

    /// <summary>Raised with <see cref="Progress"/> whenever more comes off.</summary>
    public event Action<float>? Progressed;

    public float BrushRadius { get; set; } = 56;

    /// <summary>The share rubbed away, from 0 to 1.</summary>
    public float Progress => (float)_rubbedCells.Count / (CellsAcross * CellsAcross);

    /// <summary>Makes the cover whole again.</summary>
    public void Reset()
    {
        _strokes.Clear();
        _rubbedCells.Clear();
        Invalidate();
    }

    /// <summary>Takes the whole cover off at once, without a report.</summary>
    public void Reveal()
    {
        _rubbedCells.UnionWith(Enumerable.Range(0, CellsAcross * CellsAcross));
        Invalidate();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => RubTo(_last = Locate(pointer));

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer) => RubTo(Locate(pointer));

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected internal override void Paint(Painter painter)
    {
        if (Progress >= 1)
            return;
        var size = ArrangedSize;
        painter.BeginLayer();
        painter.Draw(_cover, painter.Bounds);

        using var builder = new SKPathBuilder();
        foreach (var (from, to) in _strokes)
        {
            builder.MoveTo(from.X * size.X, from.Y * size.Y);
            builder.LineTo(to.X * size.X, to.Y * size.Y);
        }

        using var marks = builder.Detach();
        var eraser = painter.Stroke(Color.Black, BrushRadius * 2);
        eraser.BlendMode = SKBlendMode.Clear;
        painter.Canvas.DrawPath(marks, eraser);
        painter.Canvas.Restore();
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Dot(point - from, to - from) / Math.Max(Vector2.DistanceSquared(from, to), 1e-6f);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }

    private Vector2 Locate(PointerEvent pointer) =>
        this.ToLocal(pointer.Position) / Size * new Vector2(1, -1) + new Vector2(0.5f);

    private void RubTo(Vector2 point)
    {
        var (size, before) = (Size, _rubbedCells.Count);
        for (var cell = 0; cell < CellsAcross * CellsAcross; cell++)
        {
            var middle = new Vector2(cell % CellsAcross + 0.5f, cell / CellsAcross + 0.5f) / CellsAcross;
            if (Distance(middle * size, _last * size, point * size) <= BrushRadius)
                _rubbedCells.Add(cell);
        }

        // Rubbing what is already bare adds no mark, which keeps the drawing cheap however long it goes on.
        var from = _last;
        _last = point;
        if (_rubbedCells.Count == before)
            return;
        _strokes.Add((from, point));
        Invalidate();
        Progressed?.Invoke(Progress);
    }
}
