using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Sprites at the pixel sizes they are shown at. Past its budget it drops those unused for longest; those of a screen
/// left behind go when asked, so that each screen's art does not stay for good.
/// </summary>
internal sealed class RasterCache
{
    private const long SpareBytes = 12 << 20;
    private const int ScreensInBudget = 2;

    private readonly Dictionary<Key, Entry> _entries = [];
    private Task _queue = Task.CompletedTask;
    private long _bytes;
    private int _picture;
    private int _lastWholePicture;

    /// <summary>The sprites it holds a raster of, or is about to.</summary>
    public IEnumerable<Sprite> Sprites => _entries.Keys.Select(static key => key.Sprite);

    /// <summary>The bytes of the rasters that it holds, or is about to.</summary>
    public long Bytes => _bytes;

    public SKImage Get(Sprite sprite, int width, int height, Color? tint) =>
        Use(Key.Whole(sprite, width, height, tint), out _).Image;

    /// <summary>The raster with what is known of its pixels, for drawing it.</summary>
    public Raster RasterOf(Sprite sprite, int width, int height, Color? tint) =>
        Use(Key.Whole(sprite, width, height, tint), out _).Raster;

    /// <summary>The raster of a part of a sprite drawn at a size, as cropped to show only that part.</summary>
    public Raster RasterOf(Sprite sprite, int width, int height, SKRectI part, Color? tint) =>
        Use(new Key(sprite, width, height, part, tint), out _).Raster;

    /// <summary>Queues a raster for another thread. Asked for before its turn, it is drawn on the spot.</summary>
    public void Prepare(Sprite sprite, int width, int height, Color? tint)
    {
        var entry = Use(Key.Whole(sprite, width, height, tint), out var isNew);
        if (isNew)
            _queue = _queue.ContinueWith(static (_, entry) => ((Entry)entry!).Prepare(), entry, TaskScheduler.Default);
    }

    /// <param name="isWhole">Everything on show was painted, and so asked for its raster.</param>
    public void EndPicture(long screenBytes, bool isWhole)
    {
        if (isWhole)
            _lastWholePicture = _picture;
        var budget = SpareBytes + ScreensInBudget * screenBytes;
        if (_bytes > budget)
        {
            foreach (var (key, entry) in _entries.OrderBy(static pair => pair.Value.LastUsed).ToList())
            {
                if (_bytes <= budget * 3 / 4 || entry.LastUsed == _picture)
                    break;
                Drop(key);
            }
        }

        _picture++;
    }

    /// <summary>
    /// Drops the rasters that the last whole picture did not paint, nor any picture since: none of them is on show. A
    /// face-down card asks for its face whenever it is painted, so the faces of a table stay with it.
    /// </summary>
    /// <returns>Whether any raster went.</returns>
    public bool DropHidden()
    {
        var droppedAny = false;
        foreach (var (key, entry) in _entries.ToList())
        {
            if (entry.LastUsed < _lastWholePicture)
            {
                Drop(key);
                droppedAny = true;
            }
        }

        return droppedAny;
    }

    public void Clear()
    {
        foreach (var key in _entries.Keys.ToList())
            Drop(key);
    }

    private Entry Use(Key key, out bool isNew)
    {
        isNew = !_entries.TryGetValue(key, out var entry);
        if (entry is null)
        {
            _entries[key] = entry = new Entry(key);
            _bytes += key.Bytes;
        }

        entry.LastUsed = _picture;
        return entry;
    }

    private void Drop(Key key)
    {
        _entries.Remove(key, out var entry);
        entry!.Dispose();
        _bytes -= key.Bytes;
    }

    /// <param name="Part">The pixels of the sprite drawn at its size that the raster holds.</param>
    private readonly record struct Key(Sprite Sprite, int Width, int Height, SKRectI Part, Color? Tint)
    {
        public long Bytes => 4L * Part.Width * Part.Height;

        public static Key Whole(Sprite sprite, int width, int height, Color? tint) =>
            new(sprite, width, height, SKRectI.Create(width, height), tint);
    }

    private sealed class Entry(Key key) : IDisposable
    {
        private readonly Lock _lock = new();
        private Raster? _raster;
        private bool _isDropped;

        public Raster Raster
        {
            get
            {
                lock (_lock)
                    return _raster ??= Raster.Of(key.Sprite.Rasterise(key.Width, key.Height, key.Part, key.Tint));
            }
        }

        public SKImage Image => Raster.Image;

        public int LastUsed { get; set; }

        public void Prepare()
        {
            lock (_lock)
            {
                if (!_isDropped)
                    _ = Raster;
            }
        }

        public void Dispose()
        {
            lock (_lock)
            {
                _isDropped = true;
                _raster?.Image.Dispose();
            }
        }
    }
}
