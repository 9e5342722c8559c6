/*
 * Celebrates a finished scratch card with its own three copies of the winner, laid over the cells
 * where the real ones lie. ShowAsync places and pulses them, plays confetti and sound, and after
 * two seconds runs the callback that moves on to the result.
 */
namespace Tarvello;

/// <summary>Lifts the three winning cards off a scratched card, whose other cards it dims.</summary>
public sealed class ScratchCardResultCardAnim : Box
{
    private const float Seconds = 2;
    private const float SwellSeconds = 0.5f;
    private const float Swell = 0.2f;

    private readonly ScratchCardCardItem[] _resultCards;
    private readonly Particles _confetti = new(RewardBursts.Fountain);

    public ScratchCardResultCardAnim(float cardWidth)
        : base(Theme.Night.Fade(0.55f), Theme.Radius)
    {
        _resultCards = ScratchCardCardItem.WinningSet(cardWidth);
        this.Float(Anchor.Fill).Hidden().With(_resultCards).With(_confetti);
    }

    /// <param name="cards">The cells in which the winners lie.</param>
    public void ShowAsync(ScratchCardRewardData rewardData, IEnumerable<Node> cards, Action callBack)
    {
        Active = true;
        foreach (var (card, cell) in _resultCards.Zip(cards))
        {
            card.Show(rewardData).WorldPosition = cell.WorldPosition;
            // Swells from 1 to 1.2 in half a second and bounces back, repeating until the overlay
            // is hidden.
            card.Animate(SwellSeconds, t => card.Scale = new Vector2(1 + Swell * t), Ease.OutQuad).Loop(bounce: true);
        }

        _confetti.Play();
        Sound.Instance.CardFound();
        After(Seconds, () =>
        {
            // The next screen is opened before the overlay goes, so the scratched card does not
            // show undimmed in between.
            callBack();
            Active = false;
        });
    }
}
