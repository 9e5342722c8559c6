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
            _items[card] = Add(new CardItem(card, skin));
    }

    /// <summary>Gives each card the shade, shadow and index that suit its resting place.</summary>
    public void Dress(Func<Card, bool> isDimmed)
    {
        foreach (var (card, item) in _items)
        {
            item.IsDimmed = isDimmed(card);
            item.CoverWith(card is { Pile.Kind: PileKind.Tableau, Above: { } next } ? this[next] : null);
            item.CastsShadow = card.Below is not { } below || this[below].Move.Rest.Position != item.Move.Rest.Position;
        }
    }

    /// <summary>A card that takes off goes over everything but the flying cards that lie on it.</summary>
    internal void Reorder(CardItem item)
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
