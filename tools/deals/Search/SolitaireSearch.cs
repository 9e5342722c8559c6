namespace Tarvello.Tools.Deals;

/// <summary>
/// Searches a deal by playing it under the game's own rules. A game adds <see cref="Estimate"/>, and may narrow
/// <see cref="Candidates"/>. A position is its cards alone, so the game must not count passes while it is searched.
/// </summary>
/// <param name="deal">Deals the game afresh, the same each time.</param>
public abstract class SolitaireSearch<TGame>(Func<TGame> deal) : ISearchProblem<byte[], ContractCommand[]>
    where TGame : Solitaire
{
    public byte[] Start => deal().Data.Pack();

    /// <summary>The game, in the position being looked at.</summary>
    protected TGame Game { get; } = deal();

    protected Data Data => Game.Data;

    /// <summary>A proved solution without idle moves, turn steps included; null when none is found in time.</summary>
    public IReadOnlyList<ContractCommand>? Solve(int maxPositions)
    {
        if (BestFirstSearch.Solve(this, maxPositions) is not { } moves)
            return null;
        var proof = deal();
        var solution = SolutionTrimmer.Trim([.. moves.SelectMany(steps => steps)], deal());
        return proof.PlayAll(solution) && proof.Logic.IsComplete ? [.. proof.Transcript()] : null;
    }

    public IEnumerable<Successor<byte[], ContractCommand[]>> Expand(byte[] state, Func<ulong, bool> isNew)
    {
        Game.ForgetHistory();
        Data.Unpack(state);
        isNew(Key());
        foreach (var steps in Candidates().ToList())
        {
            if (Game.PlayAll(steps) && isNew(Key()))
                yield return new(steps, Data.Pack(), Estimate(), Game.Logic.IsComplete);
            while (Game.CanUndo)
                Game.Undo();
        }
    }

    /// <summary>How far the position looks from a win. The larger its scale against 1 a move, the greedier.</summary>
    protected abstract int Estimate();

    /// <summary>The moves to try, each a few steps played together. Illegal ones are skipped.</summary>
    protected virtual IEnumerable<ContractCommand[]> Candidates()
    {
        foreach (var card in Data.Cards.Where(Game.Logic.CanPickUp))
        {
            foreach (var pile in Data.Piles.Where(pile => Game.Logic.CanAttach(card, pile)))
                yield return [ContractCommand.Move(card, pile)];
        }

        if (Game.CanDraw)
            yield return [Game.NextDraw];
        else if (Game.CanRecycle && !Data.Waste.IsEmpty)
            yield return [ContractCommand.Recycle];
    }

    /// <summary>Equal for positions that play alike: piles of one kind may swap, and so may twin cards.</summary>
    protected virtual ulong Key()
    {
        var key = 0UL;
        foreach (var pile in Data.Piles)
        {
            var hash = (ulong)pile.Kind + 1;
            for (var i = 0; i < pile.Count; i++)
                hash = Hashing.Mix(hash * 131 + Look(pile[i]));
            key += hash;
        }
        return key;
    }

    private static ulong Look(Card card) => (ulong)(Card.IdOf(card.Rank, card.Suit) * 2 + (card.IsOpened ? 1 : 0));
}
