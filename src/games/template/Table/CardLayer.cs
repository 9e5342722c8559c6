namespace Tarvello.Games;

/// <summary>Holds the card items in drawing order: resting ones by depth, and over them those in the air.</summary>
internal sealed class CardLayer : Node
{
    private readonly Dictionary<Card, CardItem> _items = [];

    public IEnumerable<CardItem> Items => _items.Values;

    public CardItem this[Card card] => _items.GetValueOrDefault(card) ??
        throw new InvalidOperationException($"Can't find card with id {card.Id}");

    public void Build(IEnumerable<Card> cards, CardSkin skin)
    {
        DestroyChildren();
        _items.Clear();
        foreach (var card in cards)
        {
            var item = _items[card] = Add(new CardItem(card, skin));
            item.Move.HeightChanged += () => Reorder(item);
        }
    }

    /// <summary>A card that takes off goes over everything but the flying cards that lie on it.</summary>
    private void Reorder(CardItem item)
    {
        var (move, index) = (item.Move, 0);
        foreach (var other in Children.Cast<CardItem>().Where(other => other != item))
        {
            var liesOnIt = other.Card.Pile == item.Card.Pile && other.Card.Index > item.Card.Index;
            var staysAbove = move.IsAirborne
                ? other.Move.IsAirborne && liesOnIt
                : other.Move.IsAirborne || other.Move.Depth > move.Depth;
            if (staysAbove)
                break;
            index++;
        }
        item.SiblingIndex = index;
    }
}
