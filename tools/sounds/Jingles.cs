/*
 * Lists the recipes for tunes and applause, each a function that places voices on a track at times
 * in seconds. The win tunes and the level-up tune lead into Finale, which plays a wide chord
 * through Chord and scatters glitter over it. Nothing sounds while All is read: a track is filled
 * only when its recipe is rendered.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>Short tunes and applause for a cleared row, a new level and the end of a game.</summary>
internal static class Jingles
{
    /// <summary>
    /// A positive Trim raises the loudness target: the wins aim at -18 dB and the claps at -22 dB,
    /// unless the peak ceiling holds them lower.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        new("row-clear", track => track.Peal(0, 0.055, [4, 7, 9, 11], ring: 0.6), Reverb: 0.2),
        new("run-complete", RunComplete, Reverb: 0.2),
        new("win-1", Fanfare, Reverb: 0.25, Trim: 1),
        new("win-2", Cascade, Reverb: 0.25, Trim: 1),
        new("win-3", Cadence, Reverb: 0.25, Trim: 1),
        new("claps-1", track => track.Applause(people: 16, length: 2.2), Reverb: 0.35, Trim: -3),
        new("claps-2", track => track.Applause(people: 26, length: 2.6), Reverb: 0.35, Trim: -3),
        new("level-up", LevelUp, Reverb: 0.25, Trim: 1),
    ];

    private static void RunComplete(Track track)
    {
        track.Riffle(0, cards: 10, gain: 0.4);
        track.Peal(0, 0.05, [0, 2, 4, 7, 9, 11], gain: 0.7, ring: 0.5);
        Chord(track, 0.34, [0, 7, 11, 14], ring: 1);
    }

    private static void Fanfare(Track track)
    {
        track.Peal(0, 0.11, [0, 2, 4, 7]);
        Chord(track, 0.5, [-4, 3, 5, 10], ring: 0.5);
        Chord(track, 0.72, [-3, 4, 8, 11], ring: 0.5);
        Finale(track, 0.96);
    }

    /// <summary>
    /// Each marimba note falls on every third bell: 3 × 0.085 = 0.255 s and 6 × 0.085 = 0.51 s. A
    /// change to the bells' gap has to move them too.
    /// </summary>
    private static void Cascade(Track track)
    {
        track.Peal(0, 0.085, [4, 7, 9, 5, 7, 10, 6, 8, 11, 13], ring: 0.55);
        track.Marimba(0, -7);
        track.Marimba(0.255, -4);
        track.Marimba(0.51, -3);
        Finale(track, 0.9);
    }

    private static void Cadence(Track track)
    {
        track.Peal(0, 0.1, [4, 4, 4], ring: 0.3);
        Chord(track, 0.3, [-7, 2, 4, 9], ring: 0.7);
        track.Peal(0.58, 0.12, [8, 9, 11], ring: 0.5);
        track.Marimba(0.58, -3);
        Finale(track, 0.98);
    }

    /// <summary>
    /// The eighth bell falls at 7 × 0.06 = 0.42 s, which leaves a short breath before the finale at
    /// 0.52 s.
    /// </summary>
    private static void LevelUp(Track track)
    {
        track.Swish(0, 0.5, 600, 4000, gain: 0.25);
        track.Peal(0, 0.06, [0, 1, 2, 4, 5, 7, 8, 9], gain: 0.7, ring: 0.4);
        Finale(track, 0.52);
    }

    private static void Finale(Track track, double at)
    {
        Chord(track, at, [-7, 0, 4, 9, 14], ring: 1.6);
        track.Glitter(at + 0.1, length: 0.6, gain: 0.22);
    }

    /// <summary>A lightly rolled chord: its first step on the marimba, the rest on bells.</summary>
    private static void Chord(Track track, double at, int[] steps, double ring)
    {
        // The order of steps matters: the first goes to the marimba, and the others follow as
        // bells 12 ms apart, starting together with it.
        track.Marimba(at, steps[0], gain: 0.7, ring);
        track.Peal(at, 0.012, steps[1..], gain: 0.6, ring);
    }
}
