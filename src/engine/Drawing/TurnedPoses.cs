using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// The sampled pixels of turned images in poses that come again, as those of a hand that loops through the same
/// poses every second. Laying them down again costs a fraction of sampling the image anew, and gives the same pixels.
/// A pose is kept only once it has been seen before, so that one that never comes back, as a dragged card's, costs
/// nothing but its key.
/// </summary>
internal sealed class TurnedPoses
{
    /// <summary>How many poses not kept are remembered, so that their second sight keeps them.</summary>
    private const int MostSeen = 256;

    private readonly Dictionary<Pose, Samples> _kept = [];
    private readonly HashSet<Pose> _seen = [];
    private uint[] _scratch = [];
    private long _bytes;

    /// <summary>The samples kept for a pose, or none, saying whether it has been seen before.</summary>
    public Samples? Find(in Pose pose, out bool isRecurring)
    {
        if (_kept.TryGetValue(pose, out var samples))
        {
            isRecurring = true;
            return samples;
        }

        if (_seen.Count >= MostSeen)
            _seen.Clear();
        isRecurring = !_seen.Add(pose);
        return null;
    }

    /// <summary>Room to sample an area into, clear, until the next call.</summary>
    public Span<uint> Scratch(SKRectI area)
    {
        var length = area.Width * area.Height;
        if (_scratch.Length < length)
            _scratch = new uint[length];
        var scratch = _scratch.AsSpan(0, length);
        scratch.Clear();
        return scratch;
    }

    /// <summary>
    /// Whether there is room for the samples of an area. All that is kept takes no more than the picture itself, which
    /// holds the sixty poses of a hand many times over.
    /// </summary>
    public bool HasRoomFor(SKRectI area, SKPixmap picture) =>
        _bytes + 4L * area.Width * area.Height <= 4L * picture.Width * picture.Height;

    /// <summary>Keeps a pose's samples, each row from its first pixel that is not clear to its last.</summary>
    public Samples Keep(in Pose pose, ReadOnlySpan<uint> samples)
    {
        var kept = Samples.Trimmed(pose.Area, samples);
        _bytes += 4L * kept.Length;
        _seen.Remove(pose);
        return _kept[pose] = kept;
    }

    /// <summary>Lets go of everything, once nothing that loops is shown.</summary>
    public void Release()
    {
        if (_bytes == 0 && _seen.Count == 0 && _scratch.Length == 0)
            return;
        _kept.Clear();
        _seen.Clear();
        (_bytes, _scratch) = (0, []);
    }

    /// <summary>The rows of an area's samples, each from its first pixel that is not clear to its last.</summary>
    internal sealed class Samples
    {
        private readonly uint[] _colors;

        // For each row, where its samples begin in the area and in the colours, and how many there are.
        private readonly int[] _rows;

        private Samples(uint[] colors, int[] rows) => (_colors, _rows) = (colors, rows);

        public int Length => _colors.Length;

        public static Samples Trimmed(SKRectI area, ReadOnlySpan<uint> samples)
        {
            var (width, rows, total) = (area.Width, new int[3 * area.Height], 0);
            for (var y = 0; y < area.Height; y++)
            {
                var row = samples.Slice(y * width, width);
                var first = row.IndexOfAnyExcept(0u);
                var count = first < 0 ? 0 : row.LastIndexOfAnyExcept(0u) + 1 - first;
                (rows[3 * y], rows[3 * y + 1], rows[3 * y + 2]) = (Math.Max(first, 0), total, count);
                total += count;
            }

            var colors = new uint[total];
            for (var y = 0; y < area.Height; y++)
                samples.Slice(y * width + rows[3 * y], rows[3 * y + 2]).CopyTo(colors.AsSpan(rows[3 * y + 1]));
            return new Samples(colors, rows);
        }

        /// <summary>A row's first pixel that is not clear, counted from the area's left.</summary>
        public int Left(int y) => _rows[3 * y];

        /// <summary>A row's samples from its first pixel that is not clear to its last.</summary>
        public ReadOnlySpan<uint> Row(int y) => _colors.AsSpan(_rows[3 * y + 1], _rows[3 * y + 2]);
    }

    /// <summary>
    /// All that the sampled pixels depend on: the image, where it lies in the picture, to the bit, the area drawn, the
    /// opacity as the loop weighs it, and the filter.
    /// </summary>
    internal readonly record struct Pose
    {
        private readonly SKImage _image;
        private readonly int _scaleX, _skewX, _transX, _skewY, _scaleY, _transY;

        public Pose(SKImage image, SKMatrix toImage, SKRectI area, ushort opacity, bool filters)
        {
            _image = image;
            (_scaleX, _skewX, _transX) = (Bits(toImage.ScaleX), Bits(toImage.SkewX), Bits(toImage.TransX));
            (_skewY, _scaleY, _transY) = (Bits(toImage.SkewY), Bits(toImage.ScaleY), Bits(toImage.TransY));
            (Area, Opacity, Filters) = (area, opacity, filters);
        }

        public SKRectI Area { get; }

        public ushort Opacity { get; }

        public bool Filters { get; }

        private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }
}
