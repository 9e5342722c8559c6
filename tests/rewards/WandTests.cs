namespace Tarvello.Tests;

public class WandTests
{
    private static int Coins => App.Instance.CurrencyModel.Coin;

    [Fact]
    public void The_wand_costs_coins_while_they_last_and_then_an_ad_watched_to_its_end()
    {
        using var app = TestApp.Start(coins: 150);
        var table = RewardTable.Open(app);
        var cost = app.Find<CostBadge>();
        Assert.Equal((true, false), (cost.Price.Active, cost.Ad.Active));

        app.Click("Wand");
        Assert.Equal((0, 0, false, true), (Coins, table.Spells, cost.Price.Active, cost.Ad.Active));
        app.Wait(1).Click("Wand").DismissAd().Wait(1);
        Assert.Equal(1, table.Spells);
        app.Click("Wand").WatchAd().Wait(1);

        Assert.Equal((0, 2), (Coins, table.Spells));
        Assert.Single(app.Events, "Coin_Use_Pos pos=Magic_Golf");
        Assert.Equal(2, app.Events.Count(line => line == "Game_Magic gameMode=Golf"));
    }

    [Fact]
    public void It_charges_only_for_a_spell_that_is_cast()
    {
        using var app = TestApp.Start();
        var table = RewardTable.Open(app);

        table.HasUseForMagic = false;
        Assert.True(app.Click("Wand").Shows(Tag.NO_USEFUL_MAGIC.Localized()));

        table.HasUseForMagic = true;
        app.Click("Wand");
        table.HasUseForMagic = false;
        app.Wait(1);

        table.HasUseForMagic = true;
        app.Click("Wand").Find<Level>().ExitToHome();
        app.Wait(1);

        Assert.Equal((1000, 0), (Coins, table.Spells));
    }

    [Fact]
    public void After_a_quick_leave_and_return_the_game_reaches_the_wand_once_even_with_its_button_hidden()
    {
        using var app = TestApp.Start();
        RewardTable.Open(app);
        app.Find<Level>().ExitToHome();
        var table = RewardTable.Open(app);
        app.Wait(2);
        Assert.Single(table.useMagicAction!.GetInvocationList());

        table.refreshMagicUIAction!(false);
        Assert.False(app.CanClick("Wand"));
        table.useMagicAction();
        table.useMagicAction();
        app.Wait(1);
        table.refreshMagicUIAction(true);

        Assert.Equal((850, 1, true), (Coins, table.Spells, app.CanClick("Wand")));
    }

    [Fact]
    public void Each_watched_ad_adds_a_hundred_coins_to_the_counter_at_once()
    {
        using var app = TestApp.Start(coins: 0);
        RewardTable.Open(app);

        app.Click("AddCoins").DismissAd().Click("AddCoins").WatchAd().Click("AddCoins").WatchAd();

        Assert.Equal((200, "200"), (Coins, app.Find<SolitaireGoldInfo>().Figure.Text));
        Assert.Equal(3, app.Events.Count(line => line == "Game_Click_Add_Gold gameMode=Golf"));
    }
}
