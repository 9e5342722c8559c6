using Tarvello.Games;

namespace Tarvello.Tests;

/// <summary>Playing cards with the pointer, in any game. Cards are named as in <see cref="CardNotation"/>.</summary>
public static class TableActions
{
    extension(TestApp app)
    {
        public StageManager Stage => (StageManager)SolitaireGlobal.GetStageManager()!;

        public Solitaire Game => app.Stage.Solitaire;

        public Data Table => app.Game.Data;

        /// <summary>The codes of the highlighted cards, sorted.</summary>
        public string LitCards => string.Join(' ', app.Table.Cards
            .Where(card => app.Stage.View.ItemOf(card).IsHighlighted).Select(card => card.Code).Order());

        /// <summary>Turns the auto-complete switch of the settings off and on again, and goes back to the table.</summary>
        public TestApp TouchAutoCompleteSwitch() => app.Click("Settings")
            .Click(Tag.VIEWING_AUTO_COMPLETE).Click(Tag.VIEWING_AUTO_COMPLETE).Press(Key.Escape).Wait(1);

        /// <summary>Plays the hint, or else draws, in any game, and waits for the cards to settle.</summary>
        public TestApp MakeAMove()
        {
            app.Stage.OnClickAnywhere();
            var hint = app.Game.Logic.GetHint(Rng.Source);
            Assert.True((hint is { } step && app.Stage.Play(step)) || app.Stage.Play(app.Game.NextDraw));
            return app.Wait(2);
        }

        /// <summary>Starts a mode from home and waits for its deal.</summary>
        public TestApp OpenTable(GameMode mode) => app.Open(mode).WaitForTable();

        /// <summary>Waits until the cards take touches.</summary>
        public TestApp WaitForTable() => app.Step().WaitUntil(
            () => SolitaireGlobal.GetStageManager() is StageManager { Phase: StagePhase.Playing } stage &&
                app.Runtime.Pointer.CanReach(stage.View),
            failure: () => $"The table is not ready: {(SolitaireGlobal.GetStageManager() as StageManager)?.Phase}.");

        /// <summary>A point of the window at which the card shows.</summary>
        public Vector2 PlaceOf(Card card)
        {
            var shown = app.ShownPlacesOf(card).ToList();
            Assert.True(shown.Count > 0, $"{card.Code} is hidden:\n{app.Table}");
            return shown[0];
        }

        public IEnumerable<Vector2> ShownPlacesOf(Card card)
        {
            var view = app.Stage.View;
            var points =
                from y in (float[])[0, 0.4f, 0.485f, -0.4f]
                from x in (float[])[0, -0.4f, 0.4f]
                select view.ItemOf(card).Move.Rest.Position + new Vector2(x, y) * view.Layout.CardSize;
            return points.Where(point => view.CardAt(point) == card).Select(point => view.ToWorld(point));
        }

        /// <summary>The middle of a pile's top card, or of its base.</summary>
        public Vector2 PlaceOf(Pile pile) => app.Stage.View.ToWorld(app.Stage.View.TopPlaceOf(pile));

        public TestApp Tap(string card) => app.Tap(app.Table.Card(card));

        public TestApp Tap(Card card) => app.Click(app.PlaceOf(card));

        public TestApp Tap(Pile pile) => app.Click(app.PlaceOf(pile));

        public TestApp TapStock() => app.Tap(app.Table.Stock);

        /// <summary>Draw one follows a solution's draw of several cards a card at a time.</summary>
        public TestApp TapStock(int times)
        {
            for (var tap = 0; tap < times; tap++)
                app.TapStock();
            return app;
        }

        public TestApp Drag(string card, string onto) => app.Drag(app.Table.Card(card), app.Table.Card(onto).Pile);

        public TestApp Drag(Card card, Pile onto)
        {
            var view = app.Stage.View;
            var grip = app.PlaceOf(card);
            return app.Drag(grip, grip + view.TopPlaceOf(onto) - view.ItemOf(card).Move.Rest.Position);
        }

        /// <summary>
        /// Plays steps by dragging and by tapping the stock, as fast as the pointer can, and checks each.
        /// </summary>
        public TestApp PlayByHand(IEnumerable<ContractCommand> steps)
        {
            foreach (var step in steps.Where(step => step.Action != ContractCommand.State.TurnCard))
            {
                var played = app.Game.History.Count;
                if (step.IsMove)
                    app.Drag(app.Table.FindCard(step.IdFrom)!, app.Table.FindPile(step.IdTo)!);
                else if (step.IsDraw && app.Game.DrawCount == 1)
                    app.TapStock(times: step.DrawCount);
                else
                    app.TapStock();
                Assert.True(app.Game.History.Count > played, $"{step} was not played:\n{app.Table}");
            }
            return app;
        }

        /// <summary>
        /// Plays the deal's solution by hand up to the result window. Half-way it relaunches, and checks that the game
        /// comes back as it was.
        /// </summary>
        public TestApp WinWithARelaunchHalfWay()
        {
            var (mode, solution) = (SolitaireGlobal.nowGameMode, app.Stage.Deal.ReadSolution());
            var half = solution.Count / 2;
            app.PlayByHand(solution.Take(half)).AssertTableMatchesModel().ScreenshotBothWays($"{mode}-midgame");

            object State() =>
                ($"{app.Table}", app.Game.Counters.Moves, app.Game.Counters.Seconds, app.Game.History.Count);
            var before = State();
            app.Relaunch().OpenTable(mode).AssertTableMatchesModel();
            Assert.Equal(before, State());

            app.PlayByHand(solution.Skip(half)).Click("SkipDance").Find<ResultWindowScreen>();
            Assert.Equal(1, App.Instance.GameStatic.PassLevelNum);
            return app;
        }

        /// <summary>Goes from the result window through the chest, claiming the plain reward.</summary>
        public TestApp TakeReward() =>
            app.Click(Tag.REWARDS_TIME).Click(app.Find<OpenChestButton>()).Click(Tag.CLAIM).Click(Tag.THANKS);

        /// <summary>Lets the cards come to rest, and checks that what is drawn is what the model holds.</summary>
        public TestApp AssertTableMatchesModel()
        {
            var view = app.Stage.View;
            app.Step().WaitUntil(() => view.IsAtRest, failure: () => "The cards do not come to rest.");
            foreach (var pile in app.Table.Piles.Where(pile => !pile.IsEmpty))
            {
                var items = pile.Select(view.ItemOf).ToList();
                var places = view.Layout.PosesOf(pile).Select(pose => pose.Position);
                Assert.Equal(places, items.Select(item => item.Position));
                Assert.Equal(pile.Select(card => card.IsOpened), items.Select(item => item.IsOpened));
                Assert.Equal(items.OrderBy(item => item.SiblingIndex), items, ReferenceEqualityComparer.Instance);
            }
            return app;
        }
    }

    /// <summary>The preferences that make a game with a layout-and-log save open at this position.</summary>
    public static (string Key, object Value)[] Stored(this SavedMatch match, GameDescription game) =>
    [
        (game.Key("DataInMatch"), match.Layout),
        (game.Key("ClickCard"), match.Log),
        (game.Key("StatusInMatch"), match.Status),
    ];
}
