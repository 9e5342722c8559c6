namespace Tarvello.Games;

/// <summary>What the table reports of the player's hand. The table itself never changes the model.</summary>
public interface ICardActions
{
    void OnClickAnywhere();

    /// <summary>A tap on a card that may be picked up.</summary>
    void OnClickCard(Card card);

    /// <summary>A dragged card was let go. Unless it is moved, it glides back.</summary>
    /// <param name="nearest">The piles within reach, nearest first.</param>
    void OnDropCard(Card card, IReadOnlyList<Pile> nearest);

    /// <summary>A press on a stock, full or empty.</summary>
    void OnClickDeck(Pile stock);
}
