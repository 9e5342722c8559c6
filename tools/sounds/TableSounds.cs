/*
 * Lists the recipes for card moves, buttons and windows, together with one bell for each rank from
 * 1 to 13. Most clips lay a short swish under a knock, a snap or a marimba note, timed so that the
 * contact falls inside or just after the movement. Noise and varied gains come from the track's
 * random numbers, which are seeded by the recipe's name, so renaming a clip also changes its
 * sound.
 */
namespace Tarvello.Tools.Sounds;

/// <summary>Cards and controls: paper and wood, and a bell that climbs with the rank.</summary>
internal static class TableSounds
{
    public static IEnumerable<Recipe> All =>
    [
        .. Enumerable.Range(1, 13).Select(RankBell),
        new("put", Put, Trim: -3),
        new("flip", Flip, Trim: -4),
        new("shake", Shake, Trim: -1),
        new("refresh", Refresh, Trim: -3),
        new("deal", Deal, Reverb: 0.05, Trim: -3),
        new("deal-card", DealCard, Trim: -6),
        new("undo", Undo, Trim: -3),
        new("tip", track => track.Peal(0, 0.085, [8, 11], ring: 0.5), Reverb: 0.15, Trim: -2),
        new("button", Button, Trim: -4),
        new("touch", Touch, Trim: -6),
        new("window-open", WindowOpen, Trim: -4),
        new("window-close", WindowClose, Trim: -4),
        new("whoosh", track => track.Swish(0, 0.36, 350, 1900), Trim: -4),
    ];

    /// <summary>
    /// The card lands at 18 ms, while the 40 ms swish is still sounding, so the two are heard as
    /// one move.
    /// </summary>
    private static void Put(Track track)
    {
        track.Swish(0, 0.04, 2400, 1500, gain: 0.25);
        track.Pat(0.018);
    }

    private static void Flip(Track track)
    {
        track.Swish(0, 0.075, 1200, 3200, gain: 0.6);
        track.Snap(0.05, 2400);
        track.Wood(0.052, 300, gain: 0.35, ring: 0.05);
    }

    /// <summary>
    /// Wood takes a frequency and not a step, hence the calls to Scale: the knocks fall from about
    /// 294 Hz to about 247 Hz.
    /// </summary>
    private static void Shake(Track track)
    {
        track.Wood(0, Scale.Hertz(-3), ring: 0.13);
        track.Wood(0.095, Scale.Hertz(-5), gain: 0.9, ring: 0.17);
        track.Swish(0, 0.16, 1300, 900, gain: 0.12);
    }

    /// <summary>
    /// Riffle spaces its edges 20 ms apart on average, so 11 cards take about 0.22 s and the pat at
    /// 0.27 s closes the move.
    /// </summary>
    private static void Refresh(Track track)
    {
        track.Swish(0, 0.28, 900, 2200, gain: 0.4);
        track.Riffle(0.01, cards: 11, gain: 0.8);
        track.Pat(0.27);
    }

    private static void Deal(Track track)
    {
        track.Riffle(0, cards: 18, gain: 0.8);
        for (var card = 0; card < 8; card++)
        {
            // The 18 riffled edges are over by about 0.35 s, so dealing starts after them. The
            // eighth card sets off at 0.4 + 7 × 0.075 = 0.925 s and lands 35 ms later.
            var at = 0.4 + card * 0.075;
            track.Swish(at, 0.06, 2800, 1500, gain: 0.35);
            track.Pat(at + 0.035, track.Between(0.6, 0.9));
        }
    }

    private static void DealCard(Track track)
    {
        track.Swish(0, 0.045, 2800, 1700, gain: 0.6);
        track.Pat(0.014, gain: 0.8);
    }

    private static void Undo(Track track)
    {
        track.Swish(0, 0.15, 2600, 900, gain: 0.6);
        track.Marimba(0.01, 4, gain: 0.5, ring: 0.16);
        track.Marimba(0.08, 0, gain: 0.6, ring: 0.22);
    }

    private static void Button(Track track)
    {
        track.Marimba(0, 4, ring: 0.09);
        track.Wood(0, 880, gain: 0.4, ring: 0.04);
    }

    private static void Touch(Track track)
    {
        track.Snap(0, 2100, gain: 0.6);
        track.Wood(0, 420, ring: 0.055);
    }

    /// <summary>
    /// Mirrors WindowClose: here the swish rises to the upper tonic, there it falls to the lower
    /// one.
    /// </summary>
    private static void WindowOpen(Track track)
    {
        track.Swish(0, 0.16, 600, 1900, gain: 0.7);
        track.Marimba(0.07, 7, gain: 0.5, ring: 0.2);
    }

    private static void WindowClose(Track track)
    {
        track.Swish(0, 0.14, 1700, 550, gain: 0.7);
        track.Marimba(0.06, 0, gain: 0.5, ring: 0.18);
    }

    /// <summary>
    /// Rank 1 is step 0, the tonic at 392 Hz; rank 8 is step 7, an octave up at 784 Hz.
    /// </summary>
    private static Recipe RankBell(int rank) =>
        new($"bell-{rank}", track => track.Bell(0, step: rank - 1, ring: 1.2), Reverb: 0.1);
}
