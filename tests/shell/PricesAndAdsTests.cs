/*
 * Checks what undo and the wand cost and when ads may appear. Coins, wins and the finished guide
 * are put in storage before the start, so each case begins right at the threshold it tests. The
 * outcome is read from the coin balance, the marks on the undo button, the reported events or
 * whether an ad is showing.
 */
namespace Tarvello.Tests.Shell;

public class PricesAndAdsTests
{
    /// <summary>
    /// Makes every third game due for an ad, which counts in cash mode only.
    /// </summary>
    private const string EveryThirdGame = """{ "StandInSettings": { "RemoteValues": { "ad_inter_type": 3 } } }""";

    private static int Coins => App.Instance.CurrencyModel.Coin;

    [Fact]
    public void UndoCostsCoinsWhileTheyLastAndThenAnAdWatchedToItsEnd()
    {
        // An undo costs 100, so 199 pays for one and leaves 99, too little for a second.
        using var app = TestApp.Start(coins: 199);
        PlainStage.Register(GameMode.Golf);
        var stage = PlainStage.Open(app, GameMode.Golf);
        Assert.Equal(["Price"], Marks());

        app.Click("Undo");
        Assert.Equal((1, 99), (stage.Undos, Coins));
        Assert.Equal(["Ad"], Marks());

        app.Click("Undo").DismissAd().Wait(1);
        Assert.Equal(1, stage.Undos);
        app.Click("Undo").WatchAd().Wait(1);
        Assert.Equal((2, 99), (stage.Undos, Coins));
        // Two undos went through, but only the paid one leaves lines ending in the game's name,
        // the coins before the undo.
        Assert.Equal(
            ["Coin_Use_Pos pos=Undo_Golf", "Game_Undo gameMode=Golf"],
            app.Events.Where(line => line.Contains("Undo") && line.EndsWith("Golf")));

        // The marks also follow coins that arrived while the table was hidden.
        app.Click("GoHome");
        App.Instance.CurrencyModel.Coin = 100;
        PlainStage.Open(app, GameMode.Golf);
        Assert.Equal(["Price"], Marks());

        IEnumerable<string> Marks() =>
            app.Runtime.Scenes.Find("Undo")!.Children.Where(mark => mark.Active).Select(mark => mark.Name);
    }

    /// <summary>
    /// A paid undo changes the coins and the saved game in one frame, so a kill at that frame's end keeps both or
    /// neither: the next start has the undo's step taken back as often as it was paid for.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Klondike)]
    [InlineData(GameMode.Spider)]
    [InlineData(GameMode.FreeCell)]
    [InlineData(GameMode.AustralianPatience)]
    public void AnUndoAndItsPriceReachTheDiskTogether(GameMode mode)
    {
        using var app = Players.New(stored: [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 10)]).OpenTable(mode);
        for (var undos = 1; undos <= 3; undos++)
        {
            // Two moves and one undo leave each round a step longer, so there is always a step to
            // take back. After the second round the coins stand at 800.
            app.MakeAMove().MakeAMove();
            var steps = app.Game.History.Count - 1;

            app.Click("Undo").KillAndRelaunch().OpenTable(mode);

            Assert.Equal((1000 - 100 * undos, steps), (app.Coins, app.Game.History.Count));
        }
    }

    [Theory]
    [InlineData(150, "Wand", "yes")]
    [InlineData(149, "No, thanks", "no")]
    public void TheWandIsOfferedAtItsPriceOrForAnAdAndTheOfferTakesNothing(
        int coins, string button, string answer)
    {
        using var app = TestApp.Start(coins);
        List<string> answers = [];
        var offer = DialogManager.Instance.GetDialog<MagicNoticeDialog>();
        offer.Show(() => answers.Add("yes"), () => answers.Add("no"), declineLoses: false);
        // The price label is live from 150 coins on; at 149 none may be.
        Assert.Equal(coins >= 150, offer.FindAll<Label>().Any(label => label is { IsLive: true, Text: "150" }));

        app.Click(button).Wait(1);

        Assert.Equal([answer], answers);
        // Even after a yes the coins are unchanged: the dialog only reports the answer, and paying
        // is left to its caller.
        Assert.Equal((coins, false), (Coins, offer.Active));
    }

    /// <summary>
    /// Without the guide even 50 wins bring no ads. With it they begin at 5 wins, or at 3 in cash
    /// mode.
    /// </summary>
    [Theory]
    [InlineData(false, 50, false, false)]
    [InlineData(true, 4, false, false)]
    [InlineData(true, 5, false, true)]
    [InlineData(true, 2, true, false)]
    [InlineData(true, 3, true, true)]
    public void AdsBeginAfterTheGuideAndTheFirstWins(bool guideDone, int wins, bool cashMode, bool expected)
    {
        using var app = TestApp.Start(stored: [("PassGuide", guideDone), ("PassLevel_GameStaticSaverKey", wins)]);
        if (cashMode)
            app.OpenCashGate();

        Assert.Equal(expected, SolitaireGlobal.CanShowAD());
    }

    [Theory]
    [InlineData(false, "xxxxxx")]
    [InlineData(true, "--x--x")]
    public void TheAdBetweenGamesFollowsEveryGameOrInCashModeEveryFew(bool cashMode, string expected)
    {
        // Nine wins and a finished guide are past both thresholds, so only the rhythm between
        // games decides.
        using var app = TestApp.Start(
            settings: EveryThirdGame, stored: [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 9)]);
        if (cashMode)
            app.OpenCashGate();

        // Each character of the expected text stands for one new game, so its length also sets the
        // number of rounds. An ad that shows is dismissed, or it would still be there in the next
        // round.
        var ads = string.Concat(expected.Select(_ =>
        {
            app.Wait(3);
            SolitaireGlobal.ShowInsertWhenBeginNewGame();
            if (!app.Wait(1).ShowsAd)
                return '-';
            app.DismissAd();
            return 'x';
        }));

        Assert.Equal(expected, ads);
    }
}
