/*
 * Keeps the shuffles that Novice finds easy, one for each id in EasyLevelsNew, and writes them as
 * stage files with no solution. Before writing, each deal is replayed by the hints to count its
 * moves, and the ids take the deals in that order.
 */
namespace Tarvello.Tools.Deals;

/// <summary>The deals that a new Klondike player gets first, a file for each.</summary>
public sealed class EasySet() : DealSet("klondike-easy", CustomStageLoader.EasyLevelsNew.Count)
{
    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        return Novice.FindsEasy(deck, random) ? Deal.Of(deck) : null;
    }

    /// <summary>The shortest games come first.</summary>
    public override void Write(IReadOnlyList<Deal> deals, DirectoryInfo root)
    {
        var ids = CustomStageLoader.EasyLevelsNew;
        foreach (var (id, deal) in ids.Zip(deals.OrderBy(MovesByHints)))
            WriteStage(root, id, isGuide: false, deal);
    }

    public static void WriteStage(DirectoryInfo root, int level, bool isGuide, Deal deal) => WriteFile(
        root,
        $"content/{CustomStageLoader.PathOf(level, isGuide)}",
        CustomStageLoader.Write([.. deal.ReadDeck().Select(card => (card.Rank, (int)card.Suit))]));

    private static int MovesByHints(Deal deal)
    {
        var game = KlondikeSearch.Deal(deal.ReadDeck(), drawCount: 1);
        // Played only to run up the game's own move counter, so the result is not needed.
        Novice.WinsByHints(game);
        return game.Counters.Moves;
    }
}
