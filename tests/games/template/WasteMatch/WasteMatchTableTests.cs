/*
 * Touches a table once or a few times and checks the answer in cards, shakes, sounds, score and
 * coins. Most tests set up a tiny position with At, whose unnamed cards go under the waste, and
 * then tap or click. The waits are part of the tests, since locks, banners and idle hints depend
 * on the time that has passed. App starts with 1000 coins, so the expected balances show the price
 * of an undo or the wand.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template.WasteMatch;

/// <summary>What the table answers to single touches.</summary>
public class WasteMatchTableTests
{
    [Fact]
    public void AMatchRingsItsBellLocksTheTableAndShowsItsBonus()
    {
        using var app = WasteMatchApp.Start(GameMode.Tripeaks).At("QC|KC|5C", waste: "JH", stock: "9D");
        Assert.DoesNotContain(app.Platform.Sounds, sound => sound.Contains("deal"));
        // Cleared after the setup, so that the list checked below begins with the first tap.
        app.Platform.Sounds.Clear();

        // KC and the stock are tapped while the table is still locked by the first match. Both
        // taps must be lost, which leaves QC on the waste and the score at 550.
        app.Tap("QC").Tap("KC").TapStock().Wait(0.1f).Screenshot("Tripeaks-flight").Wait(0.4f);
        Assert.Equal(("QC", 550), (app.Table.Waste.Top!.Code, app.Game.Counters.Score));
        Assert.Equal(["touch", "bell-12", "row-clear"], app.Platform.Sounds.Select(Path.GetFileNameWithoutExtension));
        Assert.True(app.Screenshot("Tripeaks-banner").Shows("Peak cleared!"));

        // The lock is over by now, so the same tap on KC counts. This second peak brings the bonus
        // of 1000.
        Assert.True(app.Wait(0.3f).Tap("KC").Wait(1.7f).Screenshot("Tripeaks-bonus").Shows("+1000"));
        Assert.False(app.Click("Undo").Shows("+1000"));
    }

    /// <summary>
    /// Both 8C and 10C fit 9H, and the last argument says which of them each game points out after
    /// the draw.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Tripeaks, "5C|8C|10C", "10C")]
    [InlineData(GameMode.Golf, "5C|8C|3D 10C", "8C")]
    public void AMissAHintAndThePlayThatADrawPassedOverShake(GameMode mode, string slots, string passedOver)
    {
        using var app = WasteMatchApp.Start(mode).At(slots, waste: "9H", stock: "2S KD");

        Assert.Equal("5C", app.Tap("5C").Shaken());
        Assert.False(app.Game.CanUndo);
        Assert.Equal("8C 9H", app.Click("Hint").Shaken());
        app.Screenshot($"{mode}-hint");
        // Other cards may be aside as well during a draw, so only the tableau cards are kept, and
        // Single insists on exactly one.
        Assert.Equal(passedOver, app.TapStock().Shaken().Split(' ').Intersect(["5C", "8C", "10C"]).Single());
        // KD is on the waste now and fits no column, so the hint points to the stock, whose next
        // card is 2S.
        Assert.Equal("2S", app.Click("Hint").Shaken());
        // Only the two presses of the button are logged as hints; the shakes after a miss and a
        // draw are not.
        Assert.Equal(2, app.Events.Count(entry => entry.Contains("Hint")));
    }

    [Theory]
    [InlineData(GameMode.Tripeaks, "")]
    [InlineData(GameMode.Golf, "8C")]
    public void TheIdleHintComesOnceInTripeaksAndAgainInGolf(GameMode mode, string second)
    {
        using var app = WasteMatchApp.Start(mode).At("5C|8C", waste: "9H", stock: "2S KD");
        GameSettings.Instance.IsAutoHintSet = true;

        app.Tap("5C").Wait(1);
        // The tuple is evaluated from left to right, so these are two successive stretches of ten
        // seconds.
        Assert.Equal(("8C", second), (app.Shaken(10), app.Shaken(10)));

        Assert.Equal("2S", app.TapStock().Wait(1).Click("Hint").Wait(1).Shaken(10));
    }

    [Theory]
    [InlineData(GameMode.Tripeaks, 0, 900)]
    [InlineData(GameMode.Golf, 10, 1000)]
    public void ADrawScoresAndItsUndoCostsAsTheGameSays(GameMode mode, int score, int coins)
    {
        using var app = WasteMatchApp.Start(mode).TapStock();
        Assert.Equal(score, app.Game.Counters.Score);

        app.Click("Undo").AssertTableMatchesModel();

        // The counter starts at 1, and the draw and its undo add one each, which makes 3. The undo
        // costs 100 coins in tri-peaks and nothing in golf.
        Assert.Equal((0, 3, coins), (app.Game.Counters.Score, app.Game.Counters.Moves, app.Coins));
    }

    [Fact]
    public void AVisitToTheCalendarKeepsTheTableButNotItsUndoSteps()
    {
        using var app = WasteMatchApp.Start(GameMode.Golf).TapStock();
        var table = $"{app.Table}";

        app.Click("Daily").Wait(0.5f).Press(Key.Escape).WaitForTable();

        Assert.Equal((table, false), ($"{app.Table}", app.Stage.CanUndo));
    }

    /// <summary>
    /// The waste starts with one card. Two draws make 3, which all go back; seven draws make 8, of
    /// which 5 go back and 3 stay.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(7, false, 3)]
    [InlineData(7, true, 3)]
    public void TheWandReturnsTheOldestCardsUndisturbed(int draws, bool goesHome, int left)
    {
        using var app = WasteMatchApp.Start(GameMode.Golf).TapThrough(Enumerable.Repeat(ContractCommand.Draw(), draws));
        var (before, returned) = ($"{app.Table}", app.Table.Waste.SkipLast(left).ToList());

        // The tap on the stock falls into the automatic phase and must not disturb the returning
        // cards.
        app.Click("Wand").WaitUntil(() => app.Stage.Phase == StagePhase.Automatic).TapStock();
        Assert.False(app.Stage.CanUndo);
        (goesHome ? app.Click("Home").Open(GameMode.Golf) : app).WaitForTable().AssertTableMatchesModel();

        // The returned cards lie on top of the stock in their waste order, so the newest of them
        // is drawn first.
        Assert.Equal(returned, app.Table.Stock.TakeLast(returned.Count));
        // The wand takes 150 coins but adds no move: 1 at the start plus the draws.
        Assert.Equal((left, draws + 1, 850), (app.Table.Waste.Count, app.Game.Counters.Moves, app.Coins));
        // Each returned card is an undo step of its own.
        returned.ForEach(_ => app.Click("Undo"));
        Assert.Equal(before, $"{app.AssertTableMatchesModel().Table}");
    }

    [Theory]
    [InlineData(GameMode.Tripeaks)]
    [InlineData(GameMode.Golf)]
    public void AcceptingTheWandBringsADeadTableBackToLife(GameMode mode)
    {
        using var app = WasteMatchApp.Start(mode).At("5C", waste: "9H", stock: "KD");

        app.TapStock().Wait(1).Click(app.Find<MagicNoticeDialog>().FindAll<Button>().Last()).Wait(2.5f);

        // The draw emptied the stock, so its 5 cards all come from the wand.
        Assert.Equal((5, 850, StagePhase.Playing), (app.Table.Stock.Count, app.Coins, app.Stage.Phase));
    }

    [Fact]
    public void AnUndoPaidByAnAdTakesBackTheOfferThatCameUpMeanwhile()
    {
        using var app = WasteMatchApp.Start(GameMode.Tripeaks).At("5C", waste: "9H", stock: "KD");
        // Without coins the undo has to be paid for by watching an ad, and the dead table's offer
        // can come up in that time.
        App.Instance.CurrencyModel.Coin = 0;

        app.TapStock().Click("Undo").WatchAd().Wait(1);

        Assert.Equal(("KD", false), ($"{app.Table.Stock.Top?.Code}", app.Shows<MagicNoticeDialog>()));
    }

    [Theory]
    [MemberData(nameof(WasteMatchApp.Layouts), MemberType = typeof(WasteMatchApp))]
    public void WasteAndStockStayBetweenTheBarsAtAnySizeAlsoWhenTheWandHasSwollenTheStock(GameMode mode, int layout)
    {
        using var app = WasteMatchApp.Start(mode, layout).At("5C", waste: "9H");
        // At left 51 cards in the waste. Returning them until one remains makes the stock far
        // larger than a deal does.
        while (app.Table.Waste.Count > 1)
            app.Stage.Perform(app.Match.ReturnOldestCard);

        foreach (var size in ((int, int)[])[TestApp.Portrait, TestApp.Landscape, (700, 680), (1280, 420)])
        {
            var view = app.Resize(size).AssertTableMatchesModel().Stage.View;
            // The room is the view, centred on the origin, less the strips reserved for the bars.
            var room = Rect.Around(Vector2.Zero, view.Size).Inset(view.Reserved);
            var cards = app.Table.Stock.Concat(app.Table.Waste)
                .Select(card => Rect.Around(view.ItemOf(card).Position, view.Layout.CardSize));
            Assert.All(cards, card => Assert.True(room.Contains(card.Min) && room.Contains(card.Max), $"{size}"));
        }
    }

    [Theory]
    [InlineData(GameMode.Tripeaks, 0, -1)]
    [InlineData(GameMode.Tripeaks, 3, -1)]
    [InlineData(GameMode.Golf, 0, 1)]
    public void OnlyTripeaksMirrorsItsStockForTheLeftHand(GameMode mode, int layout, int mirror)
    {
        using var app = WasteMatchApp.Start(mode, layout);
        var before = app.PlaceOf(app.Table.Stock);

        GameSettings.Instance.IsHandSet = true;
        app.Stage.SettingUpdateView();

        // A mirror of -1 expects the same distance on the other side of the centre; 1 expects no
        // change.
        Assert.Equal(mirror * before.X, app.AssertTableMatchesModel().PlaceOf(app.Table.Stock).X, tolerance: 1);
        app.ScreenshotBothWays($"{mode}-{layout}-left");
    }
}
