using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarvello.Engine;

/// <summary>A sound of the content folder: a 16-bit mono WAV file, read when first played.</summary>
public sealed class AudioClip(string path)
{
    public const int SampleRate = 44100;

    /// <summary>What a missing or broken clip plays, once it has been reported: a twentieth of a second of silence.</summary>
    private static readonly short[] Silence = new short[SampleRate / 20];

    private readonly Lazy<short[]> _samples = new(() =>
    {
        try
        {
            return Content.Load(path + ".wav", Decode);
        }
        catch (ContentException exception)
        {
            Log.Error($"{exception.Message}; it plays as silence.");
            return Silence;
        }
    });

    /// <summary>The resource path, without its extension.</summary>
    public string Path => path;

    public ReadOnlyMemory<short> Samples => _samples.Value;

    private static short[] Decode(string file)
    {
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(file);
        if (!bytes.StartsWith("RIFF"u8))
            throw new InvalidDataException("It is no WAV file.");
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            var body = rest.Slice(8, BinaryPrimitives.ReadInt32LittleEndian(rest[4..]));
            if (rest.StartsWith("fmt "u8) && !IsSupported(body))
                throw new InvalidDataException($"It is not 16-bit mono at {SampleRate} Hz.");
            if (rest.StartsWith("data"u8))
                return MemoryMarshal.Cast<byte, short>(body).ToArray();
            rest = rest[(8 + body.Length + body.Length % 2)..];
        }

        throw new InvalidDataException("It holds no samples.");
    }

    private static bool IsSupported(ReadOnlySpan<byte> format) =>
        BinaryPrimitives.ReadInt16LittleEndian(format[2..]) == 1
        && BinaryPrimitives.ReadInt32LittleEndian(format[4..]) == SampleRate
        && BinaryPrimitives.ReadInt16LittleEndian(format[14..]) == 16;
}
