namespace SolitairePyramid;

/// <summary>
/// Finds a win between two frames, which is why it plays on bits rather than on the model: bit n stands for card n of
/// the deal. It pairs cards only as a single tap would, and makes do with three passes, so its wins hold in every mode.
/// </summary>
public sealed class PyramidSolver
{
    public const int Recycles = 2;

    private const int MostPositions = 20_000;
    private const int PressDraw = -1;
    private const ulong AllSlots = (1UL << PyramidShape.Slots) - 1;
    private const ulong AllCards = (1UL << Deck.Size) - 1;

    private static readonly ulong[] Covers =
    [
        .. Enumerable.Range(0, PyramidShape.Slots)
            .Select(slot => PyramidShape.CoversOf(slot).Aggregate(0UL, (mask, cover) => mask | Bit(cover))),
    ];

    private readonly IReadOnlyList<Card> _order;
    private readonly ulong _goal;
    private readonly ulong[] _ofRank = new ulong[Card.King + 1];
    private readonly Dictionary<ulong, int> _recyclesWhenSeen = [];
    private readonly Stack<int> _taps = [];

    private PyramidSolver(IReadOnlyList<Card> order, bool clearsAll)
    {
        (_order, _goal) = (order, clearsAll ? AllCards : AllSlots);
        foreach (var (index, card) in order.Index())
            _ofRank[card.Rank] |= Bit(index);
    }

    /// <summary>The cards to tap, with null for a press of the draw button. Null if no win turns up in time.</summary>
    public static List<Card?>? Solve(IReadOnlyList<Card> order, bool clearsAll)
    {
        var solver = new PyramidSolver(order, clearsAll);
        return solver.Search(AllCards, PyramidShape.Slots, Recycles)
            ? [.. solver._taps.Select(tap => tap == PressDraw ? null : order[tap])]
            : null;
    }

    private static ulong Bit(int index) => 1UL << index;

    private static ulong Lowest(ulong cards) => cards & (~cards + 1);

    private static ulong Highest(ulong cards) => cards == 0 ? 0 : Bit(BitOperations.Log2(cards));

    private static ulong FreeSlots(ulong left)
    {
        var free = 0UL;
        for (var slots = left & AllSlots; slots != 0; slots &= slots - 1)
        {
            if ((Covers[BitOperations.TrailingZeroCount(slots)] & left) == 0)
                free |= Lowest(slots);
        }

        return free;
    }

    /// <param name="left">The cards still in play.</param>
    /// <param name="next">Where the stock begins. The cards between the pyramid and there are the waste.</param>
    private bool Search(ulong left, int next, int recycles)
    {
        if ((left & _goal) == 0)
            return true;

        var stock = Lowest(left & ~(Bit(next) - 1));
        var waste = Highest(left & ~AllSlots & (Bit(next) - 1));
        var top = stock == 0 ? Deck.Size : BitOperations.Log2(stock);
        if (!IsNew(left | ((ulong)top << Deck.Size), recycles))
            return false;

        var free = FreeSlots(left);
        var playable = free | stock | waste;

        // Taking a king never does harm, so nothing else need be tried.
        if (Lowest(playable & _ofRank[Card.King]) is not 0 and var king)
            return Note(BitOperations.Log2(king), Search(left ^ king, next, recycles));

        for (var cards = playable; cards != 0; cards &= cards - 1)
        {
            var card = BitOperations.TrailingZeroCount(cards);
            var partners = playable & _ofRank[PyramidLogic.PairSum - _order[card].Rank];

            // The stock's top comes later in the deal than the waste's, and so is preferred to it.
            var partner = Highest((partners & free) != 0 ? partners & free : partners);
            if (partner != 0 && Note(card, Search(left ^ Bit(card) ^ partner, next, recycles)))
                return true;
        }

        return Note(PressDraw, stock != 0
            ? Search(left, top + 1, recycles)
            : recycles > 0 && waste != 0 && Search(left, PyramidShape.Slots, recycles - 1));
    }

    private bool IsNew(ulong position, int recycles)
    {
        if (_recyclesWhenSeen.Count >= MostPositions || _recyclesWhenSeen.GetValueOrDefault(position, -1) >= recycles)
            return false;
        _recyclesWhenSeen[position] = recycles;
        return true;
    }

    /// <summary>A win is found at its end, so its taps are stacked up last first.</summary>
    private bool Note(int tap, bool wins)
    {
        if (wins)
            _taps.Push(tap);
        return wins;
    }
}
