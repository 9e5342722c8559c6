/*
 * Sets up Klondike positions that are one move from the moment of interest, then checks cards,
 * coins and effects on the real table. Positions are written as text, with home listing the
 * foundations, and both tests start from 1000 coins.
 */
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Rewards;

/// <summary>The rewards in a real game of Klondike.</summary>
public class RewardsAtTheTableTests
{
    [Fact]
    public void TheWandComesDownOnTheCardThatItThenPlays()
    {
        using var app = KlondikeApp.At("[2S] 9H|KD", home: "3H 2D 2C AS").Resize(TestApp.Portrait).Wait(1);
        // Taken before the click, because the spell moves the card away from here.
        var target = app.Stage.View.ItemOf(app.Table.Card("2S")).WorldPosition;

        app.Click("Wand").Wait(0.15f).Screenshot("wand-poised").Wait(0.27f).Screenshot("wand-struck");
        var sparkles = app.Find<SolitaireMoFaBangAnim>().FindAll<Particles>().Single();
        Assert.InRange(Vector2.Distance(target, sparkles.WorldPosition), 0, 1);
        // The tap falls while the spell still runs; had the table taken it, a card would lie on
        // the waste.
        app.TapStock().Wait(1);

        // The spell costs 150 coins, which leaves 850.
        Assert.Equal(("AS 2S", 850), ($"{app.Table.Foundations[3]}", app.Coins));
        Assert.True(app.Table.Waste.IsEmpty, "The table took a tap during the spell.");
    }

    [Fact]
    public void AWinMovesTheLevelBarAndItsChestPaysIntoTheBarAboveIt()
    {
        // KS is the last card missing at home, so this one tap wins.
        using var app = KlondikeApp.At("KS", home: "KH KD KC QS").Tap("KS");
        app.WaitUntil(app.Shows<ResultFaceUI>, seconds: 60).Wait(1).ScreenshotBothWays("result-faces");
        Assert.Contains(app.Texts, text => text.StartsWith("Faster than "));
        Assert.All(app.Find<ResultFaceUI>().FindAll<Image>(), head => Assert.NotNull(head.Sprite));
        Assert.InRange(app.Find<ResultTopUI>().FindAll<Meter>().Single().CurrentPercentage, 0.1f, 0.9f);

        app.Click(Tag.REWARDS_TIME).Click(Tag.OPEN).Click(Tag.CLAIM).Wait(4).ScreenshotBothWays("result-chest-paid");
        Assert.Equal("1,450", app.Find<CoinTextBar>().Figure.Text);

        app.Click(Tag.THANKS).WaitForTable();
        Assert.Equal("1,450", app.Find<SolitaireGoldInfo>().Figure.Text);
    }
}
