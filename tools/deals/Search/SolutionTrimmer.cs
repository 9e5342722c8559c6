namespace Tarvello.Tools.Deals;

/// <summary>Takes the idle moves out of a solution, so that it is worth watching.</summary>
public static class SolutionTrimmer
{
    /// <summary>
    /// Drops a move, a move and the same card's next one, or a round of the stock, for as long as the rest still wins.
    /// </summary>
    /// <param name="game">The deal at its start.</param>
    public static List<ContractCommand> Trim(List<ContractCommand> solution, Solitaire game)
    {
        for (var before = int.MaxValue; solution.Count < before;)
        {
            before = solution.Count;
            for (var at = 0; at < solution.Count;)
            {
                var shortcuts = solution[at].IsMove ? WithoutMove(solution, at) : WithoutRound(solution, at, game);
                if (shortcuts.FirstOrDefault(rest => Wins(game, rest)) is { } shorter)
                    solution = [.. solution.Take(at), .. shorter];
                else
                    game.Play(solution[at++]);
            }
            Rewind(game, 0);
        }
        return solution;
    }

    private static IEnumerable<List<ContractCommand>> WithoutMove(List<ContractCommand> solution, int at)
    {
        var rest = solution[(at + 1)..];
        yield return rest;

        var again = rest.FindIndex(step => step.IsMove && step.IdFrom == solution[at].IdFrom);
        if (again < 0)
            yield break;
        List<ContractCommand> neither = [.. rest[..again], .. rest[(again + 1)..]];
        yield return neither;
        yield return [rest[again], .. neither];
    }

    /// <summary>The draws and the recycle that bring the stock back to where it is now.</summary>
    private static IEnumerable<List<ContractCommand>> WithoutRound(
        List<ContractCommand> solution, int at, Solitaire game)
    {
        if (!game.Data.HasWaste || game.DeckTurnLimit == 0)
            yield break;
        var taps = 1 + (game.Data.Stock.Count + game.Data.Waste.Count + game.DrawCount - 1) / game.DrawCount;
        yield return [.. solution.Skip(at).Where(step => step.IsMove || --taps < 0)];
    }

    private static bool Wins(Solitaire game, List<ContractCommand> steps)
    {
        var played = game.History.Count;
        var wins = game.PlayAll(steps) && game.Logic.IsComplete;
        Rewind(game, played);
        return wins;
    }

    private static void Rewind(Solitaire game, int steps)
    {
        while (game.History.Count > steps)
            game.Undo();
    }
}
