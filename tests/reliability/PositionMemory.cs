using Tarvello.Games;

namespace Tarvello.Tests.Reliability;

/// <summary>Remembers where each line of play led, to see that undo leads back to exactly there.</summary>
internal sealed class PositionMemory
{
    private readonly List<(PlayedStep[] History, byte[] Position)> _line = [];
    private Solitaire? _game;

    public void Check(Solitaire game)
    {
        // With nothing to undo, the game may have forgotten its steps or be showing a solution.
        if (game != _game || !game.CanUndo)
            _line.Clear();
        _game = game;
        var position = game.Data.Pack();
        while (_line is [.., var (history, _)] && !history.SequenceEqual(game.History.Take(history.Length)))
            _line.RemoveAt(_line.Count - 1);

        if (_line is not [.., var last] || last.History.Length < game.History.Count)
            _line.Add(([.. game.History], position));
        else if (!last.Position.SequenceEqual(position))
            Assert.Fail($"The same {game.History.Count} steps have led to another position:\n{game.Data}");
    }
}
