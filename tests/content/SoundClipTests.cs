/*
 * Measures each WAV file in the sounds folder, so that no clip is much louder than the others,
 * clips at its peak or clicks at its ends. The theory gets one row per file, decodes it to samples
 * between about -1 and 1, and compares levels in decibels relative to full scale.
 */
using System.Runtime.InteropServices;

namespace Tarvello.Tests.Assets;

public class SoundClipTests
{
    private const int SampleRate = 44100;
    /// <summary>
    /// The plain WAV layout, in which the sample data starts at byte 44 with no extra chunk before
    /// it.
    /// </summary>
    private const int HeaderSize = 44;
    /// <summary>
    /// 44100 / 20 = 2205 samples, which is 50 ms.
    /// </summary>
    private const int LoudnessWindow = SampleRate / 20;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "sounds");

    public static TheoryData<string> Clips =>
        [.. new DirectoryInfo(Folder).GetFiles("*.wav").Select(file => file.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipHasHeadroomQuietEndsAndEvenLoudness(string clip)
    {
        var samples = ReadMonoPcm(clip);
        // The last window may be shorter but is still divided by the full length below, so a short
        // tail counts as quieter.
        var loudest = samples.Chunk(LoudnessWindow).Max(window => window.Sum(sample => sample * sample));

        Assert.InRange(PeakDecibels(samples), -18, -3);
        // The sum over the window length is the mean square, hence the factor 10 where the peak
        // uses 20. A steady level of 0.1 gives 0.01, which is -20 dB and passes.
        Assert.InRange(10 * Math.Log10(loudest / LoudnessWindow), -28, -17);
        // -60 dB is a thousandth of full scale, or about 32 in 16-bit steps.
        Assert.True(PeakDecibels(samples[..4]) < -60, "starts with a click");
        Assert.True(PeakDecibels(samples[^100..]) < -60, "is cut off");
    }

    /// <summary>
    /// Pure silence gives negative infinity, which passes as a quiet end but fails the peak range.
    /// </summary>
    private static double PeakDecibels(double[] samples) => 20 * Math.Log10(samples.Max(Math.Abs));

    private static double[] ReadMonoPcm(string clip)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, clip));
        var channels = BitConverter.ToInt16(bytes, 22);
        var rate = BitConverter.ToInt32(bytes, 24);
        var bits = BitConverter.ToInt16(bytes, 34);
        var dataSize = BitConverter.ToInt32(bytes, 40);
        // The data size must fill the rest of the file, so a chunk after the samples fails here
        // instead of being read as sound.
        Assert.Equal((1, SampleRate, 16, bytes.Length - HeaderSize), (channels, rate, bits, dataSize));

        var pcm = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
        return Array.ConvertAll(pcm, sample => sample / (double)short.MaxValue);
    }
}
