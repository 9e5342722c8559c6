using System.Buffers.Binary;
using System.Reflection;
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// The shipped art's pictures, made by the build from each SVG file and kept in the program itself, so that a start
/// does not read them again. A picture is found by its file's length and fingerprint: a file that differs from the one
/// shipped, a changed or translated picture, finds none and is read as any other. Only what the build wrote is ever
/// handed to the drawing library as a picture; a file from elsewhere is only read as SVG.
/// </summary>
internal sealed unsafe class ArtPack
{
    public const string ResourceName = "art.pack";

    private const uint Magic = 0x4B505654;
    private const int HeaderBytes = 8;
    private const int EntryBytes = 24;

    private readonly byte* _start;
    private readonly int _length;
    private readonly int _count;

    private ArtPack(byte* start, int length, int count)
    {
        _start = start;
        _length = length;
        _count = count;
    }

    /// <summary>The picture made from an SVG file of exactly these bytes, or null if none was.</summary>
    public SKPicture? Find(ReadOnlySpan<byte> svg) => Find(Key.Of(svg));

    /// <summary>The picture stored under a key that <see cref="Key.Of"/> gave, or null if there is none.</summary>
    public SKPicture? Find(Key shipped)
    {
        var (fingerprint, length) = (shipped.Fingerprint, shipped.Length);
        var (low, high) = (0, _count - 1);
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var entry = new ReadOnlySpan<byte>(_start + HeaderBytes + middle * EntryBytes, EntryBytes);
            var key = BinaryPrimitives.ReadUInt64LittleEndian(entry);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var order = key != fingerprint ? key.CompareTo(fingerprint) : size.CompareTo(length);
            if (order == 0)
            {
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                var bytes = BinaryPrimitives.ReadInt32LittleEndian(entry[16..]);
                return offset >= 0 && bytes > 0 && (long)offset + bytes <= _length
                    ? SKPicture.Deserialize((IntPtr)(_start + offset), bytes)
                    : null;
            }

            (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
        }

        return null;
    }

    /// <summary>Writes a pack of pictures, each with the SVG file's bytes it was made from.</summary>
    public static void Write(Stream stream, IEnumerable<(byte[] Svg, SKPicture Picture)> pictures)
    {
        var entries = pictures
            .Select(pair => (Key: Fingerprint.Of(pair.Svg), Size: pair.Svg.Length, Data: Stored(pair.Picture)))
            .DistinctBy(entry => (entry.Key, entry.Size))
            .OrderBy(entry => entry.Key).ThenBy(entry => entry.Size)
            .ToList();
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(entries.Count);
        var offset = HeaderBytes + entries.Count * EntryBytes;
        foreach (var (key, size, data) in entries)
        {
            writer.Write(key);
            writer.Write(size);
            writer.Write(offset);
            writer.Write(data.Length);
            writer.Write(0);
            offset += data.Length;
        }

        foreach (var entry in entries)
            writer.Write(entry.Data);
    }

    /// <summary>
    /// Whether the picture draws the same to the bit once stored and read back. The drawing library stores a few in a
    /// form that draws them a little otherwise (a radial gradient whose first stop lies halfway, say): those are left
    /// out of the pack, as the game must look the same however a picture reached it.
    /// </summary>
    public static bool DrawsAlikeOnceStored(SKPicture picture)
    {
        using var data = picture.Serialize();
        using var stored = SKPicture.Deserialize(data);
        return stored is not null
            && ((float[])[1f, 0.5f]).All(scale => Pixels(picture, scale).AsSpan().SequenceEqual(Pixels(stored, scale)));
    }

    /// <summary>The picture drawn at a scale, from its top left corner, onto clear pixels.</summary>
    internal static byte[] Pixels(SKPicture picture, float scale)
    {
        var size = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(
            (int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale), SKColorType.Bgra8888));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-size.Left, -size.Top);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    private static byte[] Stored(SKPicture picture)
    {
        using var data = picture.Serialize();
        return data.ToArray();
    }

    /// <summary>A pack laid out in memory that outlives it; null if the bytes are no pack.</summary>
    private static ArtPack? Over(byte* start, int length)
    {
        var header = new ReadOnlySpan<byte>(start, Math.Min(length, HeaderBytes));
        if (header.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
            return null;
        var count = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        return count >= 0 && HeaderBytes + (long)count * EntryBytes <= length ? new ArtPack(start, length, count) : null;
    }

    /// <summary>The pack that the build put in a program's assembly; null if it put none there.</summary>
    public static ArtPack? In(Assembly program)
    {
        // The resources lie in the program's own mapped file, for as long as it runs.
        var stream = program.GetManifestResourceStream(ResourceName) as UnmanagedMemoryStream;
        return stream is { Length: <= int.MaxValue } ? Over(stream.PositionPointer, (int)stream.Length) : null;
    }

    /// <summary>What a picture is stored under: the fingerprint and length of the SVG file's bytes.</summary>
    public readonly record struct Key(ulong Fingerprint, int Length)
    {
        public static Key Of(ReadOnlySpan<byte> svg) => new(Engine.Fingerprint.Of(svg), svg.Length);
    }
}
