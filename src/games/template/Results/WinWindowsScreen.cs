/*
 * Holds three particle emitters on a canvas that stays inactive until Play. Play starts them
 * together, hands control back on the next frame and hides the canvas once the last emitter has
 * stopped. Cancel hides it at any moment.
 */
namespace Tarvello.Games;

/// <summary>The moment of a win: confetti from both lower corners and a burst of stars from the middle.</summary>
public sealed class WinWindowsScreen : Canvas
{
    private const int UnderTheDialogs = 90;
    private const float CannonTilt = 32;

    private static readonly Burst Confetti = new(Art.Confetti)
    {
        Count = 46,
        Size = 34,
        Speed = 3000,
        Spread = 44,
        Gravity = 760,
        Spin = 620,
        Seconds = 2.1f,
        Tints = [Theme.Gold, Theme.Cream, Theme.Red, Theme.Blue, Theme.Aqua, Theme.Orange],
    };

    private static readonly Burst Stars = new(Art.Named("particles/star"), Art.Sparkle)
    {
        Count = 36,
        Size = 62,
        Speed = 1500,
        Gravity = 380,
        Seconds = 1.4f,
        Tints = [Theme.Gold, Theme.Cream],
    };

    public WinWindowsScreen()
        : base(UnderTheDialogs)
    {
        Active = false;
        // The two cannons mirror each other about 90 degrees: 58 from the left corner, 122 from
        // the right.
        Add(new Particles(Confetti with { Direction = 90 - CannonTilt }).At(Anchor.BottomLeft));
        Add(new Particles(Confetti with { Direction = 90 + CannonTilt }).At(Anchor.BottomRight));
        Add(new Particles(Stars));
    }

    /// <summary>
    /// Read from the children, so an emitter added in the constructor is both started and waited
    /// for.
    /// </summary>
    private IEnumerable<Particles> Emitters => Children.OfType<Particles>();

    public void Play(Action closed)
    {
        Cancel();
        Active = true;
        foreach (var emitter in Emitters)
            emitter.Play();
        // The caller goes on while the particles are still flying, not after them.
        After(Wait.NextFrame, closed);
        After(Wait.Until(() => !Emitters.Any(emitter => emitter.IsPlaying)), Cancel);
    }

    public void Cancel() => Active = false;
}
