namespace Tarvello.Tools.Sounds;

/// <summary>Struck voices, each a few sine partials that die away. Times are in seconds.</summary>
internal static class Instruments
{
    private const double HighestPartialHertz = 12000;

    // A partial falls by 60 dB in this many time constants.
    private const double DecayConstants = 6.9;

    // The second partial is a hair sharp of the first: their slow beat makes the bell shimmer.
    private static readonly Partial[] BellPartials =
        [new(1, 1, 1), new(1.003, 0.2, 1), new(2, 0.3, 0.6), new(3.01, 0.1, 0.35), new(4.16, 0.09, 0.16)];

    private static readonly Partial[] MarimbaPartials = [new(1, 1, 1), new(4, 0.28, 0.25), new(9.9, 0.05, 0.08)];

    private static readonly Partial[] WoodPartials =
        [new(1, 1, 1), new(1.58, 0.5, 0.7), new(2.57, 0.35, 0.45), new(4.2, 0.15, 0.3)];

    private static readonly Partial[] CoinPartials =
        [new(1, 1, 1), new(1.006, 0.5, 0.8), new(1.73, 0.45, 0.6), new(2.33, 0.3, 0.4), new(3.91, 0.1, 0.25)];

    extension(Track track)
    {
        public void Bell(double at, int step, double gain = 1, double ring = 0.9) =>
            track.Add(at, gain, Strike(BellPartials, Scale.Hertz(step), ring, attack: 0.003));

        public void Marimba(double at, int step, double gain = 1, double ring = 0.45) =>
            track.Add(at, gain, Strike(MarimbaPartials, Scale.Hertz(step), ring, attack: 0.003));

        public void Wood(double at, double hertz, double gain = 1, double ring = 0.08) =>
            track.Add(at, gain, Strike(WoodPartials, hertz, ring, attack: 0.0015));

        public void Coin(double at, int step, double gain = 1, double ring = 0.25) =>
            track.Add(at, gain, Strike(CoinPartials, Scale.Hertz(step), ring, attack: 0.001));

        /// <summary>Bells one after another, <paramref name="gap"/> apart.</summary>
        public void Peal(double at, double gap, int[] steps, double gain = 1, double ring = 0.7)
        {
            foreach (var (index, step) in steps.Index())
                track.Bell(at + index * gap, step, gain, ring);
        }

        /// <summary>Tiny high bells that fade over <paramref name="length"/>.</summary>
        public void Glitter(double at, double length, double gain)
        {
            int[] pentatonic = [14, 15, 16, 18, 19, 21];
            for (var time = 0.0; time < length; time += track.Between(0.035, 0.075))
            {
                var step = pentatonic[(int)track.Between(0, pentatonic.Length)];
                track.Bell(at + time, step, gain * (1 - 0.8 * time / length), ring: 0.3);
            }
        }
    }

    private static double[] Strike(Partial[] partials, double hertz, double ring, double attack)
    {
        var audible = Array.FindAll(partials, partial => partial.Ratio * hertz < HighestPartialHertz);
        return Signal.Generate(ring * 1.3, time => Signal.Ramp(time / attack) * audible.Sum(partial =>
            partial.Level
            * Math.Sin(Math.Tau * hertz * partial.Ratio * time)
            * Math.Exp(-DecayConstants * time / (ring * partial.Life))));
    }

    /// <summary>One mode of a struck body; its pitch, level and life are relative to the fundamental's.</summary>
    private readonly record struct Partial(double Ratio, double Level, double Life);
}
