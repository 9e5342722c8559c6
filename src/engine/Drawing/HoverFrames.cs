using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// The finished pixels of graphics that hover over a kept backdrop, in frames that come again, as those of a hand that
/// taps in a loop with its ring. Laying a frame seen before copies it, where painting it smooths the ring's outlines and
/// lays the hand anew, and gives the same pixels, as the frame depends on nothing but the backdrop, the part repainted
/// and the hovering graphics' places and looks. A frame is kept only once it has been seen before, so that one that
/// never comes back, as that of a hand sliding across the screen, costs nothing but its key.
/// </summary>
internal sealed class HoverFrames
{
    /// <summary>How many frames not kept are remembered, so that their second sight keeps them.</summary>
    private const int MostSeen = 256;

    /// <summary>
    /// The frames' pixels are kept in blocks of this many, large enough for the collector to place them apart at once
    /// and never copy them: frames of their own would each be copied as they outlive a collection, and take twice the
    /// memory.
    /// </summary>
    private const int BlockLength = 64 * 1024;

    private readonly List<Frame> _kept = [];

    // The kept frames' hashes side by side, which a search runs through without visiting each frame.
    private readonly List<int> _keptHashes = [];
    private readonly List<uint[]> _blocks = [];
    private int _used;
    private readonly HashSet<int> _seen = [];
    private readonly List<Look> _looks = [];
    private Frame? _found;

    // The part and the graphics last asked for, whose looks are taken only once a frame is kept or offered.
    private SKRectI _part;
    private List<Graphic>? _affected;
    private int _first;
    private bool _isLooked;
    private int _hash;
    private int _backdrop = -1;
    private long _bytes;

    /// <summary>
    /// Takes the looks of the hovering graphics that a part of the picture is to show, and whether a frame is kept for
    /// them; the frames kept over another backdrop are forgotten.
    /// </summary>
    /// <param name="backdrop">The generation of the backdrop's pixels.</param>
    public bool Find(SKRectI part, List<Graphic> affected, int first, int backdrop)
    {
        Follow(backdrop);
        (_part, _affected, _first, _isLooked, _found) = (part, affected, first, false, null);

        // With nothing kept, as where several places hover and no frame is offered, the looks wait for an offer.
        if (_kept.Count == 0)
            return false;
        LookAt();
        _found = Kept(part);
        return _found is not null;
    }

    /// <summary>
    /// Forgets the frames kept over another backdrop than the one kept now, so that they are let go of as soon as it
    /// changes, not only when the hovering graphics are next repainted over it: under a dialog, that may be long after.
    /// </summary>
    /// <param name="backdrop">The generation of the backdrop's pixels.</param>
    public void Follow(int backdrop)
    {
        if (backdrop == _backdrop)
            return;
        Forget();
        _backdrop = backdrop;
    }

    /// <summary>Lays the frame found onto the picture, over the backdrop restored there.</summary>
    /// <param name="written">Told where the frame differs from the backdrop, which is all that it writes.</param>
    public void Lay(PixelRows picture, SKRectI part, Backdrop backdrop, WrittenRows written)
    {
        var frame = _found!;
        backdrop.Restore(picture, part);
        for (var y = 0; y < part.Height; y++)
        {
            var row = frame.Row(y);
            var left = part.Left + frame.Left(y);
            row.CopyTo(picture.Row(part.Top + y, left, left + row.Length));
            written.Add(part.Top + y, left, left + row.Length);
        }
    }

    /// <summary>
    /// Keeps the frame just painted, if it has been seen before and there is room: each row from its first pixel that
    /// differs from the backdrop to its last.
    /// </summary>
    public void Offer(PixelRows picture, SKRectI part, Backdrop backdrop)
    {
        LookAt();
        if (_seen.Count >= MostSeen)
            _seen.Clear();
        if (_seen.Add(_hash) || _bytes + 4L * part.Width * part.Height > 4L * picture.Width * picture.Height)
            return;
        var (rows, total) = (new int[3 * part.Height], 0);
        for (var y = 0; y < part.Height; y++)
        {
            var row = picture.Row(part.Top + y, part);
            var under = backdrop.Row(part.Top + y, part);
            var left = row.CommonPrefixLength(under);
            var right = part.Width;
            while (right > left && row[right - 1] == under[right - 1])
                right--;
            (rows[3 * y], rows[3 * y + 1], rows[3 * y + 2]) = (left, total, right - left);
            total += right - left;
        }

        var colors = Take(total);
        for (var y = 0; y < part.Height; y++)
        {
            var row = picture.Row(part.Top + y, part).Slice(rows[3 * y], rows[3 * y + 2]);
            row.CopyTo(colors.AsSpan(rows[3 * y + 1]));
        }

        _bytes += 4L * total + 12L * part.Height;
        _seen.Remove(_hash);
        _kept.Add(new Frame(part, [.. _looks], colors, rows));
        _keptHashes.Add(_hash);
    }

    /// <summary>Forgets every frame, as when the look of a hovering graphic has changed or nothing hovers.</summary>
    public void Forget()
    {
        if (_bytes == 0 && _seen.Count == 0 && _looks.Count == 0)
            return;
        _kept.Clear();
        _keptHashes.Clear();
        _seen.Clear();
        _looks.Clear();
        _blocks.Clear();
        (_bytes, _found, _used, _isLooked) = (0, null, 0, false);
    }

    /// <summary>Takes the looks of the hovering graphics that the part found last is to show.</summary>
    private void LookAt()
    {
        if (_isLooked)
            return;
        _isLooked = true;
        _looks.Clear();
        var hash = _part.GetHashCode();
        for (var i = _first; i < _affected!.Count; i++)
        {
            var look = new Look(_affected[i]);
            _looks.Add(look);
            hash = HashCode.Combine(hash, look);
        }

        _hash = hash;
    }

    private ArraySegment<uint> Take(int length)
    {
        if (_blocks.Count == 0 || _used + length > _blocks[^1].Length)
        {
            _blocks.Add(new uint[Math.Max(length, BlockLength)]);
            _used = 0;
        }

        var taken = new ArraySegment<uint>(_blocks[^1], _used, length);
        _used += length;
        return taken;
    }

    private Frame? Kept(SKRectI part)
    {
        var hashes = CollectionsMarshal.AsSpan(_keptHashes);
        for (var from = 0; hashes[from..].IndexOf(_hash) is var at and >= 0; from += at + 1)
        {
            var frame = _kept[from + at];
            if (frame.Part == part && frame.Looks.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(_looks)))
                return frame;
        }

        return null;
    }

    /// <summary>All that a hovering graphic's pixels depend on, but its look, whose change forgets every frame.</summary>
    private readonly record struct Look(Graphic Graphic, PaintState State, SKRectI Pixels, Vector2 Size)
    {
        public Look(Graphic graphic)
            : this(graphic, graphic.Painted.State, graphic.Painted.Pixels, graphic.ArrangedSize)
        {
        }
    }

    private sealed class Frame(SKRectI part, Look[] looks, ArraySegment<uint> colors, int[] rows)
    {
        public SKRectI Part { get; } = part;

        public Look[] Looks { get; } = looks;

        /// <summary>A row's first pixel that differs from the backdrop, counted from the part's left.</summary>
        public int Left(int y) => rows[3 * y];

        public ReadOnlySpan<uint> Row(int y) => colors.AsSpan(rows[3 * y + 1], rows[3 * y + 2]);
    }
}
