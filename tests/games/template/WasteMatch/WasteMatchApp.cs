using SolitaireGolfRelaxed;
using SolitaireTripeaks;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template.WasteMatch;

/// <summary>Tri-peaks and golf, at a dealt table or a made-up one.</summary>
public static class WasteMatchApp
{
    public static TheoryData<GameMode, int> Layouts => new()
    {
        { GameMode.Tripeaks, 0 },
        { GameMode.Tripeaks, 1 },
        { GameMode.Tripeaks, 2 },
        { GameMode.Tripeaks, 3 },
        { GameMode.Golf, 0 },
    };

    public static WasteMatchGame RulesOf(GameMode mode) => mode == GameMode.Golf ? GolfGame.Rules : TripeaksGame.Rules;

    public static TestApp Start(GameMode mode, int layout = 0) =>
        TestApp.Start(1000, stored: [("Tripeaks_Setting", LayoutRecord($"[{layout}]"))]).OpenTable(mode);

    public static string LayoutRecord(string layouts) =>
        $$$"""{"settings":{"layouts":"{\"private_ad\":{{{layouts}}}}"}}""";

    /// <summary>Lays a position out. The cards that it does not name lie at the bottom of the waste.</summary>
    /// <param name="slots">The slots in order, separated by "|".</param>
    /// <param name="stock">The card that is drawn first comes last.</param>
    public static void Arrange(this Data data, string slots, string waste, string stock = "")
    {
        var named = data.Tableau.Zip(slots.Split('|')).Append((data.Waste, waste)).Append((data.Stock, stock))
            .SelectMany(it => it.Item2.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(code => (Pile: it.Item1.Id, Card: data.Card(code).Id, FaceUp: true)))
            .ToList();
        var others = data.Cards.Where(card => named.All(place => place.Card != card.Id));
        Assert.True(data.TryArrange([.. others.Select(card => (data.Waste.Id, card.Id, true)), .. named]));
        foreach (var card in data.Cards)
            card.IsOpened = card.Pile != data.Stock && !card.Pile.IsCovered;
    }

    extension(TestApp app)
    {
        public WasteMatchSolitaire Match => (WasteMatchSolitaire)app.Game;

        /// <summary>The shipped solution of the deal on the table.</summary>
        public IReadOnlyList<ContractCommand> Proof
        {
            get
            {
                var (layout, cards) = ((ArrangedDeal)app.Stage.Deal).Order;
                var proofs = new SolutionAsset(Content.ReadText(RulesOf(SolitaireGlobal.nowGameMode).DealFile(layout)));
                return proofs.Single(deal => deal.DeckLine == CalendarParser.DeckLine(cards)).ReadSolution();
            }
        }

        /// <inheritdoc cref="Arrange"/>
        public TestApp At(string slots, string waste, string stock = "")
        {
            app.Table.Arrange(slots, waste, stock);
            app.Stage.View.Finish();
            return app;
        }

        /// <summary>Plays steps by tapping, and sits out the lock after each match.</summary>
        public TestApp TapThrough(IEnumerable<ContractCommand> steps)
        {
            var pause = RulesOf(SolitaireGlobal.nowGameMode).TapLock + 0.05f;
            foreach (var step in steps)
            {
                var played = app.Game.History.Count;
                if (step.IsMove)
                    app.Tap(app.Table.FindCard(step.IdFrom)!).Wait(pause);
                else
                    app.TapStock();
                Assert.True(app.Game.History.Count > played, $"{step} was not played:\n{app.Table}");
            }
            return app;
        }

        /// <summary>Waits, and names the cards that lay aside from their places at some time.</summary>
        public string Shaken(float seconds = 0.5f)
        {
            var shaken = new SortedSet<string>();
            for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            {
                shaken.UnionWith(app.Step().Table.Cards.Select(app.Stage.View.ItemOf)
                    .Where(item => !item.Move.IsFlying && Math.Abs(item.Position.X - item.Move.Rest.Position.X) > 8)
                    .Select(item => item.Card.Code));
            }
            return string.Join(' ', shaken);
        }
    }
}
