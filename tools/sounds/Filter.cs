/*
 * Splits a signal into low, band and high parts one sample at a time, carrying two state values
 * from each call to the next, so every signal needs its own instance and its samples in order.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(double resonance = 0.707)
{
    private double _bandState;
    private double _lowState;

    public double LowPass(double input, double hertz) => Step(input, hertz).Low;

    public double BandPass(double input, double hertz) => Step(input, hertz).Band;

    public double HighPass(double input, double hertz) => Step(input, hertz).High;

    private (double Low, double Band, double High) Step(double input, double hertz)
    {
        // The tangent grows without bound towards half the sample rate, so hertz has to stay below
        // 22050.
        var gain = Math.Tan(Math.PI * hertz / Signal.SampleRate);
        var feedback = 1 / resonance + gain;
        // Solves for the high part directly, since it depends on the low and band parts of this
        // same sample.
        var high = (input - feedback * _bandState - _lowState) / (1 + gain * feedback);
        var band = gain * high + _bandState;
        var low = gain * band + _lowState;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, band, high);
    }
}
