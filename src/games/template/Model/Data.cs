namespace Tarvello.Games;

/// <summary>
/// The truth about a deal: its piles and the cards in them. Rules read it, commands change it, the table mirrors it.
/// Cards have positive ids and pile bases negative ones, so one number names either.
/// </summary>
public sealed class Data
{
    private const byte EndOfPile = 0;
    private const byte FaceUpBit = 0x80;

    private readonly Dictionary<int, Card> _cardsById = [];
    private readonly Dictionary<int, Pile> _pilesById;
    private readonly List<Card> _cards = [];
    private readonly Pile? _stock;
    private readonly Pile? _waste;

    public Data(IEnumerable<Pile> piles)
    {
        Piles = [.. piles];
        _pilesById = Piles.ToDictionary(pile => pile.Id);
        Foundations = PilesOf(PileKind.Foundation);
        Tableau = PilesOf(PileKind.Tableau);
        Cells = PilesOf(PileKind.Cell);
        _stock = Piles.FirstOrDefault(pile => pile.Kind == PileKind.Stock);
        _waste = Piles.FirstOrDefault(pile => pile.Kind == PileKind.Waste);
    }

    /// <summary>Every pile, in the order in which a saved game lists them.</summary>
    public IReadOnlyList<Pile> Piles { get; }

    public IReadOnlyList<Pile> Foundations { get; }
    public IReadOnlyList<Pile> Tableau { get; }
    public IReadOnlyList<Pile> Cells { get; }
    public Pile Stock => _stock ?? throw new InvalidOperationException("This game has no stock.");
    public Pile Waste => _waste ?? throw new InvalidOperationException("This game has no waste.");
    public bool HasStock => _stock is not null;
    public bool HasWaste => _waste is not null;

    /// <summary>Every card, in the order in which it was dealt.</summary>
    public IReadOnlyList<Card> Cards => _cards;

    public IReadOnlyList<Pile> PilesOf(PileKind kind) => [.. Piles.Where(pile => pile.Kind == kind)];

    public Card? FindCard(int id) => _cardsById.GetValueOrDefault(id);

    public Card? FindCard(int rank, Suit suit) => _cards.Find(card => card.Rank == rank && card.Suit == suit);

    /// <summary>The pile that has this base id, or that holds the card with this id.</summary>
    public Pile? FindPile(int id) => FindCard(id)?.Pile ?? _pilesById.GetValueOrDefault(id);

    /// <summary>Brings a new card into the deal, on top of a pile.</summary>
    public void Deal(Card card, Pile pile, bool faceUp)
    {
        if (card.Id <= 0 || !_cardsById.TryAdd(card.Id, card))
            throw new FormatException($"A deal cannot hold card id {card.Id} here.");
        _cards.Add(card);
        card.IsOpened = faceUp;
        pile.Add(card);
    }

    /// <summary>Swaps the places of two cards. Each place keeps its face.</summary>
    public void ChangeTwoCards(int firstId, int secondId)
    {
        if (FindCard(firstId) is not { } first || FindCard(secondId) is not { } second)
            return;
        var (pile, index) = (first.Pile, first.Index);
        second.Pile.Replace(second.Index, first);
        pile.Replace(index, second);
        (first.IsOpened, second.IsOpened) = (second.IsOpened, first.IsOpened);
        first.IsPayedForThron = first.IsPayedForCommunity = second.IsPayedForThron = second.IsPayedForCommunity = false;
    }

    /// <summary>The position in a byte for each card and pile, for searches that must keep millions of them.</summary>
    public byte[] Pack()
    {
        var packed = new byte[_cards.Count + Piles.Count];
        var at = 0;
        foreach (var pile in Piles)
        {
            for (var i = 0; i < pile.Count; i++)
                packed[at++] = Pack(pile[i].Id, pile[i].IsOpened);
            packed[at++] = EndOfPile;
        }
        return packed;
    }

    /// <summary>Puts every card where it lay when <see cref="Pack()"/> was called.</summary>
    public void Unpack(ReadOnlySpan<byte> packed)
    {
        var at = 0;
        foreach (var pile in Piles)
        {
            pile.Clear();
            for (; packed[at] != EndOfPile; at++)
            {
                var card = _cardsById[packed[at] & ~FaceUpBit];
                card.IsOpened = (packed[at] & FaceUpBit) != 0;
                pile.Add(card);
            }
            at++;
        }
    }

    /// <summary>
    /// Lays the cards out anew. Refuses, and changes nothing, unless each card gets exactly one place.
    /// </summary>
    public bool TryArrange(IEnumerable<(int PileId, int CardId, bool FaceUp)> places)
    {
        var list = places.ToList();
        if (list.Count != _cards.Count || list.DistinctBy(place => place.CardId).Count() != list.Count ||
            list.Any(place => !_pilesById.ContainsKey(place.PileId) || !_cardsById.ContainsKey(place.CardId)))
        {
            return false;
        }

        foreach (var pile in Piles)
            pile.Clear();
        foreach (var (pileId, cardId, faceUp) in list)
        {
            _cardsById[cardId].IsOpened = faceUp;
            _pilesById[pileId].Add(_cardsById[cardId]);
        }
        return true;
    }

    public Data Copy()
    {
        var copy = new Data(Piles.Select(pile => new Pile(pile.Id, pile.Kind, pile.Suit)));
        foreach (var pile in Piles)
            copy._pilesById[pile.Id].CoveredBy = [.. pile.CoveredBy.Select(slot => copy._pilesById[slot.Id])];
        foreach (var card in _cards)
            copy.Deal(card.Copy(), copy.Piles[0], card.IsOpened);
        copy.TryArrange(Piles.SelectMany(pile => pile).Select(card => (card.Pile.Id, card.Id, card.IsOpened)));
        return copy;
    }

    /// <summary>One line for each pile that holds cards.</summary>
    public override string ToString() =>
        string.Join('\n', Piles.Where(pile => !pile.IsEmpty).Select(pile => $"{pile.Kind} {pile.Id}: {pile}"));

    private static byte Pack(int id, bool faceUp) =>
        id < FaceUpBit ? (byte)(faceUp ? id | FaceUpBit : id) : throw new InvalidOperationException("Id too large.");
}
