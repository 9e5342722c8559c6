/*
 * Plays Spider in the running app and checks what the player sees against the model: the layout,
 * dimmed and lit cards, flights, the result and the statistics. SpiderApp.Start opens the first
 * shipped deal, and the proof of that deal leads to the position a test needs. SkipAhead plays the
 * steps up to there without the pointer, and PlaySpider or Tap then makes the steps under test by
 * hand. A change to the first deal or its proof can therefore move these tests to other positions.
 */
using SolitaireSpider;
using Tarvello.Games;
using static Tarvello.Games.StatsType;

namespace Tarvello.Tests.Games.Spider;

public class SpiderTableTests
{
    [Fact]
    public void AGameIsWonByPointerWithARelaunchHalfWay()
    {
        var proof = SpiderApp.Proofs(2)[0];
        // The number of steps up to and including the one that completes the first run, so
        // proof[half - 1] is that step.
        var half = SpiderApp.ProofUntil(2, game => game.Logic.RowsComplete == 1).Before.Count + 1;
        using var app = SpiderApp.Start(suits: 2).ScreenshotBothWays("spider-deal");
        Assert.False(app.Shows<SolitaireMoFaBangUI>());

        app.PlaySpider(proof[..half]).AssertTableMatchesModel().ScreenshotBothWays("spider-middle");
        var before = SavedMatch.Of(app.Game);
        app.Relaunch().OpenTable(GameMode.Spider2Suits).AssertTableMatchesModel();
        Assert.Equal(before, SavedMatch.Of(app.Game));

        // The history has to survive the relaunch for this to work. It takes back the step that
        // completed the run, at a price of 100 coins, and the rest of the proof then starts by
        // repeating that step.
        app.Click("Undo").AssertTableMatchesModel();
        Assert.Equal((0, 900), (app.Spider.RowsComplete, app.Coins));

        app.PlaySpider(proof[(half - 1)..]).Wait(SpiderView.RunSeconds).Screenshot("spider-cleared");
        app.WaitUntil(app.Shows<ResultWindowScreen>).Wait(1).ScreenshotBothWays("spider-result");
        var (counters, stats) = (app.Game.Counters, app.Stage.Stats);
        var moves = proof.Count(step => step.IsMove);
        // 100 for each move, each of the 50 cards dealt from the stock and each of the 104 sent
        // home, plus 10000 divided by the seconds and cut to a whole number: 256 seconds add 39.
        // The undone step leaves no trace in the score.
        Assert.Equal(100 * (moves + 50 + 104) + (int)(1f / counters.Time * 10000), counters.Score);
        // Undoing does leave a trace here: the step played twice counts its 1 + 13 moves again,
        // and the undo itself is one more.
        Assert.Equal(moves + 104 + 14 + 1, counters.Moves);
        Assert.Equal(
            [1, 1, counters.Score, counters.Moves, counters.Seconds],
            new[] { GamesPlayed, GamesWon, TopScore, Moves, TotalTimePlayedGame }.Select(type => stats[1, type]));
        Assert.Equal(1, app.Stage.State.danceCurrentCounter);

        app.TakeReward().WaitForTable().Click("New").Click(Tag.STATS).Wait(1).ScreenshotBothWays("spider-stats");

        // Opening the menu has counted the new deal as played.
        Assert.Equal((counters.Seconds / 2, 0), (stats[1, AvgTimePerGame], app.Game.History.Count));
    }

    [Fact]
    public void OnlyTheTopPileDealsAndAMoveRightAfterItIsCarriedOut()
    {
        var (before, move) =
            SpiderApp.ProofUntil(1, game => game.History is [.., { Step.IsDraw: true }, { Step.IsMove: true }]);
        // before ends with the draw, so leaving out its last step stops just ahead of that deal.
        using var app = SpiderApp.Start(suits: 1).SkipAhead(before[..^1]);
        var (top, steps) = (app.Spider.CurrentStock!, app.Game.History.Count);
        var hint = app.Stage.Hud.FindAll<DockButton>().Single(button => button.Name == "Hint");

        // Stocks[0] is not the pile whose turn it is, so a tap on it must do nothing.
        app.Tap(app.Spider.Stocks[0].Top!);
        Assert.Equal(steps, app.Game.History.Count);

        // The second tap comes while the cards are still being dealt and is ignored, so the
        // history grows by one step only.
        app.Tap(top).Tap(app.Spider.CurrentStock!);
        Assert.Equal((steps + 1, false), (app.Game.History.Count, hint.Interactable));

        // Made without waiting for the hint button to come back, so the move arrives during the
        // deal and must still be carried out.
        app.PlaySpider(move).AssertTableMatchesModel();
        // Two undos, for the move and for the deal, put the same pile back on top of the stock.
        app.WaitUntil(() => hint.Interactable).Click("Undo").Click("Undo").AssertTableMatchesModel();
        Assert.Same(top, app.Spider.CurrentStock);
    }

    [Fact]
    public void ACompletedRunGathersInItsColumnAndThenFliesHomeAceFirst()
    {
        var (before, move) = SpiderApp.ProofUntil(1, game => game.Logic.RowsComplete == 1);
        using var app = SpiderApp.Start(suits: 1).SkipAhead(before);
        var (view, slot) = (app.Stage.View, app.Table.Foundations[0]);
        var column = view.Layout[app.Table.FindPile(move.IdTo)!].Center;

        // By now the model already has the run on its foundation while the view still shows it
        // over the column, so the cards are taken from the slot but compared with the column's
        // centre.
        app.PlaySpider(move).Wait(0.35f).Screenshot("spider-run-gathered");
        var run = slot.Select(view.ItemOf).ToList();
        Assert.All(run, item => Assert.Equal(column.X, item.Position.X, 1f));
        // The ace is first in the slot and the king last, so the ace must be drawn in front.
        Assert.Equal(run.OrderByDescending(item => item.SiblingIndex), run);

        app.WaitUntil(() => !run[0].Move.IsFlying).Screenshot("spider-run-flying");
        Assert.True(run[^1].Move.IsFlying);
        Assert.Contains(app.Platform.Sounds, sound => sound.Contains("run-complete"));
        app.AssertTableMatchesModel();
    }

    [Fact]
    public void BlockedCardsDimAndAPressSpreadsALongColumnAndSqueezesItAgain()
    {
        var (before, _) = SpiderApp.ProofUntil(4, game => game.Data.Tableau.Any(column => column.Count > 21));
        using var app = SpiderApp.Start(suits: 4).SkipAhead(before).ScreenshotBothWays("spider-long");
        var (view, column) = (app.Stage.View, app.Table.Tableau.MaxBy(pile => pile.Count)!);
        // The card just below the tail that can move, so it is the nearest one that is blocked.
        var blocked = SpiderLogic.HeadOfTail(column)!.Below!;
        // The height of the strip of this card left uncovered by the next one. Y grows upwards, so
        // the lower card is subtracted.
        float Strip() => view.ItemOf(blocked).Position.Y - view.ItemOf(blocked.Above!).Position.Y;
        var squeezed = Strip();
        Assert.Equal((true, false), (view.ItemOf(blocked).IsDimmed, view.ItemOf(column.Top!).IsDimmed));

        app.Tap(blocked).AssertTableMatchesModel().ScreenshotBothWays("spider-spread");
        Assert.True(Strip() > squeezed * 1.15f);
        app.Tap(blocked).AssertTableMatchesModel();
        Assert.Equal(squeezed, Strip());

        // Switching this mode on lifts the dimming, as the check on the blocked card below shows.
        GameSettings.Instance.IsHighLightMode = true;
        GameSettings.Instance.IsHandSet = true;
        SolitaireGlobal.HighLightFreeCards();
        app.AssertTableMatchesModel().ScreenshotBothWays("spider-left-handed");
        Assert.False(view.ItemOf(blocked).IsDimmed);
        Assert.True(view.Layout[app.Table.Stock].Center.X < view.Layout[app.Table.Foundations[0]].Center.X);
    }

    [Fact]
    public void AHintShowsAMoveThatATapThenMakesAndWithNoMoveTheStockShakes()
    {
        using var app = SpiderApp.Start(suits: 4);
        var view = app.Stage.View;
        // Asks the logic for the card that the hint button is expected to light; the two must
        // agree.
        var card = app.Table.FindCard(app.Spider.GetHint(Rng.Source)!.Value.IdFrom)!;

        app.Click("Hint").Wait(0.45f).Screenshot("spider-hint");
        Assert.True(view.ItemOf(card).IsHighlighted);
        app.AssertTableMatchesModel().Tap(card);
        Assert.Equal((card.Rank + 1, 100), (card.Below!.Rank, app.Game.Counters.Score));

        // Plays hints until the next one is no longer a move, which leaves the stock as the only
        // thing for the button to point at.
        while (app.Spider.GetHint(Rng.Source) is { IsMove: true } hint)
            app.PlaySpider(hint);
        app.AssertTableMatchesModel().Click("Hint").Step(2);
        var stock = app.Spider.CurrentStock!.Select(view.ItemOf);
        // Two steps after the click the cards are away from their resting places, which is how the
        // shake shows.
        Assert.All(stock, item => Assert.NotEqual(item.Move.Rest.Position, item.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EvenTheLongestColumnKeepsItsLastCardWithinReach(bool portrait)
    {
        using var app = SpiderApp.Start(suits: 1).Resize(portrait ? TestApp.Portrait : TestApp.Landscape);
        var column = app.Table.Tableau[4];
        // Puts 40 cards in one column, the first five face down, and the other 64 in the stock. No
        // play is needed to get there.
        app.Table.TryArrange(app.Table.Cards.Select((card, i) =>
            (i < 40 ? column.Id : app.Table.Stock.Id, card.Id, i is >= 5 and < 40)));
        app.Stage.View.Finish();

        // The tap at the end of the first round spreads the column for the second one.
        foreach (var look in (string[])["squeezed", "spread"])
        {
            app.AssertTableMatchesModel().Screenshot($"spider-longest-{look}-{(portrait ? "portrait" : "landscape")}");
            // A fifth of a card's height above the column's place has to clear the bottom inset. Y
            // is measured from the middle of the screen, hence the half height taken off the
            // inset.
            var corner = app.PlaceOf(column).Y + app.Stage.View.Layout.CardSize.Y * 0.2f;
            Assert.True(corner > app.Stage.Hud.TableInsets.Bottom - Screen.Size.Y / 2);
            app.Tap(column[10]);
        }
    }

    [Fact]
    public void TheDanceSwitchSendsAWinStraightToItsResult()
    {
        using var app = SpiderApp.Start(suits: 1);
        // With this switch off the dance is skipped and its counter stays at 0, while the win by
        // pointer above leaves it at 1.
        app.Stage.State.isCongratsScreenSet = false;

        app.SkipAhead(SpiderApp.Proofs(1)[0]).WaitUntil(app.Shows<ResultWindowScreen>);

        Assert.Equal(0, app.Stage.State.danceCurrentCounter);
    }
}
