/*
 * Covers scratch cards from being earned to being paid. ScratchCardSystem counts turned cards and
 * triggers a card, ScratchCardDraw picks the prize and lays out nine cells, and the dialogs let
 * the player scratch, claim and buy another card with an ad. The helpers at the end do the
 * playing: Winner reads the prize from the cells, Rub takes off the foil, and Scratch does both in
 * that order. The tests then compare the prize with the balances, mostly after a relaunch.
 */
using Tarvello.StandIns;
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Rewards;

public class ScratchCardTests
{
    [Fact]
    public void TheTenthTurnedCardEarnsTheOneScratchCardOfADeal()
    {
        using var app = Players.WithCash();
        PlainStage.Register(GameMode.Klondike);
        var stage = PlainStage.Open(app, GameMode.Klondike);
        // Returns the total for the app so far, not for this call: nine turns give 0, the tenth
        // gives 1, and twenty more leave it at 1.
        int Earned(int turns)
        {
            for (var i = 0; i < turns; i++)
                App.Instance.GetSystem<ScratchCardSystem>().ShowScratchCard(Vector2.Zero);
            return app.Events.Count(name => name == "ScratchCard_Triger");
        }

        Assert.Equal([0, 1, 1], [Earned(9), Earned(1), Earned(20)]);

        // A raised index counts as a new deal, so nine turns earn nothing yet. The shut gate holds
        // the card back for three more, and the first turn after it reopens earns it.
        stage.normalLevelIndex++;
        Assert.Equal(1, Earned(9));
        SDKManager.SetServerCanRedeem(false);
        Assert.Equal(1, Earned(3));
        app.OpenCashGate();
        Assert.Equal(2, Earned(1));
    }

    [Theory]
    [InlineData(100, 0f, 0.2f, 0.8f)]
    [InlineData(101, 0.2f, 0.2f, 0.6f)]
    public void ThePayTableHasTheOddsOfTheDraw(int cash, float ace, float kingOfClubs, float kingOfDiamonds)
    {
        const int Draws = 2000;
        using var app = Players.New();
        var table = ScratchCardDraw.PayTable(cash);
        Assert.Equal([ace, kingOfClubs, kingOfDiamonds, 0, 0, 0, 0], table.Select(row => row.ratio));

        var winners = Enumerable.Range(0, Draws).Select(_ => ScratchCardDraw.DrawWinner(cash)).ToList();
        // A tolerance of 0.03 is 60 of the 2000 draws, so odds of 0.6 accept about 1140 to 1260
        // wins.
        foreach (var row in table)
            Assert.Equal(row.ratio, winners.Count(card => card.CardID() == row.CardID()) / (float)Draws, 0.03f);
        foreach (var winner in winners.Distinct())
        {
            var cards = ScratchCardDraw.CreateAllCardData(winner);
            // The winner three times and six cards that all differ make 7 distinct ones, so no
            // other prize can seem to have won.
            Assert.Equal((9, 3, 7), (cards.Length, cards.Count(winner.Equals), cards.Distinct().Count()));
        }
    }

    /// <summary>
    /// For gems the extra is half the cash, rounded down: 75 gives 37, and 1 gives 0, which means
    /// no offer. For cash it is the difference, 100 - 20 = 80, and there is no offer when that is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gem, 5, 75, 37)]
    [InlineData(CurrencyType.Cash, 20, 100, 80)]
    [InlineData(CurrencyType.Cash, 100, 100, null)]
    [InlineData(CurrencyType.Gem, 5, 1, null)]
    [InlineData(CurrencyType.Coin, 5, 100, null)]
    public void AnAdIsOfferedOnlyWhereItAddsCash(CurrencyType type, int prize, int cash, int? extra) =>
        Assert.Equal(extra, ScratchCardDraw.ExtraFor(new IncomePackItem(type, prize), cash)?.Count);

    [Fact]
    public void ACardIsScratchedAndPaidOnceAndAnAdBuysAnother()
    {
        using var app = KlondikeApp.Start(stored: ("PassLevel_GameStaticSaverKey", 10)).OpenCashGate();
        var solution = app.Stage.Deal.ReadSolution();
        // TakeWhile looks again before each step, so play stops with the step that earns the card.
        // Klondike deals 21 cards face down, and ten of them have been turned by then.
        foreach (var step in solution.TakeWhile(_ => !app.Events.Contains("ScratchCard_Triger")))
            app.PlayByHand([step]);
        Assert.Equal(21 - 10, app.Table.Tableau.Sum(pile => pile.Count(card => !card.IsOpened)));
        app.Wait(0.9f).Screenshot("scratch-flight").Find<ScratchCardDialog>();
        app.ScreenshotBothWays("scratch").Click(Tag.LUCKY_SCRATCH_PAYTABLE_TITLE).ScreenshotBothWays("scratch-table");
        Rub(app.Click("Close").Wait(0.5f), strokes: 3).Screenshot("scratch-half").Wait(3);
        Assert.False(app.Shows<ScratchCardResultDialog>());

        var first = Scratch(app);
        app.Screenshot("scratch-winners").Wait(2).ScreenshotBothWays("scratch-result");
        app.Click(Tag.SCRATCH_CLAIM_WITH_EXTRA).DismissAd();
        Assert.Equal((1000, 0, 0), app.Balances);
        app.Hammer(Tag.CLAIM).Wait(2.5f).Screenshot("scratch-again");
        Assert.Equal(first.Count, App.Instance.CurrencyModel.GetHoldCurrency(first.Type));

        // Without the watched ad the foil must not respond, although eight strokes would otherwise
        // clear it.
        Rub(app.Click(Tag.SCRATCH_ANOTHER_ONE).DismissAd(), strokes: 8);
        Assert.Equal(0, app.Find<ScratchSurface>().Progress);

        // The third rewarded ad brings an interstitial with it.
        var second = Scratch(app.Click(Tag.SCRATCH_ANOTHER_ONE).WatchAd().DismissAd());
        var extra = ScratchCardDraw.ExtraFor(second, ScratchCardDraw.CashPack())!;
        app.Hammer(Tag.SCRATCH_CLAIM_WITH_EXTRA).WatchAd().Click(Tag.NO_THANKS).Wait(0.5f);
        Assert.Null(Dialog.Top);
        Assert.Equal(2, app.Events.Count(name => name == "ScratchCard_View_Result"));
        int Sum(CurrencyType type) =>
            new[] { first, second, extra }.Where(item => item.Type == type).Sum(item => item.Count);
        Assert.Equal((1000, Sum(CurrencyType.Gem), Sum(CurrencyType.Cash)), app.Relaunch().Balances);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void APrizeIsPaidAtQuittingTooAndNoCardIsOfferedWithoutAnAd(float secondsLater, bool claims)
    {
        using var app = Players.WithCash();
        DialogManager.Instance.GetDialog<ScratchCardDialog>().ShowAsync();
        var prize = Scratch(app.Wait(1));
        // The ads run dry before the claim, because the claim is followed by the offer of another
        // card, which depends on an ad.
        app.Wait(secondsLater).StandIns.RewardedAds = Health.Dry;
        if (claims)
            Assert.False(app.Click(Tag.CLAIM).Wait(3).Shows<Dialog>());

        app.Relaunch();
        Assert.Equal(prize.Count, App.Instance.CurrencyModel.GetHoldCurrency(prize.Type));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void ACardLeftHalfScratchedPaysItsPrizeAtTheNextLaunch(bool bought, int strokes)
    {
        using var app = Players.WithCash();
        DialogManager.Instance.GetDialog<ScratchCardDialog>().ShowAsync();
        var first = bought ? Scratch(app.Wait(1)) : new IncomePackItem(CurrencyType.Cash, 0);
        if (bought)
            app.Click(Tag.CLAIM).Click(Tag.SCRATCH_ANOTHER_ONE).WatchAd();
        var prize = Winner(app.Wait(1));
        Rub(app, strokes).KillAndRelaunch().KillAndRelaunch();

        // A first card that was claimed in the same currency is in the same balance: prizes of 20
        // and 30 make 50. If none was bought, first is zero cash and changes nothing.
        var owed = prize.Type == first.Type ? prize.Count + first.Count : prize.Count;
        Assert.Equal(owed, App.Instance.CurrencyModel.GetHoldCurrency(prize.Type));
    }

    [Fact]
    public void ACardStillInFlightPaysItsPrizeAtTheNextLaunch()
    {
        using var app = KlondikeApp.Start(stored: ("PassLevel_GameStaticSaverKey", 10)).OpenCashGate();
        var cards = App.Instance.GetSystem<ScratchCardSystem>();
        while (!app.Events.Contains("ScratchCard_Triger"))
            cards.ShowScratchCard(Vector2.Zero);
        app.Wait(0.9f).KillAndRelaunch().KillAndRelaunch();

        int Of(ScratchCardRewardData row, CurrencyType type) => row.item.Type == type ? row.item.Count : 0;
        // The card has not been read, so its prize is unknown here; one row with a prize must
        // account for the balances in all three currencies.
        Assert.Contains(ScratchCardConfig.Instance.rewards, row => row.item.Count > 0
            && app.Balances == (1000 + Of(row, CurrencyType.Coin), Of(row, CurrencyType.Gem), Of(row, CurrencyType.Cash)));
    }

    /// <summary>Rubs the whole foil off, and answers the prize of the card that lay there three times.</summary>
    private static IncomePackItem Scratch(TestApp app)
    {
        var winner = Winner(app);
        Rub(app, strokes: 8).Wait(0.3f);
        return winner;
    }

    private static IncomePackItem Winner(TestApp app)
    {
        var cells = app.Find<ScratchCardBoard>().FindAll<Grid>().Single().FindAll<ScratchCardCardItem>();
        // Cells are grouped by equal data, and Single throws unless exactly one group has three
        // cells.
        return cells.CountBy(cell => cell.Data!).Single(card => card.Value == 3).Key.item;
    }

    private static TestApp Rub(TestApp app, int strokes)
    {
        var foil = app.Find<ScratchSurface>().WorldBounds.Inset(20);
        for (var i = 0; i < strokes; i++)
        {
            // Eight strokes run through the middle of eight equal bands, from 1/16 to 15/16 of the
            // height, so three strokes reach only the top three bands and more than eight would
            // leave the foil. Each slants by 20 units.
            var y = float.Lerp(foil.Top, foil.Bottom, (i + 0.5f) / 8);
            app.Drag(new Vector2(foil.Left, y + 10), new Vector2(foil.Right, y - 10));
        }

        return app;
    }
}
