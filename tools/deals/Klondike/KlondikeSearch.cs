/*
 * Steers the best-first search of SolitaireSearch through Klondike, and lays out Klondike games
 * for other classes. For each position, Candidates offers the moves to play, and Estimate scores
 * what each leads to; lower scores are looked at sooner.
 */
using SolitaireKlondike;

namespace Tarvello.Tools.Deals;

/// <summary>Klondike as a careful player sees it: uncover cards, use up the stock, and never bury a low card.</summary>
public sealed class KlondikeSearch(
    IReadOnlyList<Card> deck, int drawCount, ScoringMode scoring = ScoringMode.Standard)
    : SolitaireSearch<FoundationSolitaire>(() => Deal(deck, drawCount, scoring))
{
    private const int FaceUpCost = 5;
    private const int DeckCost = 16;
    private const int FaceDownCost = 30;
    private const int BlockerCost = 6;

    public static FoundationSolitaire Deal(
        IEnumerable<Card> deck, int drawCount, ScoringMode scoring = ScoringMode.Standard) =>
        new(KlondikeLogic.Deal(deck), scoring) { DrawCount = drawCount };

    protected override int Estimate()
    {
        // Stock and waste weigh the same, so a draw leaves the estimate alone. Playing a waste
        // card onto a column lowers it by 16 - 5 = 11, if it buries nothing lower.
        var cost = DeckCost * (Data.Stock.Count + Data.Waste.Count);
        foreach (var column in Data.Tableau)
        {
            var lowest = Card.King;
            for (var i = 0; i < column.Count; i++)
            {
                // A face-up 9 lying anywhere above a 5 costs 5 + 6, whatever their suits.
                cost += (column[i].IsOpened ? FaceUpCost : FaceDownCost) + (column[i].Rank > lowest ? BlockerCost : 0);
                lowest = Math.Min(lowest, column[i].Rank);
            }
        }
        return cost;
    }

    protected override IEnumerable<ContractCommand[]> Candidates()
    {
        // No card still out can need this one, so it is the position's only candidate and the
        // search does not branch.
        if (Game.Logic.FindSafeMoveHome(Data.Tableau) is { } safe)
            return [[safe]];
        return base.Candidates().Where(steps => !steps[0].IsMove || HasAPoint(steps[0]));
    }

    /// <summary>A run is only worth splitting to send the card under it home.</summary>
    private bool HasAPoint(ContractCommand move)
    {
        var card = Data.FindCard(move.IdFrom)!;
        if (Data.FindPile(move.IdTo)!.Kind == PileKind.Foundation)
            return true;
        // An 8 on a face-up 9 moves only if the 9 can go home at once. A king at the bottom of a
        // column stays, as it would only trade one empty column for another.
        return card.Pile.Kind switch
        {
            PileKind.Foundation => Game.Logic.CouldHoldACard(card),
            PileKind.Tableau when card.Below is { } below =>
                !below.IsOpened || Game.Logic.FindFoundation(below) is not null,
            PileKind.Tableau => !card.IsKing,
            _ => true,
        };
    }
}
