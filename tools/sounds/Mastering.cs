/*
 * Turns a raw mix into a finished clip. Finish removes rumble and hiss first, so that they count
 * neither towards the loudness that LoudestStretch measures nor towards the peak. It then picks
 * one gain for the whole clip, cuts the quiet tail and fades both ends.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>Gives every clip the same loudness, headroom and silent ends.</summary>
internal static class Mastering
{
    private const double LoudnessDecibels = -19;
    private const double LoudnessWindowSeconds = 0.05;
    private const double CeilingDecibels = -3.5;
    private const double SilenceDecibels = -50;
    private const double RumbleHertz = 60;
    private const double HissHertz = 9000;
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.025;

    public static double[] Finish(double[] mix, double trim)
    {
        Filter rumble = new(), hiss = new();
        var clean = Array.ConvertAll(mix, sample => hiss.LowPass(rumble.HighPass(sample, RumbleHertz), HissHertz));
        // The smaller gain wins: a clip with sharp peaks stays below the loudness target so that
        // its peak does not pass -3.5 dB, about 0.67 of full scale.
        var gain = Math.Min(
            Signal.Gain(LoudnessDecibels + trim) / LoudestStretch(clean),
            Signal.Gain(CeilingDecibels) / clean.Max(Math.Abs));

        // Tested after the gain, so the -50 dB limit refers to the clip as it will be heard.
        var lastHeard = Array.FindLastIndex(clean, sample => Math.Abs(sample * gain) > Signal.Gain(SilenceDecibels));
        var end = lastHeard + Signal.Samples(FadeOutSeconds);
        return [.. clean.Take(end).Select((sample, i) => sample * gain * Fade(i, end))];
    }

    private static double Fade(int index, int end) =>
        Signal.Ramp(Signal.Seconds(index) / FadeInSeconds) * Signal.Ramp(Signal.Seconds(end - index) / FadeOutSeconds);

    /// <summary>The highest RMS level of any window. A whole-clip average would punish a long, quiet tail.</summary>
    private static double LoudestStretch(double[] samples)
    {
        var window = Signal.Samples(LoudnessWindowSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Keeps a running sum over 2205 samples by adding the newest square and taking off the
            // one that leaves, which avoids summing each window afresh.
            var leaving = i < window ? 0 : samples[i - window];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
