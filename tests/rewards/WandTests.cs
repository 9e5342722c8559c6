/*
 * Opens a table for the reward features, clicks its wand and coin buttons, and compares coins,
 * cast spells and reported events. A cast takes time after the click, so the tests wait a second
 * before they count spells, and what happens during that second is where several of them aim.
 */
namespace Tarvello.Tests.Rewards;

public class WandTests
{
    [Fact]
    public void TheWandCostsCoinsWhileTheyLastAndThenAnAdWatchedToItsEnd()
    {
        using var app = TestApp.Start(coins: 150);
        var table = RewardTable.Open(app);
        var cost = app.Find<CostBadge>();
        Assert.Equal((true, false), (cost.Price.Active, cost.Ad.Active));

        app.Click("Wand");
        // The 150 coins go at the click while the spell is still on its way, and the badge turns
        // from price to ad at once.
        Assert.Equal((0, 0, false, true), (app.Coins, table.Spells, cost.Price.Active, cost.Ad.Active));
        app.Wait(1).Click("Wand").DismissAd().Wait(1);
        // This one spell is the paid one; the dismissed ad added none.
        Assert.Equal(1, table.Spells);
        app.Click("Wand").WatchAd().Wait(1);

        Assert.Equal((0, 2), (app.Coins, table.Spells));
        Assert.Single(app.Events, "Coin_Use_Pos pos=Magic_Golf");
        Assert.Equal(2, app.Events.Count(line => line == "Game_Magic gameMode=Golf"));
    }

    [Fact]
    public void ItChargesOnlyForASpellThatIsCast()
    {
        using var app = TestApp.Start();
        var table = RewardTable.Open(app);

        table.HasUseForMagic = false;
        Assert.True(app.Click("Wand").Shows(Tag.NO_USEFUL_MAGIC.Localized()));

        table.HasUseForMagic = true;
        app.Click("Wand");
        // The use for magic disappears between click and cast, so the price already taken has to
        // come back.
        table.HasUseForMagic = false;
        app.Wait(1);

        table.HasUseForMagic = true;
        // Leaving the level during the cast must return the price too.
        app.Click("Wand").Find<Level>().ExitToHome();
        app.Wait(1);

        Assert.Equal((1000, 0), (app.Coins, table.Spells));
    }

    [Fact]
    public void AfterAQuickLeaveAndReturnTheGameReachesTheWandOnceEvenWithItsButtonHidden()
    {
        using var app = TestApp.Start();
        RewardTable.Open(app);
        app.Find<Level>().ExitToHome();
        var table = RewardTable.Open(app);
        app.Wait(2);
        // The second visit must not add a second handler beside one left from the first, or one
        // use would cast and charge twice.
        Assert.Single(table.useMagicAction!.GetInvocationList());

        table.refreshMagicUIAction!(false);
        Assert.False(app.CanClick("Wand"));
        // Two calls in a row stand for a repeated request during one cast: only one is charged,
        // 1000 - 150 = 850.
        table.useMagicAction();
        table.useMagicAction();
        app.Wait(1);
        table.refreshMagicUIAction(true);

        Assert.Equal((850, 1, true), (app.Coins, table.Spells, app.CanClick("Wand")));
    }

    [Fact]
    public void EachWatchedAdAddsAHundredCoinsToTheCounterAtOnce()
    {
        using var app = TestApp.Start(coins: 0);
        RewardTable.Open(app);

        // Three clicks but two watched ads, so the coins are 2 x 100 while the click event is
        // counted three times.
        app.Click("AddCoins").DismissAd().Click("AddCoins").WatchAd().Click("AddCoins").WatchAd();

        Assert.Equal((200, "200"), (app.Coins, app.Find<SolitaireGoldInfo>().Figure.Text));
        Assert.Equal(3, app.Events.Count(line => line == "Game_Click_Add_Gold gameMode=Golf"));
    }
}
