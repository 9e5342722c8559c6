/*
 * Writes a header and then the samples, all little-endian as BinaryWriter does, with the sizes
 * worked out beforehand so that the stream is never rewound.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>Writes 16-bit mono PCM with the plain 44-byte header.</summary>
internal static class WavFile
{
    /// <summary>
    /// Counts the 4 bytes of WAVE, 8 + 16 for the format chunk and 8 for the data chunk's own
    /// header.
    /// </summary>
    private const int HeaderSizeAfterRiff = 36;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);

    public static void Write(string path, double[] samples)
    {
        var dataSize = samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSizeAfterRiff + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        // The constant's type picks the overload: a short fills two bytes, and an int here would
        // shift every later field.
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.SampleRate);
        writer.Write(Signal.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(sample * short.MaxValue));
    }
}
