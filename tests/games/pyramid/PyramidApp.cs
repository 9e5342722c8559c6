/*
 * Sets up Pyramid tests, either in the running app or on a bare model. Position and At both go
 * through the private Arrange, which moves the whole deck to match a written layout; At also ends
 * the view's animations so that the table can be touched at once. FindWin reads the deal as laid
 * out, so call it before the first tap, and pass its result to TapThrough, where a null stands for
 * the draw button.
 */
using SolitairePyramid;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Pyramid;

public static class PyramidApp
{
    public static readonly (string, object) ClearAll = ("IsClearAllModeKey", 1);
    public static readonly (string, object) TwoTaps = ("IsAutoTapMoveSetKey", 0);

    public static TestApp Start(GameMode mode = GameMode.Pyramid, params (string, object)[] stored) =>
        TestApp.Start(coins: 1000, stored: stored).OpenTable(mode);

    /// <summary>A game without a table, at a made-up position.</summary>
    public static PyramidSolitaire Position(string pyramid, string stock = "", string waste = "", int recycles = 0)
    {
        // This deal only supplies the 52 cards and the piles; Arrange then moves each card to its
        // written place.
        var game = new PyramidSolitaire(PyramidLogic.Deal(Deck.Standard()));
        game.Arrange(pyramid, stock, waste, recycles);
        return game;
    }

    /// <summary>Fills the slots from the apex, "-" leaving one empty. Other cards have been removed.</summary>
    private static void Arrange(this PyramidSolitaire game, string pyramid, string stock, string waste, int recycles)
    {
        // Slashes count as spaces, so they show the rows to the reader but carry no meaning.
        static string[] Words(string text) => text.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries);

        var data = game.Data;
        // Words meet slots in order from the apex, and slots beyond the last word stay empty. The
        // third value says whether the card lies face up, which holds for all but the stock.
        var named = Words(pyramid).Zip(data.Tableau).Where(place => place.First != "-")
            .Concat(Words(stock).Select(code => (First: code, Second: data.Stock)))
            .Concat(Words(waste).Select(code => (First: code, Second: data.Waste)))
            .Select(place => (place.Second.Id, CardId: data.Card(place.First).Id, place.Second != data.Stock))
            .ToList();
        // Cards not named go to the discard pile, so that the arrangement still accounts for the
        // whole deck.
        var removed = data.Cards.Select(card => card.Id).Order().Except(named.Select(place => place.CardId));
        Assert.True(data.TryArrange([.. named, .. removed.Select(id => (game.Logic.Discard.Id, id, true))]));
        // The stock was laid face down, but its top card is in play and must be open. With an
        // empty stock this does nothing.
        data.Stock.Top?.IsOpened = true;
        game.Logic.RecyclesLeft = recycles;
    }

    extension(TestApp app)
    {
        public PyramidSolitaire PyramidGame => (PyramidSolitaire)app.Game;

        /// <summary>The cards as they were laid out, or lie now.</summary>
        public string Slots => string.Join(' ', app.Table.Tableau);

        public TestApp At(string pyramid, string stock = "", string waste = "", int recycles = 0)
        {
            app.PyramidGame.Arrange(pyramid, stock, waste, recycles);
            app.Stage.View.Finish();
            return app.Step();
        }

        /// <summary>Presses the draw button, and waits out its rest.</summary>
        public TestApp PressDraw() => app.Click(Tag.DRAW).Wait(app.Table.Waste.IsEmpty ? 0.45f : 0.05f);

        /// <summary>The taps that win the untouched deal on the table.</summary>
        public List<Card?> FindWin() => PyramidSolver.Solve(
            [.. app.Table.Tableau.Select(slot => slot[0]), .. app.Table.Stock.Reverse()],
            app.PyramidGame.Logic.ClearsAll)!;

        // Each tap waits for the one before it, because the fold hands the same app along in
        // order.
        public TestApp TapThrough(IEnumerable<Card?> taps) =>
            taps.Aggregate(app, (_, card) => card is null ? app.PressDraw() : app.Tap(card));
    }
}
