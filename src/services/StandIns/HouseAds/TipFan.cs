/*
 * Draws a tip's cards, each with its shadow, and moves them from a common centre to their places
 * in the fan. Show may be called again for another tip.
 */
namespace Tarvello.StandIns;

/// <summary>A patch of felt on which a tip's cards spread into a fan.</summary>
internal sealed class TipFan : Box
{
    private const float DegreesPerCard = 10;
    private const float StepPerWidth = 0.42f;
    private const float SagPerWidth = 0.05f;

    private readonly float _cardWidth;

    public TipFan(float cardWidth)
        : base(new BoxStyle(Theme.Felt, Theme.Radius) { FillBottom = Theme.TealEdge }) => _cardWidth = cardWidth;

    public void Show(Tip tip)
    {
        // The previous tip's cards must go first, or the new ones would pile on top of them.
        DestroyChildren();
        var pictures = tip.Pictures.ToList();
        var size = new Vector2(_cardWidth, _cardWidth * CardArt.Aspect);
        foreach (var (index, picture) in pictures.Index())
        {
            var card = Add(new Node("Card")
            {
                new Image(CardArt.Shadow).Sized(size * CardArt.ShadowScale).Float(Anchor.Center),
                new Image(picture).Sized(size),
            });
            // Positions are counted from the middle of the hand: three cards get -1, 0 and 1, four
            // get -1.5, -0.5, 0.5 and 1.5.
            Spread(card, fromMiddle: index - (pictures.Count - 1) / 2f);
        }
    }

    private void Spread(Node card, float fromMiddle)
    {
        // For three cards of width 100 the offsets are (-42, 0), (0, 5) and (42, 0), with
        // rotations of 10, 0 and -10 degrees.
        var place = _cardWidth * new Vector2(fromMiddle * StepPerWidth, (1 - fromMiddle * fromMiddle) * SagPerWidth);
        card.Animate(
            Theme.Gentle,
            spread => (card.Position, card.Rotation) = (place * spread, -fromMiddle * DegreesPerCard * spread),
            Ease.OutBack).Delay(Theme.Quick);
    }
}
