using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>Sprites at the pixel sizes they are shown at. Past its budget it drops those unused for longest.</summary>
internal sealed class RasterCache
{
    private const long SpareBytes = 12 << 20;
    private const int ScreensInBudget = 2;

    private readonly Dictionary<Key, Entry> _entries = [];
    private Task _queue = Task.CompletedTask;
    private long _bytes;
    private int _picture;

    public SKImage Get(Sprite sprite, int width, int height, Color? tint) =>
        Use(new Key(sprite, width, height, tint), out _).Image;

    /// <summary>The raster with what is known of its pixels, for drawing it.</summary>
    public Raster RasterOf(Sprite sprite, int width, int height, Color? tint) =>
        Use(new Key(sprite, width, height, tint), out _).Raster;

    /// <summary>Queues a raster for another thread. Asked for before its turn, it is drawn on the spot.</summary>
    public void Prepare(Sprite sprite, int width, int height, Color? tint)
    {
        var entry = Use(new Key(sprite, width, height, tint), out var isNew);
        if (isNew)
            _queue = _queue.ContinueWith(static (_, entry) => ((Entry)entry!).Prepare(), entry, TaskScheduler.Default);
    }

    public void EndPicture(long screenBytes)
    {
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

    private readonly record struct Key(Sprite Sprite, int Width, int Height, Color? Tint)
    {
        public long Bytes => 4L * Width * Height;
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
                    return _raster ??= Raster.Of(key.Sprite.Rasterise(key.Width, key.Height, key.Tint));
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
