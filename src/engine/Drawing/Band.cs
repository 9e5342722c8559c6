using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A canvas with a painter of its own, which paints graphics as the renderer placed them: the frame's canvas, or one
/// over the same pixels that paints a band of rows of a large repaint on another thread. Skia's canvases over disjoint
/// rows share nothing, so the bands of a repaint are painted at once, each as the whole would be within its rows.
/// </summary>
internal sealed class Band : IDisposable
{
    private readonly Painter _painter;

    // A mask's shape, set afresh for each clip rather than made anew.
    private readonly SKRoundRect _maskShape = new();

    // The surface of a band's own canvas, and the pixels that it was made over.
    private SKSurface? _surface;
    private (nint Address, SKImageInfo Info, int RowBytes) _madeOver;

    // What it paints on its thread: the repaint's graphics in order with the covers above each, in the strips of rows
    // that it takes.
    private IReadOnlyList<Graphic> _graphics = [];
    private IReadOnlyList<Cover> _covers = [];
    private Strips? _strips;
    private SKPixmap? _pixels;
    private ExecutionContext? _flow;
    private bool _isAway;
    private readonly ManualResetEventSlim _painted = new(initialState: true);

    // The failures of graphics painted on another thread, for the frame's thread to log, and one of the band's own,
    // which the frame's thread would have met painting it.
    private readonly List<Exception> _failures = [];
    private ExceptionDispatchInfo? _fault;

    public Band(Painter painter) => _painter = painter;

    public SKCanvas Canvas { get; set; } = null!;

    public Painter Painter => _painter;

    /// <summary>Points its own canvas at the picture's pixels, making it anew only when they move.</summary>
    public void Over(SKPixmap pixels)
    {
        var over = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (_surface is not null && over == _madeOver)
            return;
        _surface?.Dispose();
        (_surface, _madeOver) = (SKSurface.Create(pixels.Info, over.Item1, over.RowBytes), over);
        Canvas = _surface.Canvas;
        _painter.BeginPicture();
    }

    /// <summary>
    /// Has a painting thread paint the graphics in strips of the repaint, taken in turn with the other bands, as the
    /// frame's thread would.
    /// </summary>
    public void Begin(IReadOnlyList<Graphic> graphics, IReadOnlyList<Cover> covers, Strips strips, SKPixmap pixels)
    {
        (_graphics, _covers, _strips, _pixels) = (graphics, covers, strips, pixels);
        _flow = ExecutionContext.Capture();
        _painted.Reset();
        try
        {
            PaintingThreads.Paint(this);
        }
        catch
        {
            // No thread took it, and none is to be waited for.
            _flow = null;
            _painted.Set();
            throw;
        }
    }

    /// <summary>Waits until the band is painted, logs what failed in it, and answers what failed in painting it.</summary>
    public ExceptionDispatchInfo? Finish()
    {
        _painted.Wait();
        foreach (var failure in _failures)
            Log.Exception(failure);
        _failures.Clear();
        var fault = _fault;
        _fault = null;
        return fault;
    }

    /// <summary>Paints the band on the calling thread, in the flow of the frame that asked for it.</summary>
    internal void Run()
    {
        _isAway = true;
        try
        {
            if (_flow is null)
                PaintRows();
            else
                ExecutionContext.Run(_flow, static band => ((Band)band!).PaintRows(), this);
        }
        catch (Exception exception)
        {
            _fault = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            (_flow, _isAway) = (null, false);
            _painted.Set();
        }
    }

    /// <summary>Paints the graphics that reach into some rows, on a canvas already clipped to them.</summary>
    public void PaintRows(
        IReadOnlyList<Graphic> graphics, IReadOnlyList<Cover> covers, SKRectI rows, SKPixmap? pixels)
    {
        Renderer.ClearAround(Canvas, graphics is [var backdrop, ..] ? backdrop.Painted.Cover : default);
        for (var i = 0; i < graphics.Count; i++)
        {
            // A graphic paints only within its pixels, which are where the damage found it.
            if (graphics[i].Painted.Pixels.IntersectsWith(rows))
                Paint(graphics[i], pixels, covers[i]);
        }
    }

    public void Paint(Graphic graphic, SKPixmap? picture, Cover above, WrittenRows? written = null)
    {
        var canvas = Canvas;
        var (state, size) = (graphic.Painted.State, graphic.ArrangedSize);
        var outside = canvas.Save();
        for (var mask = state.Mask; mask is not null; mask = mask.Outer)
        {
            _maskShape.SetRect(mask.Pixels, mask.Radius, mask.Radius);
            canvas.ClipRoundRect(_maskShape, antialias: mask.Radius > 0);
        }

        var matrix = FromPainterSpace(graphic);
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        var (alpha, cover) = (Math.Min(state.Alpha, 1), graphic.Painted.Cover);
        _painter.Begin(canvas, size, alpha, state.PixelsPerUnit, cover, above, graphic.Hovers, picture, written);

        // Guarded as Log.Guard guards, without a delegate and a generic tuple between: it runs for every graphic
        // repainted.
        try
        {
            graphic.Paint(_painter);
            graphic.Painted.DrewCleanly = _painter.CutsCleanly;
        }
        catch (Exception exception)
        {
            graphic.Painted.DrewCleanly = false;
            if (!_isAway)
                Log.Exception(exception);
            else
                _failures.Add(exception);
        }

        canvas.RestoreToCount(outside);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _maskShape.Dispose();
        _painted.Dispose();
    }

    internal static Matrix3x2 FromPainterSpace(Graphic graphic) =>
        new Matrix3x2(1, 0, 0, -1, -graphic.ArrangedSize.X / 2, graphic.ArrangedSize.Y / 2)
        * graphic.Painted.State.Matrix;

    private void PaintRows()
    {
        while (_strips!.TryTake(out var rows))
        {
            var outside = Canvas.Save();
            Canvas.ClipRect(rows);
            PaintRows(_graphics, _covers, rows, _pixels);
            Canvas.RestoreToCount(outside);
        }
    }

    /// <summary>A repaint's rows, cut into strips that the threads take in turn as each finishes its last.</summary>
    internal sealed class Strips
    {
        private readonly List<int> _edges = [];
        private SKRectI _pixels;
        private int _next;

        public int Count => _edges.Count - 1;

        public void Begin(SKRectI pixels)
        {
            (_pixels, _next) = (pixels, -1);
            _edges.Clear();
            _edges.Add(pixels.Top);
        }

        /// <summary>Ends a strip, and begins the next, above a row.</summary>
        public void Cut(int row) => _edges.Add(row);

        public void End() => _edges.Add(_pixels.Bottom);

        public bool TryTake(out SKRectI rows)
        {
            var strip = Interlocked.Increment(ref _next);
            var isLeft = strip < Count;
            rows = isLeft ? _pixels with { Top = _edges[strip], Bottom = _edges[strip + 1] } : SKRectI.Empty;
            return isLeft;
        }
    }
}
