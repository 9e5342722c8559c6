namespace Tarvello.Games;

/// <summary>Narrows what the player may do at the table, as a tutorial does.</summary>
public interface ITouchGate
{
    bool AllowsTap(Card card);

    bool AllowsDrag(Card card);

    bool AllowsDrop(Card card, Pile target);

    bool AllowsStock();
}
