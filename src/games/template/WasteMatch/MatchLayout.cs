namespace Tarvello.Games;

/// <summary>A place that cards are dealt to. Those of a covered slot lie face down until it is uncovered.</summary>
/// <param name="CoveredBy">The numbers of the slots that lie on this one.</param>
public sealed record Slot(IReadOnlyList<int> CoveredBy, int Cards = 1);

/// <summary>Slots that pay a bonus when all of them are empty.</summary>
/// <param name="Tag">What the banner says.</param>
public sealed record BonusGroup(string Tag, IReadOnlyList<int> Slots);

/// <summary>The tableau of a waste-matching game, as far as its rules care. Slots are dealt in order.</summary>
public record MatchLayout(IReadOnlyList<Slot> Slots, IReadOnlyList<BonusGroup> Groups)
{
    private const int WasteId = -99;
    private const int FirstSlotId = -400;

    /// <summary>The cards that the deal leaves in the stock.</summary>
    public int StockCards => Deck.Size - Slots.Sum(slot => slot.Cards) - 1;

    /// <summary>Fills the slots, turns the next card onto the waste, and leaves the rest as the stock.</summary>
    public Data Deal(IEnumerable<Card> deck)
    {
        var data = new Data([Piles.Stock(), Piles.Waste(WasteId), .. Piles.Columns(Slots.Count, FirstSlotId)]);
        foreach (var (pile, slot) in data.Tableau.Zip(Slots))
            pile.CoveredBy = [.. slot.CoveredBy.Select(number => data.Tableau[number])];
        return new Dealer(data, deck)
            .ByColumn(i => Slots[i].CoveredBy.Count > 0 ? (Slots[i].Cards, 0) : (0, Slots[i].Cards))
            .To(data.Waste, faceUp: 1)
            .RestToStock()
            .Data;
    }
}
