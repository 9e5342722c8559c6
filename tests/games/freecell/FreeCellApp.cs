using SolitaireFreeCell;
using Tarvello.Games;

namespace Tarvello.Tests.Games.FreeCell;

public static class FreeCellApp
{
    /// <summary>Columns, the cards in the cells and the foundation tops, in <see cref="CardNotation"/>.</summary>
    public static FoundationSolitaire Position(string columns, string cells = "", string home = "", int cellCount = 4)
    {
        var data = FreeCellLogic.CreateTable(cellCount).LayColumns(columns).LayFoundations(home);
        foreach (var (cell, card) in data.Cells.Zip(cells.Split(' ')))
            data.Lay(cell, card);
        return new FoundationSolitaire(new FreeCellLogic(data));
    }

    public static TestApp Start(params (string, object)[] stored) =>
        TestApp.Start(coins: 1000, stored: stored).OpenTable(GameMode.FreeCell);

    /// <summary>Plays a made-up position as today's challenge. The other cards lie in the last column.</summary>
    public static TestApp At(string columns, string cells = "", string home = "", params (string, object)[] stored)
    {
        var game = Position(columns, cells, home);
        game.Data.LayTheRest(game.Data.Tableau[^1], faceUp: true);
        var app = Start(stored);
        app.Stage.StartChallenge(CalendarIOManager.Today, Deal.Prepared(SavedMatch.Of(game)));
        return app.WaitForTable();
    }
}
