namespace Tarvello.Tools.Sounds;

/// <summary>A small, soft room: four damped delay lines that feed one another.</summary>
internal static class Room
{
    private const double TailSeconds = 0.8;
    private const double Feedback = 0.7;
    private const double DampingHertz = 4500;

    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] DelayLengths = [887, 1151, 1493, 1879];

    public static double[] Apply(double[] dry, double amount)
    {
        var lines = DelayLengths.Select(length => (Delay: new double[length], Damping: new Filter())).ToArray();
        double[] mix = [.. dry, .. new double[Signal.Samples(TailSeconds)]];
        for (var i = 0; i < mix.Length; i++)
        {
            var echoes = lines.Sum(line => line.Delay[i % line.Delay.Length]) / 2;
            foreach (var (delay, damping) in lines)
            {
                ref var slot = ref delay[i % delay.Length];
                slot = damping.LowPass(mix[i] + Feedback * (slot - echoes), DampingHertz);
            }

            mix[i] += amount * echoes;
        }

        return mix;
    }
}
