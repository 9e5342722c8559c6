namespace Tarvello.Games;

/// <summary>A free card goes onto the waste when it is one above or below the card there.</summary>
public sealed class WasteMatchLogic(Data data) : Logic(data)
{
    /// <summary>An idle hint that comes again and again shows now one match, now another.</summary>
    public bool PicksIdleHintAtRandom { get; init; }

    public override bool IsComplete => Data.Tableau.All(slot => slot.IsEmpty);

    /// <summary>The cards that can be played now, in the order of their slots.</summary>
    public IEnumerable<Card> Matches =>
        Data.Tableau.Select(slot => slot.Top).OfType<Card>().Where(card => CanAttach(card, Data.Waste));

    /// <summary>Cards are left, but no match and no stock.</summary>
    public bool IsStuck => !IsComplete && Data.Stock.IsEmpty && !Matches.Any();

    /// <summary>Suits play no part, and the ace is the king's neighbour.</summary>
    public static bool CheckTripeakCard(Card card, Card other) =>
        Math.Abs(card.Rank - other.Rank) is 1 or Card.King - Card.Ace;

    public override bool CanPickUp(Card card) => card is { Pile.Kind: PileKind.Tableau, IsTop: true, IsOpened: true };

    public override ContractCommand? GetHint(Random random) =>
        Matches.FirstOrDefault() is { } card ? ContractCommand.Move(card, Data.Waste)
        : Data.Stock.IsEmpty ? null
        : ContractCommand.TapStock(Data.Stock);

    public override int? GetRandomHint(Random random) =>
        PicksIdleHintAtRandom && Matches.ToList() is [_, ..] matches
            ? matches[random.Next(matches.Count)].Id
            : base.GetRandomHint(random);

    /// <summary>The last lone card that would have gone on the one which a draw has just covered.</summary>
    public Card? FindMissedPlay(Card covered) => Data.Tableau
        .LastOrDefault(slot => slot is [var card] && CanPickUp(card) && CheckTripeakCard(card, covered))?.Top;

    protected override bool Fits(Card card, Pile target) =>
        target is { Kind: PileKind.Waste, Top: { } top } && CheckTripeakCard(card, top);
}
