namespace Tarvello.Tools.Deals;

/// <summary>A puzzle as <see cref="BestFirstSearch"/> sees it.</summary>
public interface ISearchProblem<TState, TMove>
{
    TState Start { get; }

    /// <summary>The positions one move away. <paramref name="isNew"/> claims a position's key, once.</summary>
    IEnumerable<Successor<TState, TMove>> Expand(TState state, Func<ulong, bool> isNew);
}

/// <param name="Estimate">How far the position looks from a win, in the unit of one move's cost.</param>
public readonly record struct Successor<TState, TMove>(TMove Move, TState State, int Estimate, bool IsWin);

/// <summary>Always looks next at the position whose moves so far and estimate add up to the least.</summary>
public static class BestFirstSearch
{
    /// <summary>The moves to a win, or null when none turns up among <paramref name="maxPositions"/>.</summary>
    public static List<TMove>? Solve<TState, TMove>(ISearchProblem<TState, TMove> problem, int maxPositions)
    {
        var trail = new List<(int Parent, TMove Move)>();
        var seen = new HashSet<ulong>();
        var frontier = new PriorityQueue<(TState State, int Node, int Depth), (int Cost, int Age)>();
        Func<ulong, bool> isNew = seen.Add;
        frontier.Enqueue((problem.Start, -1, 0), default);

        while (trail.Count < maxPositions && frontier.TryDequeue(out var current, out _))
        {
            foreach (var next in problem.Expand(current.State, isNew))
            {
                trail.Add((current.Node, next.Move));
                if (next.IsWin)
                    return Path(trail);

                // Among equals the newest goes first, which follows a promising line to its end.
                var depth = current.Depth + 1;
                frontier.Enqueue((next.State, trail.Count - 1, depth), (depth + next.Estimate, -trail.Count));
            }
        }
        return null;
    }

    private static List<TMove> Path<TMove>(List<(int Parent, TMove Move)> trail)
    {
        var moves = new List<TMove>();
        for (var node = trail.Count - 1; node >= 0; node = trail[node].Parent)
            moves.Add(trail[node].Move);
        moves.Reverse();
        return moves;
    }
}
