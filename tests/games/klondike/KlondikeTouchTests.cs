/*
 * Drives the Klondike table through the app with taps, drags, clicks and resizes, and checks that
 * what is shown stays in step with the game model. KlondikeApp.At opens a written position and
 * Start a dealt one; the input calls return the app, so they chain in the order a player would
 * make them. Time passes only where a test waits or steps, which lets input arrive while cards are
 * still moving. AssertTableMatchesModel is the common check after such a sequence.
 */
using SkiaSharp;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeTouchTests
{
    [Fact]
    public void TapsAndDragsMoveCardsAndMissesChangeNothing()
    {
        // Nothing here takes QD or lets 9H onto it, and 3S is covered by 4S, so the first three
        // gestures must all miss.
        using var app = KlondikeApp.At("[2C] 9H 8S|10S|2H|QD", home: "AH", waste: "3S 4S");
        var start = $"{app.Table}";

        app.Tap("QD").Drag("9H", onto: "QD").Tap("3S").AssertTableMatchesModel();
        Assert.Equal((start, 0), ($"{app.Table}", app.Game.Counters.Moves));
        Assert.Equal(["shake", "shake"], app.Platform.Sounds.TakeLast(2));

        // The uncovered card is taken while it is still turning.
        app.Drag("9H", onto: "10S").Tap("2H").Drag("2C", onto: "4S").TapStock().AssertTableMatchesModel();
        // The run 9H 8S lands on 10S and turns up 2C, 2H goes home onto AH, 4S on the waste
        // refuses 2C, and the tap on the empty stock turns the waste over. The refused drop isn't
        // counted, which leaves three moves.
        Assert.Equal(["2C", "10S 9H 8S", ""], app.Table.Tableau.Take(3).Select(column => $"{column}"));
        Assert.Equal(["put", "bell-2", "shake", "flip"], app.Platform.Sounds.TakeLast(4));
        Assert.Equal((15, 3), (app.Game.Counters.Score, app.Game.Counters.Moves));

        // Undo takes the score back to 0 but counts as a move itself, so three moves and three
        // undos make 6.
        app.Click("Undo").Click("Undo").Click("Undo").AssertTableMatchesModel();
        Assert.Equal((start, 0, 6, 700), ($"{app.Table}", app.Game.Counters.Score, app.Game.Counters.Moves, app.Coins));
    }

    [Theory]
    [InlineData("QH")]
    [InlineData("2H")] // over the mark of the column it leaves, which the held card covers in part
    public void CardsHeldOrTurningInTheAirAreRepaintedWithTheirShadowsAndLeaveNothingBehind(string held)
    {
        using var app = KlondikeApp.At("[2C] [3D] KS QH JC|[4C] 10S|2H|QD");
        using var picture = app.Draw();
        // The surface draws straight into the bitmap's memory, so the pixels can be read after
        // each render without a copy. The bitmap has to outlive the surface, which the reverse
        // order of disposal ensures.
        using var window = SKSurface.Create(picture.Info, picture.GetPixels(), picture.RowBytes);
        var grip = app.PlaceOf(app.Table.Card(held));

        // Tapping the stock first leaves one card turning in the air while the other is picked up.
        app.TapStock().PressAt(grip);
        for (var frame = 1; frame <= 90; frame++)
        {
            // One circle takes 30 frames and passes through the grip point, while its radius grows
            // from under 1 to 60 over the 90 frames. The held card thus sweeps over fresh ground
            // and returns to old.
            var turn = frame * MathF.Tau / 30;
            app.PointAt(grip + new Vector2(MathF.Sin(turn), MathF.Cos(turn) - 1) * 20 * frame / 30);
            app.Runtime.Renderer.Render(window.Canvas);
            // The check repaints everything, which also wipes any stale pixels, so five partly
            // painted frames run between checks to let faults show.
            if (frame % 5 == 0)
                AssertUnchangedByRepaintingAll(app, window, picture);
        }
    }

    [Fact]
    public void TheTableIgnoresTouchesUntilTheDealIsLaidOutAndTheClockWaitsForOne()
    {
        using var app = KlondikeApp.Start();
        // The stock is tapped half a second into the deal and must not draw. The three idle
        // seconds after it must not count either, as the clock starts with the first accepted
        // touch.
        app.Click("New").Click(Tag.RANDOM_SHUFFLE).Wait(0.5f).TapStock().WaitForTable().Wait(3);
        Assert.Equal((0, 0), (app.Game.Counters.Moves, app.Game.Counters.Seconds));
        Assert.Equal(2, app.TapStock().Wait(2.5f).Game.Counters.Seconds);
    }

    [Fact]
    public void AHintShowsItsMoveAndATouchCallsItBackWithoutBeingLost()
    {
        using var app = KlondikeApp.At("9H|10S|AD", stored: ("IsAutoHintSetKey", true));
        var ace = app.Stage.View.ItemOf(app.Table.Card("AD"));
        app.Click("Hint").Wait(0.6f);
        // The hint moves the ace on screen only, to the foundation it would go to; the model still
        // has it in its column.
        Assert.Equal(app.Stage.View.TopPlaceOf(app.Table.Foundations[1]), ace.Position);

        // One tap does both jobs: it ends the hint and moves 9H onto 10S.
        app.Tap("9H").AssertTableMatchesModel();
        Assert.Equal(("10S 9H", false), ($"{app.Table.Tableau[1]}", ace.IsHighlighted));
        // The automatic hint needs a quiet table, so it must stay away for nine seconds after the
        // tap and then come within the next one.
        Assert.False(app.Wait(9).Stage.View.IsMoving);
        app.WaitUntil(() => ace.IsHighlighted, seconds: 1);
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(480, 840, true)]
    [InlineData(1900, 600, true)]
    [InlineData(700, 700, false)]
    public void TheLongestColumnStaysReadableAndClearOfTheBars(int width, int height, bool leftHanded)
    {
        // Six face-down cards under a full run from king to ace make 19, the longest column
        // Klondike can produce.
        using var app = KlondikeApp.At(
            "AC|||[2C] [3C] [4C] [5C] [6C] [7C] KH QS JD 10S 9H 8S 7H 6S 5H 4S 3D 2S AH",
            waste: "JC QC KC",
            stored: ("IsHandSetKey", leftHanded));
        var view = app.Resize((width, height)).AssertTableMatchesModel().Stage.View;

        var room = Rect.Around(Vector2.Zero, Screen.Size).Inset(view.Reserved);
        bool IsInside(Rect card) => room.Contains(card.Min) && room.Contains(card.Max);
        Assert.All(app.Table.Cards, card => Assert.True(IsInside(view.ItemOf(card).WorldBounds), $"{card}"));
        // Y grows upwards, so KH lies above QS and the difference is the visible strip of KH. It
        // must be 13 to 40 percent of a card's height.
        var strip = view.ItemOf(app.Table.Card("KH")).Position.Y - view.ItemOf(app.Table.Card("QS")).Position.Y;
        Assert.InRange(strip / view.Layout.CardSize.Y, 0.13f, 0.4f);
        Assert.Equal(width >= height, view.ItemOf(app.Table.Card("KH")).IsSlim);
        // The origin is the middle of the screen, so a negative X means the left half.
        Assert.Equal(leftHanded, app.PlaceOf(app.Table.Stock).X < 0);
    }

    [Fact]
    public void WhateverAHastyPlayerDoesTheTableAndTheSavedGameFollowTheModel()
    {
        using var app = KlondikeApp.Start(GameMode.Klondike3, coins: 100_000);
        // A fixed seed repeats the same 250 actions on each run, so a failure can be replayed.
        var (random, start) = (new Random(4), $"{app.Table}");
        Card AnyCard() => app.Table.Tableau.Append(app.Table.Waste).SelectMany(pile => pile)
            .Where(app.Game.Logic.CanPickUp).MinBy(_ => random.Next())!;

        for (var turn = 0; turn < 250; turn++)
        {
            // A guard that fails lets the number fall to the next arm: 16 becomes a hint when Undo
            // can't be clicked, and 18 becomes a resize on two turns out of three. Drags go to any
            // column, so many are refused.
            _ = random.Next(20) switch
            {
                < 7 => app.Tap(AnyCard()),
                < 11 => app.Drag(AnyCard(), app.Table.Tableau[random.Next(7)]),
                < 16 => app.TapStock(),
                < 17 when app.Step().CanClick("Undo") => app.Click("Undo"),
                < 18 => app.Click("Hint"),
                < 19 when turn % 3 == 0 => app.Click("Wand"),
                _ => app.Resize(Screen.IsPortrait ? TestApp.Landscape : TestApp.Portrait),
            };
            // Zero to seven steps are often too few for an animation to end, so the next action
            // interrupts it.
            app.Step(random.Next(8));
        }

        app.Wait(1).AssertTableMatchesModel();
        var saved = SavedMatch.Of(app.Game);
        app.Relaunch().OpenTable(GameMode.Klondike3);
        Assert.Equal(saved, SavedMatch.Of(app.Game));
        while (app.Game.CanUndo)
            app.Click("Undo");
        Assert.Equal(start, $"{app.AssertTableMatchesModel().Table}");
    }

    /// <summary>
    /// Pictures drawn as the window draws them, where turned cards take their own quick path. The bars are left out.
    /// </summary>
    private static void AssertUnchangedByRepaintingAll(TestApp app, SKSurface window, SKBitmap picture)
    {
        // Rows are stored from the top down, so the first seven tenths of the bytes are the upper
        // part of the picture, without the bars below.
        var table = picture.RowBytes * picture.Height * 7 / 10;
        // The copy must be taken before the full render, which overwrites the same memory.
        var repainted = picture.GetPixelSpan()[..table].ToArray();
        app.Runtime.Renderer.Render(window.Canvas, everything: true);
        // Colour bytes may differ by up to 2, which leaves room for rounding between the two ways
        // of painting.
        var stale = repainted.Zip(picture.GetPixelSpan()[..table].ToArray(), (a, b) => Math.Abs(a - b) > 2);
        Assert.True(stale.Count(differs => differs) == 0, "Repainting the changes left stale pixels.");
    }
}
