using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// The pixels that lie under graphics which hover over a still scene, such as a pointing hand or a tile's gleam, kept
/// from repaints so that the next ones copy them back rather than paint the scene again. They are kept in parts, one
/// for each place where something hovers: a repaint beside or across a part adds to it, so that a part soon holds the
/// whole path of a hand that slides to and fro, or the whole tile that a gleam crosses.
/// </summary>
internal sealed class Backdrop
{
    /// <summary>The largest share of the picture that one repaint keeps: more costs more than it saves.</summary>
    private const int LargestShare = 16;

    /// <summary>The largest share of the picture that all the parts keep together.</summary>
    private const int LargestTotalShare = 4;

    /// <summary>The room given around what a part keeps, so that it grows without being moved every frame.</summary>
    private const int Room = 8;

    /// <summary>How many parts' pixels are held on to once forgotten, for parts kept afresh in their place.</summary>
    private const int MostSpare = 4;

    private readonly List<Part> _parts = [];

    // The pixels of parts forgotten, outgrown or let go of to make room, for the next ones, until nothing hovers. Those
    // of a part whose scene changed go to the collector: they are a screen's that may have been left for good.
    private readonly List<uint[]> _spare = [];

    // The part that the last repaint found its pixels in.
    private Part? _holding;
    private int _uses;

    // Whether a change took pixels out of a part in this picture, which may have left it empty.
    private bool _isTrimmed;

    /// <summary>How many places it keeps pixels for.</summary>
    public int Parts => _parts.Count;

    /// <summary>Counts the pixels kept: it changes whenever some are forgotten or kept afresh.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether one part holds all the pixels; it is then the one that they are copied back from.</summary>
    public bool Holds(SKRectI pixels)
    {
        foreach (var part in _parts)
        {
            if (part.Holds(pixels))
            {
                (_holding, part.Used) = (part, ++_uses);
                return true;
            }
        }

        return false;
    }

    public void Forget()
    {
        if (_parts.Count == 0)
            return;
        foreach (var part in _parts)
            Spare(part.Pixels);
        _parts.Clear();
        _holding = null;
        Generation++;
    }

    /// <summary>Lets go of the pixels, once nothing hovers.</summary>
    public void Release()
    {
        Forget();
        _spare.Clear();
    }

    /// <summary>
    /// Forgets what it keeps where the scene under the hovering graphics changed. A part left empty stays until the
    /// picture is finished, so that the repaint of the same place, as each frame of a fade beneath the hand, keeps its
    /// pixels afresh in it rather than in new ones.
    /// </summary>
    public void Forget(SKRectI changed)
    {
        foreach (var part in _parts)
        {
            if (part.Bounds.IntersectsWith(changed) && part.Trim(changed))
                (Generation, _isTrimmed) = (Generation + 1, true);
        }
    }

    /// <summary>Lets the parts that a change left empty, and that nothing kept anew, go to the collector.</summary>
    public void EndPicture()
    {
        if (!_isTrimmed)
            return;
        _isTrimmed = false;
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            if (_parts[i].IsEmpty)
                Drop(i);
        }
    }

    /// <summary>
    /// Points a pixmap at the picture's pixels, and answers whether they are plain ones that can be copied about. One
    /// pixmap serves every picture: asking Skia for a new one makes a native object and registers its wrapper.
    /// </summary>
    public static bool PixelsOf(SKSurface? surface, SKPixmap pixels) =>
        surface is not null && surface.PeekPixels(pixels) && pixels.BytesPerPixel == 4;

    /// <summary>
    /// Keeps a part of the picture, just painted without the hovering graphics, adding it to the part that it meets.
    /// </summary>
    /// <param name="reach">
    /// All that the hovering graphics there may paint, as the whole tile that a gleam's band crosses: a part is given
    /// room for it at once, rather than moved to ever larger pixels as the band goes.
    /// </param>
    public void Keep(PixelRows picture, SKRectI pixels, SKRectI reach)
    {
        var whole = (long)picture.Width * picture.Height;
        if ((long)pixels.Width * pixels.Height * LargestShare > whole)
            return;
        var room = reach.IsEmpty ? pixels : SKRectI.Union(pixels, reach);
        if ((long)room.Width * room.Height * LargestShare > whole)
            room = pixels;

        Generation++;
        Part? part = null;
        foreach (var other in _parts)
        {
            if (other.Bounds.IntersectsWith(pixels))
            {
                part = other;
                break;
            }
        }

        if (part is null || !part.Bounds.Contains(room))
        {
            var kept = part?.Kept ?? SKRectI.Empty;
            var bounds = SKRectI.Intersect(
                SKRectI.Inflate(kept.IsEmpty ? room : SKRectI.Union(kept, room), Room, Room),
                SKRectI.Create(picture.Width, picture.Height));
            if (!MakeRoom((long)bounds.Width * bounds.Height - (part?.Area ?? 0), whole / LargestTotalShare, part))
                return;
            var grown = new Part(bounds, Take(bounds.Width * bounds.Height));
            if (part is not null)
            {
                grown.TakeOver(part);
                Spare(part.Pixels);
                _parts[_parts.IndexOf(part)] = grown;
                if (_holding == part)
                    _holding = grown;
            }
            else
            {
                _parts.Add(grown);
            }

            part = grown;
        }

        // Another part that reaches in would hold pixels older than these.
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            if (_parts[i] != part && _parts[i].Bounds.IntersectsWith(pixels) && _parts[i].Trim(pixels)
                && _parts[i].IsEmpty)
                Drop(i);
        }

        part.Used = ++_uses;
        for (var y = pixels.Top; y < pixels.Bottom; y++)
        {
            picture.Row(y, pixels).CopyTo(part.Row(y, pixels));
            part.Add(y, pixels.Left, pixels.Right);
        }
    }

    /// <summary>
    /// Copies pixels that it holds back onto the picture: only those that something may have painted over since they
    /// were kept, as the rest are still there.
    /// </summary>
    public void Restore(PixelRows picture, SKRectI pixels)
    {
        var part = _holding!;
        for (var y = pixels.Top; y < pixels.Bottom; y++)
        {
            var (left, right) = part.Stained(y);
            (left, right) = (Math.Max(left, pixels.Left), Math.Min(right, pixels.Right));
            if (left >= right)
                continue;
            part.Row(y, left, right).CopyTo(picture.Row(y, left, right));
            part.Clean(y, pixels.Left, pixels.Right);
        }
    }

    /// <summary>Takes note that something was painted over the picture somewhere in these pixels.</summary>
    public void Stain(SKRectI pixels)
    {
        foreach (var part in _parts)
        {
            if (!part.Bounds.IntersectsWith(pixels))
                continue;
            var within = SKRectI.Intersect(part.Bounds, pixels);
            for (var y = within.Top; y < within.Bottom; y++)
                part.Stain(y, within.Left, within.Right);
        }
    }

    /// <summary>Takes note of what was painted over the picture in a repaint.</summary>
    public void Stain(WrittenRows written)
    {
        if (written.IsWhole)
        {
            Stain(written.Part);
            return;
        }

        foreach (var part in _parts)
        {
            if (!part.Bounds.IntersectsWith(written.Bounds))
                continue;
            var within = SKRectI.Intersect(part.Bounds, written.Bounds);
            for (var y = within.Top; y < within.Bottom; y++)
            {
                var (left, right) = written.Row(y);
                part.Stain(y, Math.Max(left, within.Left), Math.Min(right, within.Right));
            }
        }
    }

    /// <summary>A row of pixels that it holds.</summary>
    public ReadOnlySpan<uint> Row(int y, SKRectI pixels) => _holding!.Row(y, pixels);

    /// <summary>Lets the parts used longest ago go until there is room for more pixels, but one that stays.</summary>
    private bool MakeRoom(long more, long most, Part? staying)
    {
        var total = more;
        foreach (var part in _parts)
            total += part.Area;
        while (total > most)
        {
            var oldest = -1;
            for (var i = 0; i < _parts.Count; i++)
            {
                if (_parts[i] != staying && (oldest < 0 || _parts[i].Used < _parts[oldest].Used))
                    oldest = i;
            }

            if (oldest < 0)
                return false;
            total -= _parts[oldest].Area;
            Drop(oldest, spare: true);
        }

        return true;
    }

    /// <param name="spare">For a part that makes room for another, rather than one whose scene changed.</param>
    private void Drop(int index, bool spare = false)
    {
        if (_parts[index] == _holding)
            _holding = null;
        if (spare)
            Spare(_parts[index].Pixels);
        _parts.RemoveAt(index);
    }

    /// <summary>Holds on to a forgotten part's pixels for the next, but only to a few of the largest.</summary>
    private void Spare(uint[] pixels)
    {
        _spare.Add(pixels);
        if (_spare.Count > MostSpare)
            _spare.Remove(_spare.MinBy(static spare => spare.Length)!);
    }

    private uint[] Take(int length)
    {
        var (best, fit) = (-1, int.MaxValue);
        for (var i = 0; i < _spare.Count; i++)
        {
            if (_spare[i].Length >= length && _spare[i].Length < fit)
                (best, fit) = (i, _spare[i].Length);
        }

        if (best < 0)
            return new uint[length];
        var pixels = _spare[best];
        _spare.RemoveAt(best);
        return pixels;
    }

    /// <summary>
    /// The pixels kept in a rectangle, one stretch of each row: a hand's path, or a gleam's bands, fill a row from one
    /// end to the other as they go.
    /// </summary>
    private sealed class Part(SKRectI bounds, uint[] pixels)
    {
        // The stretch kept of each row, as the picture's columns; none where they meet.
        private readonly int[] _lefts = new int[bounds.Height];
        private readonly int[] _rights = new int[bounds.Height];

        // The stretch of each row that may have been painted over since it was kept; outside it the picture still
        // shows the pixels kept.
        private readonly int[] _stainedLefts = new int[bounds.Height];
        private readonly int[] _stainedRights = new int[bounds.Height];

        public SKRectI Bounds { get; } = bounds;

        public uint[] Pixels { get; } = pixels;

        public long Area => (long)Bounds.Width * Bounds.Height;

        public int Used { get; set; }

        /// <summary>Around the stretches kept, which the part may be given more room than.</summary>
        public SKRectI Kept
        {
            get
            {
                var kept = SKRectI.Empty;
                for (var y = 0; y < _lefts.Length; y++)
                {
                    if (_lefts[y] >= _rights[y])
                        continue;
                    var row = new SKRectI(_lefts[y], Bounds.Top + y, _rights[y], Bounds.Top + y + 1);
                    kept = kept.IsEmpty ? row : SKRectI.Union(kept, row);
                }

                return kept;
            }
        }

        public bool IsEmpty
        {
            get
            {
                for (var y = 0; y < _lefts.Length; y++)
                {
                    if (_lefts[y] < _rights[y])
                        return false;
                }

                return true;
            }
        }

        public bool Holds(SKRectI pixels)
        {
            if (!Bounds.Contains(pixels))
                return false;
            for (var y = pixels.Top - Bounds.Top; y < pixels.Bottom - Bounds.Top; y++)
            {
                if (_lefts[y] > pixels.Left || _rights[y] < pixels.Right)
                    return false;
            }

            return true;
        }

        public Span<uint> Row(int y, SKRectI pixels) => Row(y, pixels.Left, pixels.Right);

        public Span<uint> Row(int y, int left, int right) =>
            Pixels.AsSpan((y - Bounds.Top) * Bounds.Width + left - Bounds.Left, right - left);

        public (int Left, int Right) Stained(int y) => (_stainedLefts[y - Bounds.Top], _stainedRights[y - Bounds.Top]);

        /// <summary>
        /// Widens a row's stained stretch to hold columns painted over, as far as they lie in what it keeps: nothing
        /// else is copied back, and a stain wider than a repaint would stay after it.
        /// </summary>
        public void Stain(int y, int left, int right)
        {
            var row = y - Bounds.Top;
            (left, right) = (Math.Max(left, _lefts[row]), Math.Min(right, _rights[row]));
            if (left >= right)
                return;
            ref var from = ref _stainedLefts[row];
            ref var to = ref _stainedRights[row];
            (from, to) = from >= to ? (left, right) : (Math.Min(from, left), Math.Max(to, right));
        }

        /// <summary>Takes columns copied back out of a row's stained stretch, where what is left is a stretch.</summary>
        public void Clean(int y, int left, int right)
        {
            ref var from = ref _stainedLefts[y - Bounds.Top];
            ref var to = ref _stainedRights[y - Bounds.Top];
            if (left <= from)
                from = Math.Max(from, right);
            else if (right >= to)
                to = Math.Min(to, left);
        }

        /// <summary>Adds a stretch to a row's, or puts it in place of one that it neither meets nor touches.</summary>
        public void Add(int y, int left, int right)
        {
            ref var from = ref _lefts[y - Bounds.Top];
            ref var to = ref _rights[y - Bounds.Top];
            if (from >= to || left > to || right < from)
                (from, to) = (left, right);
            else
                (from, to) = (Math.Min(from, left), Math.Max(to, right));
        }

        /// <summary>Takes out of each row what a change spoils, keeping its longer side; whether any was.</summary>
        public bool Trim(SKRectI changed)
        {
            var trimmed = false;
            var (top, bottom) = (Math.Max(changed.Top, Bounds.Top), Math.Min(changed.Bottom, Bounds.Bottom));
            for (var y = top - Bounds.Top; y < bottom - Bounds.Top; y++)
            {
                var (from, to) = (_lefts[y], _rights[y]);
                if (from >= to || changed.Left >= to || changed.Right <= from)
                    continue;
                var (before, after) = (changed.Left - from, to - changed.Right);
                (_lefts[y], _rights[y]) = before >= after ? (from, Math.Max(from, changed.Left)) : (changed.Right, to);
                trimmed = true;
            }

            return trimmed;
        }

        /// <summary>Takes over what a smaller part that it holds kept.</summary>
        public void TakeOver(Part smaller)
        {
            for (var y = 0; y < smaller._lefts.Length; y++)
            {
                var (from, to) = (smaller._lefts[y], smaller._rights[y]);
                if (from >= to)
                    continue;
                var row = SKRectI.Create(from, smaller.Bounds.Top + y, to - from, 1);
                smaller.Row(row.Top, row).CopyTo(Row(row.Top, row));
                (_lefts[row.Top - Bounds.Top], _rights[row.Top - Bounds.Top]) = (from, to);
                var (stainedFrom, stainedTo) = smaller.Stained(row.Top);
                Stain(row.Top, stainedFrom, stainedTo);
            }
        }
    }
}
