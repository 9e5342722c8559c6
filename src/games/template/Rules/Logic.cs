namespace Tarvello.Games;

/// <summary>A game's rule book. It answers from the model alone and never changes it.</summary>
public abstract class Logic(Data data)
{
    public Data Data { get; } = data;

    /// <summary>The game is won.</summary>
    public abstract bool IsComplete { get; }

    /// <summary>May the player take this card, together with whatever lies on it?</summary>
    public abstract bool CanPickUp(Card card);

    /// <summary>May the player take this card and put it on that pile?</summary>
    public bool CanAttach(Card card, Pile target) => target != card.Pile && CanPickUp(card) && Fits(card, target);

    /// <summary>The equally good places that a tap may send a card to.</summary>
    public virtual IReadOnlyList<Pile> FindAllPlaces(Card card) => [.. Data.Piles.Where(pile => CanAttach(card, pile))];

    /// <summary>Where a tap sends the card, if anywhere.</summary>
    public Pile? GetBetterPlace(Card card, Random random) =>
        CanPickUp(card) && FindAllPlaces(card) is { Count: > 0 } places ? places[random.Next(places.Count)] : null;

    /// <summary>
    /// The step to suggest: a move, or <see cref="ContractCommand.TapStock"/>. None when nothing helps.
    /// </summary>
    public abstract ContractCommand? GetHint(Random random);

    /// <summary>The id of the card or pile to shake for a player who has been idle.</summary>
    public virtual int? GetRandomHint(Random random) => GetHint(random)?.IdFrom;

    /// <summary>Could play go on from this position? Asked of layouts that come from a stored record.</summary>
    public virtual bool IsPlausible() => true;

    /// <summary>Does a card that has been picked up fit on another pile?</summary>
    protected abstract bool Fits(Card card, Pile target);
}
