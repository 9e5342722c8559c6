using System.Runtime.CompilerServices;
using SolitaireSpider;

namespace Tarvello.Tools.Deals;

/// <summary>Ten columns of the Spider search, and the way that led to them.</summary>
internal sealed class SpiderPosition
{
    private const int NoColumn = -1;

    private readonly Columns _columns;
    private readonly SpiderPosition? _previous;
    private readonly (int From, int Count, int To) _move;

    private SpiderPosition(in Columns columns, SpiderPosition? previous, (int From, int Count, int To) move)
    {
        (_columns, _previous, _move) = (columns, previous, move);
        Depth = previous is null ? 0 : previous.Depth + 1;
        foreach (var column in _columns)
        {
            Disorder += column?.Disorder ?? 0;
            Key += column?.Key ?? 0;
        }
    }

    public int Depth { get; }

    /// <summary>How much work the table looks like; none when it is empty.</summary>
    public int Disorder { get; }

    /// <summary>Equal for positions whose columns differ only in their order.</summary>
    public ulong Key { get; }

    public static SpiderPosition Of(Data data)
    {
        var columns = new Columns();
        for (var i = 0; i < SpiderLogic.ColumnCount; i++)
            columns[i] = SpiderColumn.Of(data.Tableau[i]);
        return new SpiderPosition(columns, previous: null, move: default);
    }

    public SpiderPosition Deal(Pile stock)
    {
        var columns = _columns;
        for (var i = 0; i < SpiderLogic.ColumnCount; i++)
            columns[i] = SpiderColumn.Put(columns[i], stock[stock.Count - 1 - i]);
        return new SpiderPosition(columns, this, (NoColumn, 0, NoColumn));
    }

    /// <summary>Adds the positions one move away. A run is only split to make a longer one.</summary>
    public void Expand(List<SpiderPosition> successors)
    {
        for (var from = 0; from < SpiderLogic.ColumnCount; from++)
        {
            if (_columns[from] is not { } source)
                continue;
            var triedEmpty = false;
            for (var to = 0; to < SpiderLogic.ColumnCount; to++)
            {
                if (_columns[to] is { } target)
                {
                    var count = target.Card.Rank - source.Card.Rank;
                    var isLonger = target.Card.Suit == source.Card.Suit && target.RunLength + count > source.RunLength;
                    if (count == source.RunLength || (count > 0 && count < source.RunLength && isLonger))
                        successors.Add(Move(from, count, to));
                }
                else if (!triedEmpty)
                {
                    triedEmpty = true;
                    successors.Add(Move(from, source.RunLength, to));
                }
            }
        }
    }

    /// <summary>Plays the way to this position in the real game. False if its rules refuse a step.</summary>
    public bool PlayIn(SpiderSolitaire game)
    {
        var moves = new Stack<(int From, int Count, int To)>();
        for (var position = this; position._previous is not null; position = position._previous)
            moves.Push(position._move);

        var columns = game.Data.Tableau;
        return moves.All(move => game.Play(move.From == NoColumn
            ? ContractCommand.Draw()
            : ContractCommand.Move(columns[move.From][^move.Count], columns[move.To])));
    }

    private SpiderPosition Move(int from, int count, int to)
    {
        var columns = _columns;
        columns[to] = columns[from]!.MoveOnto(columns[to], count);
        columns[from] = columns[from]!.Without(count);
        return new SpiderPosition(columns, this, (from, count, to));
    }

    [InlineArray(SpiderLogic.ColumnCount)]
    private struct Columns
    {
        private SpiderColumn? _first;
    }
}
