/*
 * Lists the recipes for reward clips and layers each from struck voices, noise and bells at fixed
 * times. Chest, Reward and Magic also draw on the track's random numbers. Gains here only balance
 * the voices within a clip, because mastering rescales the finished mix; Trim is what sets one
 * clip against another.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>Chests, coins, the wand, the wheel and the scratch card.</summary>
internal static class RewardSounds
{
    public static IEnumerable<Recipe> All =>
    [
        new("chest", Chest, Reverb: 0.2),
        new("reward", Reward, Reverb: 0.15, Trim: -1),
        new("magic", Magic, Reverb: 0.35, Trim: -1),
        new("coin", Coin, Trim: -4),
        new("wheel-tick", track => track.Wood(0, 1050, ring: 0.045), Trim: -6),
        new("scratch", Scratch, Trim: -6),
        new("stamp", Stamp, Reverb: 0.08),
    ];

    private static void Chest(Track track)
    {
        track.Wood(0, 900, gain: 0.7, ring: 0.04);
        track.Wood(0.06, 170, ring: 0.18);

        // The hinge creaks: a run of tiny knocks that rise in pitch.
        for (var knock = 0; knock < 14; knock++)
            track.Wood(0.11 + knock * 0.012, 420 + knock * 18, gain: 0.22, ring: 0.03);

        // The last knock falls at 0.11 + 13 × 0.012 = 0.266 s, so the bells begin just as the
        // creak ends.
        track.Peal(0.28, 0.045, [4, 7, 9, 11, 14], gain: 0.6, ring: 0.9);
        track.Glitter(0.45, length: 0.45, gain: 0.22);
    }

    private static void Reward(Track track)
    {
        track.Peal(0, 0.08, [7, 11, 14], gain: 0.7);
        // The cast truncates, so steps run from 16 to 20. The last factor thins the shower out,
        // from about 0.98 at the first coin to about 0.4 near 0.85 s.
        for (var time = 0.03; time < 0.85; time += track.Between(0.03, 0.07))
            track.Coin(time, (int)track.Between(16, 21), track.Between(0.35, 0.7) * (1 - 0.7 * time));
    }

    private static void Magic(Track track)
    {
        track.Swish(0, 0.6, 900, 5000, gain: 0.35);
        track.Peal(0, 0.04, [4, 5, 7, 8, 9, 11, 12, 14, 15, 16, 18], gain: 0.5, ring: 0.5);
        track.Glitter(0.45, length: 0.4, gain: 0.35);
    }

    /// <summary>
    /// The calls inside go to the Coin voice that extends Track, not back to this method.
    /// </summary>
    private static void Coin(Track track)
    {
        track.Coin(0, 16, gain: 0.6, ring: 0.1);
        track.Coin(0.045, 18, ring: 0.3);
    }

    /// <summary>
    /// One stroke up in pitch and one back down; the second starts 35 ms before the first ends, so
    /// no gap is heard between them.
    /// </summary>
    private static void Scratch(Track track)
    {
        track.Swish(0, 0.12, 2000, 3300);
        track.Swish(0.085, 0.12, 3100, 1900, gain: 0.85);
        track.Riffle(0.01, cards: 9, gain: 0.35);
    }

    private static void Stamp(Track track)
    {
        track.Wood(0, 140, ring: 0.18);
        track.Snap(0, 1100, gain: 0.8, decay: 0.014);
        track.Bell(0.09, 11, gain: 0.25, ring: 0.45);
    }
}
