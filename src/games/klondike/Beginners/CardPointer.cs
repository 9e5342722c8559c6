namespace SolitaireKlondike;

/// <summary>Puts the guide's hand on the cards of a table, and lights the cards that it means.</summary>
internal sealed class CardPointer(StageView view)
{
    /// <summary>How far above its middle a covered card is pointed at, in card heights.</summary>
    private const float StripHeight = 0.38f;

    private readonly GuideHandAnim _hand = view.Add(new GuideHandAnim());
    private CardItem[] _lit = [];

    public void ShowTap(Card card)
    {
        Light(card);
        _hand.Show(PlaceOf(card));
    }

    public void ShowDrag(Card card, Card target)
    {
        Light([.. card.Run, target]);
        _hand.ShowDragAnim(PlaceOf(card), PlaceOf(target));
    }

    public void Hide()
    {
        Light();
        _hand.Hide();
    }

    private void Light(params Card[] cards)
    {
        foreach (var item in _lit)
            item.IsHighlighted = false;
        _lit = Array.ConvertAll(cards, view.ItemOf);
        foreach (var item in _lit)
            item.IsHighlighted = true;
    }

    /// <summary>Where a card lies in the world, asked for by the hand each frame.</summary>
    private Func<Vector2> PlaceOf(Card card)
    {
        var item = view.ItemOf(card);
        return () => view.ToWorld(
            item.Move.Rest.Position + new Vector2(0, card.IsTop ? 0 : StripHeight * view.Layout.CardSize.Y));
    }
}
