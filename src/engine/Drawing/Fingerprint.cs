using System.Buffers.Binary;

namespace Tarvello.Engine;

/// <summary>
/// A quick 64-bit fingerprint of some bytes, which tells a file from another that differs by chance. It is no proof
/// against one made to match, and nothing that relies on it needs that.
/// </summary>
internal static class Fingerprint
{
    private const ulong Multiplier = 0x9E3779B97F4A7C15;

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = (ulong)bytes.Length * Multiplier;
        var whole = bytes.Length & ~7;
        for (var i = 0; i < whole; i += 8)
        {
            var word = BinaryPrimitives.ReadUInt64LittleEndian(bytes[i..]);
            hash = BitOperations.RotateLeft((hash ^ word) * Multiplier, 29);
        }

        foreach (var last in bytes[whole..])
            hash = BitOperations.RotateLeft((hash ^ last) * Multiplier, 29);

        // Every bit of the last words reaches every bit of the result.
        hash ^= hash >> 32;
        hash *= Multiplier;
        return hash ^ (hash >> 29);
    }
}
