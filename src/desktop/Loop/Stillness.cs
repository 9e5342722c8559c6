namespace Tarvello.Desktop;

/// <summary>
/// Tells when the loop may doze. On a still screen, waking costs more than the frame that it runs, so frames are run a
/// few at a time until something moves or the player does.
/// </summary>
internal sealed class Stillness
{
    /// <summary>
    /// How many frames a doze sleeps past when the app cannot tell how many would change nothing, and so how late a
    /// timer's animation may then begin.
    /// </summary>
    public const int DozedFrames = 2;

    /// <summary>The most that it sleeps past when it can: waking runs them all, well within what the pacer replays.</summary>
    public const int MostDozedFrames = 20;

    /// <summary>How long the loop stays awake after input, for the answers that follow it after a while.</summary>
    private static readonly TimeSpan Alertness = TimeSpan.FromSeconds(1);

    /// <summary>How long it stays awake after movement, for the next step of a sequence of animations.</summary>
    private static readonly TimeSpan Afterglow = TimeSpan.FromSeconds(0.25);

    private TimeSpan _lastStir;
    private TimeSpan _lastMovement;
    private bool _drewLast;

    public void Stir(TimeSpan now) => _lastStir = now;

    /// <summary>Whether input came a moment ago, so that more, and what answers it, may be on its way.</summary>
    public bool IsAlert(TimeSpan now) => now - _lastStir <= Alertness;

    /// <summary>Asked once for each turn of the loop. A lone picture, such as a clock's tick, is no movement.</summary>
    public bool AllowsDoze(TimeSpan now, bool drew)
    {
        if (drew && _drewLast)
            _lastMovement = now;
        _drewLast = drew;
        return !drew && now - _lastStir > Alertness && now - _lastMovement > Afterglow;
    }
}
