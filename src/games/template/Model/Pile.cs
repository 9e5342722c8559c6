using System.Collections;

namespace Tarvello.Games;

public enum PileKind
{
    /// <summary>Cards still to come; the top one is drawn next.</summary>
    Stock,
    Waste,
    Foundation,

    /// <summary>A column, or a one-card slot of a pyramid or a peak.</summary>
    Tableau,
    Cell,

    /// <summary>Cards that have left the game.</summary>
    Discard,
}

/// <summary>A place on the table and the cards on it, bottom first. Its id is the negative id of its base.</summary>
public sealed class Pile(int id, PileKind kind, Suit? suit = null) : IReadOnlyList<Card>
{
    private readonly List<Card> _cards = [];

    public int Id { get; } = id;
    public PileKind Kind { get; } = kind;

    /// <summary>The one suit that a foundation takes, if it is bound to one.</summary>
    public Suit? Suit { get; } = suit;

    /// <summary>The slots that overlap this one and must be emptied before its card is free.</summary>
    public IReadOnlyList<Pile> CoveredBy { get; set; } = [];

    public bool IsCovered => CoveredBy.Any(slot => !slot.IsEmpty);
    public int Count => _cards.Count;
    public bool IsEmpty => _cards.Count == 0;
    public Card? Top => IsEmpty ? null : _cards[^1];

    /// <summary>
    /// The id by which a step names this pile as its target: its top card's, or the base's when empty.
    /// </summary>
    public int TopId => Top?.Id ?? Id;

    public Card this[int index] => _cards[index];

    public IEnumerator<Card> GetEnumerator() => _cards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The cards from the bottom up, face-down ones in brackets: "[3C] 8S 7H".</summary>
    public override string ToString() =>
        string.Join(' ', _cards.Select(card => card.IsOpened ? card.Code : $"[{card.Code}]"));

    internal void Add(Card card) => Insert(Count, card);

    internal void Insert(int index, Card card)
    {
        _cards.Insert(index, card);
        card.Pile = this;
        Renumber(index);
    }

    /// <summary>Moves some neighbouring cards, in order, to a place in another pile.</summary>
    internal void Transfer(int index, int count, Pile target, int targetIndex)
    {
        for (var i = 0; i < count; i++)
            target.Insert(targetIndex + i, _cards[index + i]);
        _cards.RemoveRange(index, count);
        Renumber(index);
    }

    internal void Replace(int index, Card card)
    {
        _cards[index] = card;
        (card.Pile, card.Index) = (this, index);
    }

    internal void Clear() => _cards.Clear();

    private void Renumber(int from)
    {
        for (var i = from; i < _cards.Count; i++)
            _cards[i].Index = i;
    }
}
