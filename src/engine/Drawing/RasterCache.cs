using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>Sprites at the pixel sizes they are shown at. Past its budget it drops those unused for longest.</summary>
internal sealed class RasterCache
{
    private const long SpareBytes = 12 << 20;
    private const int ScreensInBudget = 2;

    private readonly Dictionary<Key, Entry> _entries = [];
    private long _bytes;
    private int _picture;

    public SKImage Get(Sprite sprite, int width, int height, Color? tint)
    {
        var key = new Key(sprite, width, height, tint);
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry = new Entry(sprite.Rasterise(width, height, tint));
            _bytes += key.Bytes;
        }

        entry.LastUsed = _picture;
        return entry.Image;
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

    private void Drop(Key key)
    {
        _entries.Remove(key, out var entry);
        entry!.Image.Dispose();
        _bytes -= key.Bytes;
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height, Color? Tint)
    {
        public long Bytes => 4L * Width * Height;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public int LastUsed { get; set; }
    }
}
