using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Lays the canvases out and draws them, repainting only the pixels that differ from the last picture.
/// </summary>
public sealed class Renderer
{
    private const float Invisible = 0.002f;
    private const int MostLayoutPasses = 4;

    // A pile is drawn from the bottom up, so what covers a card comes soon after it.
    private const int CoverCandidates = 8;

    // Smoothed edges and snapped sprites reach a little past their rectangles.
    private const int Fringe = 2;

    /// <summary>
    /// The fewest pixels that a repaint is cut into bands for, and the fewest rows of a band: less is painted sooner
    /// than the threads are woken and waited for.
    /// </summary>
    private const long SmallestBanded = 1 << 20;

    private const int FewestRows = 64;

    private readonly Runtime _runtime;
    private readonly Viewport _viewport;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly RasterCache _rasters = new();
    private readonly Damage _damage = new();
    private readonly Backdrop _backdrop = new();
    private readonly TurnedPoses _poses = new();
    private readonly HoverFrames _frames = new();
    private readonly Lock _rastersLock = new();
    private readonly Band _own;
    private readonly List<Graphic> _affected = [];

    // A large repaint's: the graphics painted in bands, the cover over each, and the bands that other threads paint
    // beside the frame's.
    private readonly List<Graphic> _painted = [];
    private readonly List<Cover> _covers = [];
    private Band[] _bands = [];
    private readonly Band.Strips _strips = new();

    // The rows of the graphics that a strip's edge must not cut across.
    private readonly List<(int Top, int Bottom)> _uncut = [];

    private readonly WrittenRows _written = new();

    // The picture's pixels, and the surface of the canvas last drawn on, which Skia would otherwise look up for each
    // picture by its handle.
    private readonly SKPixmap _pixels = new();
    private readonly PixelRows _rows = new();
    private SKCanvas? _pixelsCanvas;
    private SKSurface? _pixelsSurface;

    // The pixels that the caller knows, or that were asked of Skia for this picture's bands, if any were.
    private SKPixmap? _known;
    private bool _hasAskedForBands;

    // The graphics of the last picture, in drawing order, with their pixels, so that a repaint finds what it touches
    // without visiting each of them. A search that comes to them all again in that order, as when only a hand moves
    // over a still screen, leaves the list as it stands rather than copying it out afresh.
    private List<Shown> _shown = [];

    // The next list, begun only where the search parts from the last one.
    private List<Shown> _parted = [];
    private bool _isParted;

    // How many of the last picture's graphics the search has come to again, in order, before parting from them.
    private int _agreed;

    // A graphic last shown in this picture or a later one is in the list, and no other is: it has stood since then.
    private int _listedSince;
    private bool _layingOut;
    private bool _startAfresh = true;
    private bool _visitsAll;
    private bool _isSorted;

    // Whether a graphic of the list hovers, counted afresh whenever the list parts from the last.
    private bool _hovers;
    private int _picture;

    internal Renderer(Runtime runtime)
    {
        _runtime = runtime;
        _viewport = runtime.Viewport;
        _viewport.Resized += () => _canvases.ForEach(static canvas => canvas.InvalidateLayout());
        _own = new Band(new Painter(_rasters, _poses, _rastersLock));
    }

    /// <summary>Whether anything may have changed since the last picture.</summary>
    public bool IsDirty
    {
        get;
        internal set
        {
            field = value;
            if (value)
                Changes++;
        }
    } = true;

    /// <summary>Counts the changes to the scene, those that change no pixel too, for what else depends on it.</summary>
    internal int Changes { get; set; }

    /// <summary>The live canvases, bottom first.</summary>
    /// <remarks>Sorted again only when one comes, goes or changes its order, not for every picture.</remarks>
    internal IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!_isSorted)
            {
                _sorted.Clear();
                _sorted.AddRange(_canvases.OrderBy(static canvas => canvas.SortingOrder));
                _isSorted = true;
            }

            return _sorted;
        }
    }

    /// <summary>Whether a large repaint may be painted on several threads, as it is unless a test compares the two.</summary>
    internal bool PaintsInBands { get; set; } = true;

    /// <summary>How many strips of rows a banded repaint is cut into for each thread that paints them.</summary>
    internal int StripsPerThread { get; set; } = 1;

    /// <summary>Counts the repaints painted in bands.</summary>
    internal int BandedRepaints { get; private set; }

    /// <summary>Counts the pictures repainted whole, as a new screen is: what was on show before may be gone.</summary>
    public int WholePictures { get; private set; }

    private SKRectI WholePicture => SKRectI.Create(_viewport.PixelWidth, _viewport.PixelHeight);

    /// <summary>
    /// Brings a surface that holds the last picture up to date, and answers which pixels it repainted.
    /// </summary>
    /// <param name="everything">For a surface that has lost the last picture.</param>
    /// <param name="known">
    /// The canvas's pixels, four bytes each, where the caller made the canvas over memory of its own and knows them.
    /// </param>
    public IReadOnlyList<SKRectI> Render(SKCanvas canvas, bool everything = false, SKPixmap? known = null)
    {
        LayOut();
        var whole = everything || _startAfresh;
        FindDamage(visitsAll: whole);
        if (whole)
        {
            _damage.Add(WholePicture);
            _backdrop.Forget();
        }

        if (!_hovers)
        {
            _backdrop.Release();
            _poses.Release();
            _frames.Forget();
        }

        (IsDirty, _startAfresh) = (false, false);

        // Asking Skia for the pixels costs more than the hand's small repaint, and only what hovers needs them. A
        // turned image drawn in this picture is handed them rather than asking again.
        var picture = !_hovers || _damage.Rectangles.Count == 0
            ? null
            : known ?? (Backdrop.PixelsOf(SurfaceOf(canvas), _pixels) ? _pixels : null);
        var rows = picture is null ? null : _rows.Point(picture, stays: picture == known);
        (_own.Canvas, _known, _hasAskedForBands) = (canvas, known ?? picture, false);
        _own.Painter.BeginPicture();
        foreach (var pixels in _damage.Rectangles)
            Repaint(canvas, picture, rows, pixels);
        _backdrop.EndPicture();
        _frames.Follow(_backdrop.Generation);
        var isWhole = RepaintedWhole();
        WholePictures += isWhole ? 1 : 0;
        _rasters.EndPicture(4L * _viewport.PixelWidth * _viewport.PixelHeight, isWhole);
        return _damage.Rectangles;
    }

    internal void Track(Canvas canvas)
    {
        _canvases.Remove(canvas);
        if (canvas.IsLive)
            _canvases.Add(canvas);
        canvas.Painted.IsReordered = true;
        _isSorted = false;
    }

    /// <summary>A live canvas has changed its sorting order, and so what lies on top for the pointer.</summary>
    internal void Resort()
    {
        _isSorted = false;
        Changes++;
    }

    private bool RepaintedWhole()
    {
        foreach (var pixels in _damage.Rectangles)
        {
            if (pixels.Contains(WholePicture))
                return true;
        }

        return false;
    }

    /// <summary>The sprites that it keeps rasters of.</summary>
    internal IEnumerable<Sprite> RasteredSprites => _rasters.Sprites;

    /// <summary>The bytes of the rasters that it keeps.</summary>
    internal long RasterBytes => _rasters.Bytes;

    /// <summary>
    /// Lets go of what the drawing of a screen left behind holds, such as a table's when the player went home: the
    /// rasters of art no longer on show, the glyphs that the drawing library keeps of every text drawn since the start
    /// (a screen's own come back as its texts are next drawn), and the hidden nodes' records of how they were drawn.
    /// </summary>
    public void LetGoOfHiddenArt()
    {
        if (_rasters.DropHidden())
            SKGraphics.PurgeFontCache();
        foreach (var scene in _runtime.Scenes.All)
            ForgetHiddenPainting(scene);
    }

    // A screen left behind hangs hidden under plain nodes, above any canvas of its own.
    private void ForgetHiddenPainting(Node node)
    {
        foreach (var child in node.ChildList)
        {
            if (child.Active)
                ForgetHiddenPainting(child);
            else
                child.ForgetPainting(_listedSince);
        }
    }

    internal void Reset()
    {
        _rasters.Clear();
        _poses.Release();
        _backdrop.Forget();
        (_pixelsCanvas, _pixelsSurface) = (null, null);
        (IsDirty, _startAfresh) = (true, true);
    }

    /// <summary>
    /// Lays out what has asked to be since the last time. A frame asks for places and sizes many times over, as a
    /// guide's hand follows its card, and most find nothing to do.
    /// </summary>
    internal void LayOut()
    {
        if (_layingOut || !_runtime.IsLayoutDue)
            return;
        (_layingOut, _runtime.IsLayoutDue) = (true, false);
        try
        {
            // A node may answer its new size by changing its children, which takes another pass.
            for (var i = 0; i < _canvases.Count; i++)
            {
                var (canvas, passes) = (_canvases[i], 0);
                while (passes < MostLayoutPasses && canvas.ArrangeAsRoot(_viewport.Size))
                    passes++;
            }
        }
        catch
        {
            _runtime.IsLayoutDue = true;
            throw;
        }
        finally
        {
            _layingOut = false;
        }
    }

    private SKSurface? SurfaceOf(SKCanvas canvas)
    {
        if (canvas != _pixelsCanvas)
            (_pixelsCanvas, _pixelsSurface) = (canvas, canvas.Surface);
        return _pixelsSurface;
    }

    private static SKRect ToPixels(Rect local, Matrix3x2 matrix)
    {
        var image = local.Transform(matrix);
        return new SKRect(image.Min.X, image.Min.Y, image.Max.X, image.Max.Y);
    }

    private static Cover CoverOf(Graphic graphic) =>
        graphic.Painted.State is { Alpha: >= 1, Mask: null }
        && graphic.SolidPart(SKRect.Create(graphic.ArrangedSize.X, graphic.ArrangedSize.Y)) is { IsEmpty: false } solid
            ? new Cover(solid, Band.FromPainterSpace(graphic))
            : default;

    internal static void ClearAround(SKCanvas canvas, Cover cover)
    {
        canvas.Save();
        if (!cover.IsEmpty)
            canvas.ClipRect(cover.Inside, SKClipOperation.Difference);
        canvas.Clear(SKColors.Black);
        canvas.Restore();
    }

    /// <summary>Where the graphics found next go in the list.</summary>
    private int Listed => _isParted ? _parted.Count : _agreed;

    /// <param name="visitsAll">Takes nothing over from the last picture, which is to be painted afresh anyway.</param>
    private void FindDamage(bool visitsAll)
    {
        _visitsAll = visitsAll;
        _picture++;
        _damage.Clear();
        (_agreed, _isParted) = (0, false);
        var screen = new PaintState(_viewport.WorldToPixels, Alpha: 1, _viewport.PixelsPerUnit, Mask: null);
        var canvases = Canvases;
        for (var i = 0; i < canvases.Count; i++)
            Visit(canvases[i], screen, WholePicture, reordered: false);
        if (_agreed < _shown.Count)
            Part();
        if (!_isParted)
            return;

        var before = _shown;
        (_shown, _parted) = (_parted, _shown);
        (_hovers, _listedSince) = (false, _picture);
        foreach (var (graphic, _) in _shown)
        {
            graphic.Painted.Picture = _picture;
            _hovers |= graphic.Hovers;
        }

        foreach (var (graphic, _) in before)
        {
            if (graphic.Painted.Picture != _picture)
                Damage(graphic, graphic.Painted.Pixels);
        }

        // What went may be a whole screen left for good, which the list would hold until it next parts.
        before.Clear();
    }

    /// <summary>Begins a list of its own, from the part of the last one that the search has come to again.</summary>
    private void Part()
    {
        if (_isParted)
            return;
        _isParted = true;
        _parted.Clear();
        _parted.AddRange(CollectionsMarshal.AsSpan(_shown)[.._agreed]);
    }

    /// <summary>
    /// Looks for damage in a subtree. One in which nothing has changed, and which inherits what it did, shows what it
    /// showed: its graphics are taken over from the last picture as they were.
    /// </summary>
    private void Visit(Node node, PaintState parent, SKRectI visible, bool reordered)
    {
        var record = node.Painted;
        var entry = (parent, visible);
        if (!_visitsAll && !reordered && record is { IsTouched: false, IsReordered: false }
            && record.Visited == _picture - 1 && record.Entry == entry)
        {
            TakeOver(record);
            return;
        }

        (record.IsTouched, record.Visited, record.Entry) = (false, _picture, entry);
        var first = Listed;
        VisitChanged(node, parent, visible, reordered);
        record.Shown = (first, Listed - first);
    }

    private void TakeOver(PaintRecord record)
    {
        var (first, count) = record.Shown;
        record.Visited = _picture;
        if (!_isParted && first == _agreed)
        {
            _agreed += count;
            return;
        }

        Part();
        record.Shown = (_parted.Count, count);
        _parted.AddRange(CollectionsMarshal.AsSpan(_shown).Slice(first, count));
    }

    private void VisitChanged(Node node, PaintState parent, SKRectI visible, bool reordered)
    {
        var state = new PaintState(
            node.LocalMatrix * parent.Matrix,
            parent.Alpha * node.Alpha,
            parent.PixelsPerUnit * node.LayoutScale,
            parent.Mask);
        if (state.Alpha < Invisible)
            return;
        reordered |= node.Painted.IsReordered;
        node.Painted.IsReordered = false;

        var bounds = Rect.Around(Vector2.Zero, node.ArrangedSize);
        if (KindOf(node) == NodeKind.Graphic
            && Unsafe.As<Graphic>(node) is var graphic && graphic.PaintedPart(bounds) is { IsEmpty: false } part)
        {
            var pixels = SKRectI.Ceiling(ToPixels(part, state.Matrix), outwards: true);
            Show(graphic, state, SKRectI.Intersect(SKRectI.Inflate(pixels, Fringe, Fringe), visible), reordered);
        }

        if (node.ClipRadius is { } radius)
        {
            var mask = new Mask(ToPixels(bounds, state.Matrix), radius * Math.Abs(state.Matrix.M11), state.Mask);
            visible = SKRectI.Intersect(visible, SKRectI.Ceiling(mask.Pixels, outwards: true));
            state = state with { Mask = mask };
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && KindOf(child) != NodeKind.Canvas)
                Visit(child, state, visible, reordered);
        }
    }

    private static NodeKind KindOf(Node node)
    {
        var record = node.Painted;
        if (record.Kind == NodeKind.Unknown)
            record.Kind = node switch { Canvas => NodeKind.Canvas, Graphic => NodeKind.Graphic, _ => NodeKind.Plain };
        return record.Kind;
    }

    private void Show(Graphic graphic, PaintState state, SKRectI pixels, bool reordered)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        var record = graphic.Painted;
        var wasShown = record.Picture >= _listedSince;
        if (!wasShown || reordered || record.IsStale || record.State != state || record.Pixels != pixels)
        {
            if (wasShown)
                Damage(graphic, record.Pixels);
            Damage(graphic, pixels);
            if (record.IsStale && graphic.Hovers)
                _frames.Forget();
            (record.State, record.Pixels, record.IsStale) = (state, pixels, false);
            record.Cover = CoverOf(graphic);
        }

        record.Picture = _picture;
        _hovers |= graphic.Hovers;
        if (!_isParted && _agreed < _shown.Count && _shown[_agreed].Graphic == graphic)
        {
            CollectionsMarshal.AsSpan(_shown)[_agreed++] = new Shown(graphic, pixels);
            return;
        }

        Part();
        _parted.Add(new Shown(graphic, pixels));
    }

    /// <summary>A change of the scene under the hovering graphics spoils what the backdrop keeps of it there.</summary>
    private void Damage(Graphic graphic, SKRectI pixels)
    {
        if (!graphic.Hovers)
            _backdrop.Forget(pixels);
        _damage.Add(pixels);
    }

    private void Repaint(SKCanvas canvas, SKPixmap? picture, PixelRows? rows, SKRectI pixels)
    {
        _affected.Clear();
        foreach (var (graphic, shown) in CollectionsMarshal.AsSpan(_shown))
        {
            if (shown.IntersectsWith(pixels))
                _affected.Add(graphic);
        }

        var hovering = picture is null ? _affected.Count : FirstOfHoveringTop();
        var isKept = _backdrop.Holds(pixels) && hovering < _affected.Count;

        // A frame seen before is copied, with nothing asked of Skia.
        if (isKept && _frames.Find(pixels, _affected, hovering, _backdrop.Generation))
        {
            _written.Begin(pixels);
            _frames.Lay(rows!, pixels, _backdrop, _written);
            _backdrop.Stain(_written);
            return;
        }

        var outside = canvas.Save();
        canvas.ClipRect(pixels);
        if (!isKept)
        {
            var inBands = PaintInBands(canvas, picture, pixels, hovering);
            if (inBands == 0)
                ClearAround(canvas, _affected is [var backdrop, ..] ? backdrop.Painted.Cover : default);
            for (var i = inBands; i < hovering; i++)
                _own.Paint(_affected[i], picture, LargestCoverOver(i, hovering));

            _written.Begin(pixels);
            if (hovering < _affected.Count)
                _backdrop.Keep(rows!, pixels, ReachOfHovering(hovering));
            else
                _written.Whole();
            PaintHovering(canvas, picture, hovering, _written);
            _backdrop.Stain(_written);
        }
        else
        {
            _backdrop.Restore(rows!, pixels);
            _written.Begin(pixels);
            PaintHovering(canvas, picture, hovering, _written);
            _backdrop.Stain(_written);

            // Where several places hover, as a gleam's waves beside the home's hand, each wave keeps its pixels afresh
            // and so forgets the frames long before they come again often enough to pay for the memory that they take.
            if (_backdrop.Parts == 1)
                _frames.Offer(rows!, pixels, _backdrop);
        }

        canvas.RestoreToCount(outside);
    }

    /// <param name="written">Told where they write, for the backdrop to copy back only that.</param>
    private void PaintHovering(SKCanvas canvas, SKPixmap? picture, int first, WrittenRows? written = null)
    {
        for (var i = first; i < _affected.Count; i++)
            _own.Paint(_affected[i], picture, LargestCoverOver(i, _affected.Count), written);
    }

    /// <summary>The pixels that the hovering graphics paint whole, where some paint only a part at a time.</summary>
    private SKRectI ReachOfHovering(int first)
    {
        var reach = SKRectI.Empty;
        for (var i = first; i < _affected.Count; i++)
        {
            var graphic = _affected[i];
            var bounds = Rect.Around(Vector2.Zero, graphic.ArrangedSize).Inset(-graphic.Overflow);
            var whole = SKRectI.Ceiling(ToPixels(bounds, graphic.Painted.State.Matrix), outwards: true);
            reach = reach.IsEmpty ? whole : SKRectI.Union(reach, whole);
        }

        return SKRectI.Intersect(SKRectI.Inflate(reach, Fringe, Fringe), WholePicture);
    }

    /// <summary>
    /// Where the hovering graphics begin, over a scene that does not; else the end of the list, as when some hover
    /// under the others.
    /// </summary>
    private int FirstOfHoveringTop()
    {
        var first = _affected.Count;
        while (first > 0 && _affected[first - 1].Hovers)
            first--;
        if (first == 0)
            return _affected.Count;
        for (var i = 0; i < first; i++)
        {
            if (_affected[i].Hovers)
                return _affected.Count;
        }

        return first;
    }

    /// <summary>
    /// A solid graphic is weighed by its solid part; a see-through one, such as an empty pile's mark under a held card,
    /// by all that it paints.
    /// </summary>
    /// <param name="end">Where the graphics that may cover it end.</param>
    private Cover LargestCoverOver(int index, int end)
    {
        var (below, largest, most) = (_affected[index].Painted, default(Cover), 0);
        var reach = below.Cover.IsEmpty ? below.Pixels : below.Cover.Bounds;
        end = Math.Min(index + 1 + CoverCandidates, end);
        for (var i = index + 1; i < end; i++)
        {
            var cover = _affected[i].Painted.Cover;
            if (cover.Overlap(reach) is var overlap && overlap > most)
                (largest, most) = (cover, overlap);
        }

        return largest;
    }

    /// <summary>
    /// Paints the first graphics of a large repaint, those under any that hovers (whose kept poses are the frame
    /// thread's own), in bands of rows at once: one on this thread and the others on painting threads. It needs the
    /// picture's pixels in memory.
    /// </summary>
    /// <param name="end">Where the graphics to paint end, which the covers over them are looked for before.</param>
    /// <returns>How many graphics it painted: none, if the repaint is small or the pixels are not to be had.</returns>
    private int PaintInBands(SKCanvas canvas, SKPixmap? picture, SKRectI pixels, int end)
    {
        var bands = Math.Min(PaintingThreads.Bands, pixels.Height / FewestRows);
        if (!PaintsInBands || bands < 2 || (long)pixels.Width * pixels.Height < SmallestBanded)
            return 0;
        var under = 0;
        while (under < end && !_affected[under].Hovers)
            under++;
        if (under == 0)
            return 0;

        if (!_hasAskedForBands)
        {
            _hasAskedForBands = true;
            _known ??= Backdrop.PixelsOf(SurfaceOf(canvas), _pixels) ? _pixels : null;
        }

        if (_known is not { } known)
            return 0;

        // What a graphic works out and keeps as it paints is worked out here, before several threads paint it at once.
        _covers.Clear();
        _painted.Clear();
        for (var i = 0; i < under; i++)
        {
            try
            {
                _affected[i].Settle();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            _painted.Add(_affected[i]);
            _covers.Add(LargestCoverOver(i, end));
        }

        MakeBands(bands - 1);
        if (!CutIntoStrips(pixels, bands * StripsPerThread))
            return 0;
        // The other bands are waited for whatever happens here, even in beginning the last of them: none may paint on
        // once the frame goes on.
        ExceptionDispatchInfo? fault = null;
        try
        {
            for (var i = 1; i < bands; i++)
            {
                var band = _bands[i - 1];
                band.Over(known);
                band.Begin(_painted, _covers, _strips, known);
            }

            while (_strips.TryTake(out var own))
            {
                canvas.Save();
                canvas.ClipRect(own);
                _own.PaintRows(_painted, _covers, own, picture);
                canvas.Restore();
            }
        }
        finally
        {
            for (var i = 1; i < bands; i++)
            {
                var failed = _bands[i - 1].Finish();
                fault ??= failed;
            }
        }

        fault?.Throw();
        BandedRepaints++;
        return under;
    }

    /// <summary>
    /// Cuts a repaint's rows into strips of about the same height, between the rows that a graphic painted otherwise
    /// than cleanly would be cut across: Skia smooths an outline cut by a clip a shade apart from one that is not.
    /// </summary>
    /// <returns>Whether there are two strips or more.</returns>
    private bool CutIntoStrips(SKRectI pixels, int count)
    {
        _uncut.Clear();
        foreach (var graphic in _painted)
        {
            var (record, rows) = (graphic.Painted, graphic.Painted.Pixels);
            var isClean = CutsCleanly(graphic) && record.DrewCleanly && record.State.Mask is null;
            if (!isClean && rows.IntersectsWith(pixels))
                _uncut.Add((rows.Top, rows.Bottom));
        }

        _uncut.Sort();
        _strips.Begin(pixels);
        var last = pixels.Top;
        for (var i = 1; i < count; i++)
        {
            var row = EdgeNear(pixels.Top + (int)((long)pixels.Height * i / count));
            if (row - last >= FewestRows && pixels.Bottom - row >= FewestRows)
                _strips.Cut(last = row);
        }

        _strips.End();
        return _strips.Count >= 2;
    }

    // An image whole draws its sprite, within a clip to its rectangle where it is cropped.
    private static bool CutsCleanly(Graphic graphic) =>
        graphic.CutsCleanly || graphic is Image { FillAmount: >= 1 };

    /// <summary>The row nearest to one that cuts across no graphic that must not be cut.</summary>
    private int EdgeNear(int row)
    {
        var (above, below) = (row, row);
        foreach (var (top, bottom) in _uncut)
        {
            // Each span that the row falls inside pushes it down, and the next may push it further.
            if (top < below && below < bottom)
                below = bottom;
        }

        // And up, where the spans are met from the lowest.
        for (var i = _uncut.Count - 1; i >= 0; i--)
        {
            if (_uncut[i] is var (top, bottom) && top < above && above < bottom)
                above = top;
        }

        return row - above <= below - row ? above : below;
    }

    private void MakeBands(int count)
    {
        if (_bands.Length >= count)
            return;
        var more = new Band[count];
        _bands.CopyTo(more, 0);
        for (var i = _bands.Length; i < count; i++)
            more[i] = new Band(new Painter(_rasters, _poses, _rastersLock));
        _bands = more;
    }

    /// <summary>A graphic of a picture, and the pixels that it was painted in.</summary>
    private readonly record struct Shown(Graphic Graphic, SKRectI Pixels);
}
