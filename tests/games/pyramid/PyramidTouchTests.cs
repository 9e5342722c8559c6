using Tarvello.Games;
using Tarvello.Games.Pyramid;
using static Tarvello.Tests.Games.Pyramid.PyramidApp;

namespace Tarvello.Tests.Games.Pyramid;

public class PyramidTouchTests
{
    [Fact]
    public void ASelectionSurvivesAKingButNotAMissADrawOrAnUndo()
    {
        using var app = Start(stored: TwoTaps).At("2C / 3C 4C / 6S KD 7H", stock: "9D 8D 5D");
        var view = (PyramidView)app.Stage.View;

        app.Tap("6S").Tap("6S").Tap("3C").Tap("KD");
        Assert.Equal(("6S", 50), (view.Selected?.Code, app.Game.Counters.Score));
        app.Click("Undo");
        Assert.Null(view.Selected);
        app.Tap("6S").Tap("5D");
        Assert.Null(view.Selected);
        app.Tap("6S").PressDraw();
        Assert.Null(view.Selected);

        app.Platform.Sounds.Clear();
        app.Tap("7H").Tap("6S").AssertTableMatchesModel();
        Assert.Equal((PileKind.Discard, 50), (app.Table.Card("6S").Pile.Kind, app.Game.Counters.Score));
        Assert.Contains(app.Platform.Sounds, sound => sound.Contains("bell") && sound.Contains('7'));
    }

    [Fact]
    public void HastyTapsPayEachRowOnceAndAnUndoTakesTheWinBack()
    {
        using var app = Start().At("KD / 6S 7H", stock: "7C 2D");
        var sevenBelowTheKing = app.PlaceOf(app.Table.Card("7H")) - new Vector2(0, 80);

        app.Tap("6S").Click(sevenBelowTheKing).PressDraw().Tap("KD").Click("Undo").Wait(4).AssertTableMatchesModel();
        Assert.Equal((StagePhase.Playing, 350 + 550), (app.Stage.Phase, app.Game.Counters.Score));
        Assert.Equal(("KD", 900), (app.Slots.Trim(), app.Coins));
    }

    [Fact]
    public void TheLastPassLocksTheStockAndADeadEndOffersTheWand()
    {
        using var app = Start().At("2C / 4C 6S", stock: "3D", waste: "7D", recycles: 1);
        app.PressDraw().TapStock().Click(Tag.DRAW);
        Assert.Equal(("[3D] 7D", 0), ($"{app.Table.Stock}", app.Find<CardStockRuns>().ValueMove));

        app.Wait(0.5f).PressDraw().PressDraw().Wait(0.5f).Screenshot("Pyramid-spent");
        Assert.False(app.Stage.View.FindAll<Button>().Single().Interactable);
        Assert.False(app.Shows<MagicNoticeDialog>());
        app.Click(Tag.NO_THANKS).WaitForTable().Tap("4C").Click(Tag.MAGIC).Wait(1).AssertTableMatchesModel();
        Assert.Equal(("2C 4C", "3D", 850), (app.Slots.Trim(), $"{app.Table.Waste}", app.Coins));
    }

    [Fact]
    public void TheHintAndTheIdleHintLightTheRealPair()
    {
        using var app = Start(stored: ("IsAutoHintSetKey", 1)).At("2C / 3C 4C / 6S 5D 8H", stock: "7C 2D");
        string Lit() => string.Join(' ', app.Table.Cards
            .Where(card => app.Stage.View.ItemOf(card).IsHighlighted).Select(card => card.Code).Order());

        app.Click("Hint").Wait(0.3f).Screenshot("Pyramid-hint");
        Assert.Equal("5D 8H", Lit());
        app.WaitUntil(() => Lit() == "").WaitUntil(() => Lit() == "5D 8H");

        app.Tap("5D").Click("Hint");
        Assert.Equal(("", 2), (Lit(), app.Events.Count(report => report.Contains("Hint"))));
        var draw = app.Stage.View.FindAll<Button>().Single();
        app.Wait(2).WaitUntil(() => draw.Scale.X > 1.05f).PressDraw().Wait(1);
        Assert.Equal(Vector2.One, draw.Scale);
    }
}
