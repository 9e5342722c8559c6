namespace Tarvello.Tools.Sounds;

/// <summary>The units of a mono signal: samples, seconds and decibels.</summary>
internal static class Signal
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => (double)samples / SampleRate;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Samples a function of the time in seconds, in order, so the function may keep state.</summary>
    public static double[] Generate(double seconds, Func<double, double> wave) =>
        [.. Enumerable.Range(0, Samples(seconds)).Select(i => wave(Seconds(i)))];

    /// <summary>Rises smoothly from 0 to 1 as <paramref name="progress"/> does.</summary>
    public static double Ramp(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
