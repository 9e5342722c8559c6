/*
 * Plays a short cutscene for an earned scratch card and then opens the dialog in which it is
 * scratched. ShowAsync waits briefly, activates the dialog and runs two coroutines as one: the
 * card pops up where it was earned, then spins and grows on its way to the centre.
 */
namespace Tarvello;

/// <summary>The flight of a newly earned scratch card from the table to the middle of the screen.</summary>
public sealed class ScratchCardAnimDialog : Dialog
{
    private const float CardWidth = 150;
    private const float DelaySeconds = 0.1f;
    private const float AppearSeconds = 0.5f;
    private const float FlightSeconds = 1;
    /// <summary>
    /// A whole number, so that the flight ends face on: the width factor cos(2π × 4 × t) is 1 at t
    /// = 1. It is 0, edge on, at t = 1/16, and -1, mirrored, at t = 1/8.
    /// </summary>
    private const float FullTurns = 4;
    private const float GrownScale = 4.5f;

    private readonly Scrim _scrim = new();
    private readonly Image _card = new(Art.Named("rewards/scratch-card")) { Width = CardWidth };
    private readonly Particles _sparkles = new(RewardBursts.Sparkles);

    public ScratchCardAnimDialog() => this.With(_scrim, _sparkles, _card.Chrome());

    public void ShowAsync(Vector2 worldPosition) => Clock.After(DelaySeconds, () =>
    {
        Activate();
        ResetCard();
        // The second sequence is lazy: its sound and flight start only once the wait that ends the
        // first is over.
        Run(ShowCard(worldPosition).Concat(CardAnim()));
    });

    private void ResetCard() => (_scrim.Alpha, _card.Scale) = (0, Vector2.One);

    private IEnumerable<Wait> ShowCard(Vector2 from)
    {
        _card.WorldPosition = _sparkles.WorldPosition = from;
        _card.Scale = Vector2.Zero;
        _sparkles.Play();
        Sound.Instance.HintCard();
        yield return _card.ScaleTo(1, AppearSeconds, Ease.OutBack);
    }

    private IEnumerable<Wait> CardAnim()
    {
        Sound.Instance.Play(Clips.Named("whoosh"));
        // The fade and the spin are not yielded, so they run beside the move below, which lasts
        // equally long and alone holds back the hand-over.
        _scrim.FadeTo(1, FlightSeconds);

        // Seen from the front, a turn about the upright axis narrows the card and widens it again.
        _card.Animate(
            FlightSeconds,
            t => _card.Scale = float.Lerp(1, GrownScale, t) * new Vector2(MathF.Cos(MathF.Tau * FullTurns * t), 1),
            Ease.OutQuad);
        yield return _card.MoveTo(Vector2.Zero, FlightSeconds);

        Deactivate();
        DialogManager.Instance.GetDialog<ScratchCardDialog>().ShowAsync();
    }
}
