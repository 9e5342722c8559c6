using SolitaireSpider;

namespace Tarvello.Tools.Deals;

/// <summary>
/// Solves Spider a round at a time: tidy the table as far as a best-first search gets, deal onto the tidiest positions,
/// and go on from all of those. A game takes hundreds of moves, so the search runs on light positions of its own; its
/// answer counts only once the game's rules have played it to the end.
/// </summary>
public static class SpiderSearch
{
    private const int PositionsCarriedOver = 2000;

    /// <summary>A proved solution; null when none is found among so many positions in each round.</summary>
    public static IReadOnlyList<ContractCommand>? Solve(IReadOnlyList<Card> deck, int positionsPerRound)
    {
        var game = new SpiderSolitaire(SpiderLogic.Deal(deck));
        List<SpiderPosition> starts = [SpiderPosition.Of(game.Data)];
        foreach (var stock in game.Logic.Stocks.Reverse())
        {
            starts = [.. Explore(starts, positionsPerRound)
                .OrderBy(Cost)
                .Take(PositionsCarriedOver)
                .Select(position => position.Deal(stock))];
        }

        var won = Explore(starts, positionsPerRound).FirstOrDefault(position => position.Disorder == 0);
        return won is not null && won.PlayIn(game) && game.Logic.IsComplete
            ? [.. game.History.Select(played => played.Step)]
            : null;
    }

    private static int Cost(SpiderPosition position) => position.Disorder + position.Depth;

    /// <summary>The positions within reach without dealing, the most promising first.</summary>
    private static IEnumerable<SpiderPosition> Explore(List<SpiderPosition> starts, int count)
    {
        var frontier = new PriorityQueue<SpiderPosition, int>(starts.Select(start => (start, Cost(start))));
        var seen = starts.Select(start => start.Key).ToHashSet();
        var successors = new List<SpiderPosition>();
        for (; count > 0 && frontier.TryDequeue(out var position, out _); count--)
        {
            yield return position;
            successors.Clear();
            position.Expand(successors);
            foreach (var next in successors)
            {
                if (seen.Add(next.Key))
                    frontier.Enqueue(next, Cost(next));
            }
        }
    }
}
