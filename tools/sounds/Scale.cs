namespace Tarvello.Tools.Sounds;

/// <summary>G major. Every pitched clip is in this one key, so any two sound well one after the other.</summary>
internal static class Scale
{
    private const double TonicHertz = 392;

    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The pitch of a step: 0 is the G above middle C, 7 the octave above it, -7 the octave below.</summary>
    public static double Hertz(int step)
    {
        var octave = (int)Math.Floor((double)step / Semitones.Length);
        return TonicHertz * Math.Pow(2, octave + Semitones[step - octave * Semitones.Length] / 12.0);
    }
}
