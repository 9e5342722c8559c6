namespace SolitairePyramid;

/// <summary>A deal of the deal file, with the order in which its cards go to the table. A restart keeps it.</summary>
public sealed record PyramidDeal : Deal
{
    private PyramidDeal(Deal source, IReadOnlyList<Card> order)
        : base(source) => Order = order;

    /// <summary>The 28 slots from the apex down, then the stock from its top.</summary>
    public IReadOnlyList<Card> Order { get; }

    /// <summary>The deck as it comes, dealt from its end.</summary>
    public static PyramidDeal Random(Deal source) => new(source, [.. source.ReadDeck().Reverse()]);

    /// <summary>Pairing up does not always make a deal winnable, so it is arranged anew until a win is found.</summary>
    public static PyramidDeal Winning(Deal source, bool clearsAll, Random random)
    {
        var deck = source.ReadDeck();
        while (true)
        {
            var winning = new WinningOrder(deck, random);
            var order = clearsAll ? winning.WithPairedStock() : winning.WithShuffledStock(keepPyramid: false);
            if (PyramidSolver.Solve(order, clearsAll) is not null)
                return new PyramidDeal(source, order);
        }
    }

    /// <summary>
    /// A day keeps only its deck line, so all chance comes from that line. The pyramid is the same in every attempt,
    /// with clear-all or without.
    /// </summary>
    public static PyramidDeal Challenge(Deal source, bool clearsAll)
    {
        var (deck, random) = (source.ReadDeck(), new Random(SeedOf(source.DeckLine)));
        while (true)
        {
            var winning = new WinningOrder(deck, random);
            var (paired, shuffled) = (winning.WithPairedStock(), winning.WithShuffledStock(keepPyramid: true));
            if (PyramidSolver.Solve(paired, clearsAll: true) is not null &&
                PyramidSolver.Solve(shuffled, clearsAll: false) is not null)
            {
                return new PyramidDeal(source, clearsAll ? paired : shuffled);
            }
        }
    }

    // Unlike a string's own hash code, this is the same in every run.
    private static int SeedOf(string line) => line.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));
}
