namespace Tarvello.Games;

/// <summary>Deals a deck, front first, into empty piles. The deal decides each face, whatever the deck says.</summary>
public sealed class Dealer(Data data, IEnumerable<Card> deck)
{
    private readonly Queue<Card> _deck = new(deck.Select(card => new Card(card.Id, card.Rank, card.Suit)));

    public Data Data { get; } = data;

    public Dealer To(Pile pile, int faceDown = 0, int faceUp = 0)
    {
        for (var i = 0; i < faceDown + faceUp; i++)
            Data.Deal(_deck.Dequeue(), pile, faceUp: i >= faceDown);
        return this;
    }

    /// <summary>Fills the tableau a column at a time; <paramref name="grid"/> gives the cards of each column.</summary>
    public Dealer ByColumn(Func<int, (int FaceDown, int FaceUp)> grid)
    {
        for (var column = 0; column < Data.Tableau.Count; column++)
            To(Data.Tableau[column], grid(column).FaceDown, grid(column).FaceUp);
        return this;
    }

    /// <summary>Deals round the tableau a card at a time; the last <paramref name="faceUp"/> cards show.</summary>
    public Dealer ByRow(int faceDown, int faceUp)
    {
        for (var i = 0; i < faceDown + faceUp; i++)
            Data.Deal(_deck.Dequeue(), Data.Tableau[i % Data.Tableau.Count], faceUp: i >= faceDown);
        return this;
    }

    /// <summary>Stacks what is left on the stock, so that the deck's next card is drawn first.</summary>
    public Dealer RestToStock()
    {
        foreach (var card in _deck.Reverse())
            Data.Deal(card, Data.Stock, faceUp: false);
        _deck.Clear();
        return this;
    }
}
