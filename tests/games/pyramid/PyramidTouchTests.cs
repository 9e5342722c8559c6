/*
 * Plays Pyramid through the running app and checks selection, score, coins, the stock, hints and
 * the wand. Start opens the app and At lays a position written as text, with slashes between the
 * rows and the top card of the stock last. The taps, clicks and waits that follow run in the order
 * they are chained, and a step without a Wait before it reaches the table while earlier effects
 * may still be playing. Several tests depend on that, so adding or dropping a Wait changes what
 * they prove.
 */
using SolitairePyramid;
using Tarvello.Games;
using static Tarvello.Tests.Games.Pyramid.PyramidApp;

namespace Tarvello.Tests.Games.Pyramid;

public class PyramidTouchTests
{
    [Fact]
    public void ASelectionSurvivesAKingButNotAMissADrawOrAnUndo()
    {
        using var app = Start(stored: TwoTaps).At("2C / 3C 4C / 6S KD 7H", stock: "9D 8D 5D");
        var stage = (PyramidStageManager)app.Stage;

        // Tapping 6S again or the covered 3C leaves 6S selected, and so does KD, which makes 13
        // alone and scores 50.
        app.Tap("6S").Tap("6S").Tap("3C").Tap("KD");
        Assert.Equal(("6S", 50), (stage.Selected?.Code, app.Game.Counters.Score));
        app.Click("Undo");
        Assert.Null(stage.Selected);
        // 6 and 5 make 11, so the second tap is a miss and clears the selection.
        app.Tap("6S").Tap("5D");
        Assert.Null(stage.Selected);
        app.Tap("6S").PressDraw();
        Assert.Null(stage.Selected);

        app.Platform.Sounds.Clear();
        // The score is 50 and not 100 because the undo above took back the king's 50.
        app.Tap("7H").Tap("6S").AssertTableMatchesModel();
        Assert.Equal((PileKind.Discard, 50), (app.Table.Card("6S").Pile.Kind, app.Game.Counters.Score));
        Assert.Contains(app.Platform.Sounds, sound => sound.Contains("bell") && sound.Contains('7'));
    }

    [Fact]
    public void HastyTapsPayEachRowOnceAndAnUndoTakesTheWinBack()
    {
        using var app = Start().At("KD / 6S 7H", stock: "7C 2D");
        var sevenBelowTheKing = app.PlaceOf(app.Table.Card("7H")) - new Vector2(0, 80);

        // No waits stand between these steps, so KD has to be playable as soon as 6S and 7H are
        // gone from the model. The undo then brings KD back, returns the phase to Playing and
        // costs 100 of the 1000 coins.
        app.Tap("6S").Click(sevenBelowTheKing).PressDraw().Tap("KD").Click("Undo").Wait(4).AssertTableMatchesModel();
        Assert.Equal((StagePhase.Playing, 350 + 550), (app.Stage.Phase, app.Game.Counters.Score));
        Assert.Equal(("KD", 900), (app.Slots.Trim(), app.Coins));
    }

    [Fact]
    public void TheLastPassLocksTheStockAndADeadEndOffersTheWand()
    {
        using var app = Start().At("2C / 4C 6S", stock: "3D", waste: "7D", recycles: 1).Wait(0.55f);
        // Only two of these three quick presses take effect: one puts 3D on 7D, the other turns
        // the waste back into a stock with 7D on top. A third would have left 3D alone there.
        app.PressDraw().TapStock().Click(Tag.DRAW);
        var passes = app.Find<CardStockRuns>().FindAll<Label>().Single();
        Assert.Equal(("[3D] 7D", "1"), ($"{app.Table.Stock}", passes.Text));
        app.Wait(0.55f);
        Assert.False(passes.Active);

        app.PressDraw().PressDraw().Wait(0.5f).Screenshot("Pyramid-spent");
        Assert.False(app.Stage.View.FindAll<Button>().Single().Interactable);
        Assert.False(app.Shows<MagicNoticeDialog>());
        // The wand pairs 6S with 7D although 3D lies on top of 7D in the waste, and takes 150
        // coins.
        app.Click(Tag.NO_THANKS).WaitForTable().Tap("4C").Click(Tag.MAGIC).Wait(1).AssertTableMatchesModel();
        Assert.Equal(("2C 4C", "3D", 850), (app.Slots.Trim(), $"{app.Table.Waste}", app.Coins));
    }

    [Fact]
    public void ARowIsNotCelebratedOnceItHasBeenTakenBack()
    {
        using var app = Start().At("2C / 6S 7H", stock: "JD");
        bool IsCelebrating() => app.Find<ClearRow>().Children.Any();

        // Here the undo brings the pair back before the celebration starts. In the second round it
        // only takes back the draw, so the row is still clear and gets its banner.
        app.Tap("6S").Click("Undo").Wait(1.5f);
        Assert.False(IsCelebrating());
        app.Tap("6S").PressDraw().Click("Undo").Wait(1.5f);
        Assert.True(IsCelebrating());
    }

    /// <summary>
    /// The landscape sizes equal half of width over height: 1920 / 1080 / 2 = 0.889 and 1280 / 800
    /// / 2 = 0.8. The portrait window gets 0.8 too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.889f)]
    [InlineData(1280, 800, 0.8f)]
    [InlineData(480, 840, 0.8f)]
    public void ARowsBannerAndPointsGrowWithTheWindowsWidthInLandscape(int width, int height, float size)
    {
        using var app = Start().Resize((width, height)).At("2C / 6S 7H", stock: "JD").Tap("6S");
        var clear = app.Find<ClearRow>();
        app.WaitUntil(() => clear.FindAll<Ribbon>().Any()).Wait(0.6f);
        Assert.Equal(size, clear.FindAll<Ribbon>().Single().Scale.X, 0.01f);

        app.Wait(1.1f);
        Assert.Equal(size, clear.FindAll<Label>().Single(label => label.Text.StartsWith('+')).Scale.X, 0.01f);
    }

    [Fact]
    public void AWandWithNothingToMoveCostsNothing()
    {
        // Every seven is still covered.
        using var app = Start().At("7C / 7D 7H / 7S 2C 2D / 6S 6C 6D 6H", stock: "JD");
        // Drawing JD empties the stock and leaves no pair: the free cards are four sixes and a
        // jack, and both twos are covered.
        app.PressDraw().Wait(2).Find<MagicNoticeDialog>();
        var table = $"{app.Table}";
        app.Click(Tag.MAGIC).Wait(2);
        Assert.Equal((table, 1000), ($"{app.Table}", app.Coins));
    }

    [Fact]
    public void TheHintAndTheIdleHintLightTheRealPair()
    {
        using var app = Start(stored: ("IsAutoHintSetKey", 1)).At("2C / 3C 4C / 6S 5D 8H", stock: "7C 2D");

        app.Click("Hint").Wait(0.3f).Screenshot("Pyramid-hint");
        Assert.Equal("5D 8H", app.LitCards);
        app.WaitUntil(() => app.LitCards == "").WaitUntil(() => app.LitCards == "5D 8H");

        app.Tap("5D").Click("Hint");
        // With 5D and 8H gone no free cards add up to 13, so the second hint lights none and the
        // draw button pulses instead. The count of 2 covers the two clicks; the idle hint adds no
        // report.
        Assert.Equal(("", 2), (app.LitCards, app.Events.Count(report => report.Contains("Hint"))));
        var draw = app.Stage.View.FindAll<Button>().Single();
        app.Wait(2).WaitUntil(() => draw.Scale.X > 1.05f).PressDraw().Wait(1);
        Assert.Equal(Vector2.One, draw.Scale);
    }
}
