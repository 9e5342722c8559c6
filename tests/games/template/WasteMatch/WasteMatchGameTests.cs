/*
 * Plays complete tri-peaks and golf games through the buttons a player would use, then checks what
 * they leave in statistics, coins, missions, stored text and calendar medals. WasteMatchApp opens
 * the table and supplies the known solution of the deal on it, which TapThrough plays step by
 * step. Positions made up with At replace the dealt table where a quick loss or win is wanted.
 * What a test needs from the old game or deal is kept in locals, because the stage holds another
 * one once the next table is dealt.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template.WasteMatch;

/// <summary>Whole games, and what they leave behind.</summary>
public class WasteMatchGameTests
{
    [Theory]
    [MemberData(nameof(WasteMatchApp.Layouts), MemberType = typeof(WasteMatchApp))]
    public void AWholeGameIsWonByTappingFromHomeToTheNextDeal(GameMode mode, int layout)
    {
        using var app = WasteMatchApp.Start(mode, layout).AssertTableMatchesModel();
        var (game, proof) = (app.Game, app.Proof);
        app.ScreenshotBothWays($"{mode}-{layout}-fresh");
        // An odd solution splits without loss: of 51 steps, Take gives 25 here and the later Skip
        // gives the other 26.
        app.TapThrough(proof.Take(proof.Count / 2)).AssertTableMatchesModel();
        app.Wait(3).ScreenshotBothWays($"{mode}-{layout}-midgame").TapThrough(proof.Skip(proof.Count / 2));

        Assert.False(app.Stage.CanUndo);
        app.Click("SkipDance").Find<ResultWindowScreen>();
        int Stat(StatsType type) => app.Stage.Stats[layout, type];
        // A new game's move counter starts at 1, so a solution of n steps ends at n + 1.
        Assert.Equal(
            (1, 1, proof.Count + 1), (Stat(StatsType.GamesPlayed), Stat(StatsType.GamesWon), Stat(StatsType.Moves)));

        var coins = app.Coins;
        app.TakeReward().WaitForTable();
        var missions = App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList;
        Assert.Equal(1, missions.Single(mission => mission.Data.SingleMode == mode).CurrentProgress);
        Assert.True(app.Coins > coins, "The chest paid nothing.");
        Assert.NotSame(game, app.Game);
        Assert.Equal((0, 1, false), (app.Game.Counters.Score, app.Game.Counters.Moves, app.Game.CanUndo));
    }

    [Theory]
    [InlineData(GameMode.Tripeaks, "Tripeaks_StatsGame")]
    [InlineData(GameMode.Golf, "GolfRelaxed_StatsGame")]
    public void DecliningTheWandOnADeadTableLosesTheGameWhichSetsNoBest(GameMode mode, string key)
    {
        using var app = WasteMatchApp.Start(mode);
        // Drawing goes before the hinted match, so the stock runs out first and the table dies
        // once the remaining matches are used up. GetHint then returns null, which ends the loop.
        while (app.Game.Logic.GetHint(Rng.Source) is { } hint)
            app.TapThrough([app.Game.CanDraw ? ContractCommand.Draw() : hint]);
        // Without points in the lost game, the later check that the stored high score is 0 would
        // prove nothing.
        Assert.True(app.Game.Counters.Score > 0);

        app.Wait(1).Screenshot($"{mode}-offer").Click(Tag.NO_THANKS).Wait(1.5f).ScreenshotBothWays($"{mode}-loss");
        Assert.False(app.CanClick(Tag.REWARDS_TIME));
        app.Click(Tag.NEW_GAME).WaitForTable().Relaunch().OpenTable(mode);

        var stored = Storage.Instance.GetString(key);
        // Builds one stored member with its inner quotes escaped. The first of the four numbers
        // belongs to layout 0, the one being played.
        string Slots(string member, int first) => $$"""
            "{{member}}Data":"{\"private_ad\":[{{first}},0,0,0]}"
            """;
        Assert.Contains(Slots("gamesPlayed", 1) + "," + Slots("gamesWon", 0) + "," + Slots("gamesLose", 1), stored);
        Assert.All(["moves", "highScore", "shortestTime"], best => Assert.Contains(Slots(best, 0), stored));
        // A lost game still adds its playing time, so this first slot must have left 0.
        Assert.DoesNotContain(Slots("totalTimePlayed", 0), stored);
        Assert.Contains("\"totalClearRowsData\":\"\",\"avgRowPerGameData\":\"\",\"totalTimePlayedData\"", stored);
        app.Click("New").Click(Tag.STATS).ScreenshotBothWays($"{mode}-statistics");
    }

    [Theory]
    [InlineData(GameMode.Tripeaks)]
    [InlineData(GameMode.Golf)]
    public void AChallengeWithAnEmptyStoredDealRestartsOnItsTableAndEarnsACup(GameMode mode)
    {
        using var app = WasteMatchApp.Start(mode);
        var (game, today) = (app.Stage.Description, CalendarIOManager.Today);
        // Both keys are written before the calendar opens. The check after Play wants the deck
        // line of the new deal under key 1, so the stored text has to give way to it.
        Storage.Instance.SetString(game.DayChallengeKey(today, 1), "");
        Storage.Instance.SetString(game.DayChallengeKey(today, 2), "");

        app.Click("Daily").ScreenshotBothWays($"{mode}-calendar").Click(Tag.PLAY).WaitForTable();
        Assert.Equal(app.Stage.Deal.DeckLine, Storage.Instance.GetString(game.DayChallengeKey(today, 1)));

        // The draw that follows changes the table, so equal text afterwards shows that the restart
        // put the cards back.
        var table = $"{app.Table}";
        app.TapStock().Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable();
        Assert.Equal(table, $"{app.Table}");

        app.TapThrough(app.Proof).Click("SkipDance").TakeReward().Find<CalendarScreen>();
        Assert.Equal(1, new CalendarIOManager(game).GetDayMedal(today));
    }

    [Fact]
    public void ALostChallengeIsTriedAgainOnANewTableAndEarnsNoCup()
    {
        using var app = WasteMatchApp.Start(GameMode.Golf).Click("Daily").Click(Tag.PLAY).WaitForTable();
        var (lost, index, today) = (app.Stage.Deal, app.Stage.challengeLevelIndex, CalendarIOManager.Today);

        // 5 and 9 are not neighbours and the stock is empty, so this position is lost as it
        // stands.
        app.At("5C", waste: "9H").Tap("5C").Click(Tag.NO_THANKS).Click(Tag.NEW_GAME).WaitForTable();

        Assert.Equal((today, index), (app.Stage.ChallengeDay, app.Stage.challengeLevelIndex));
        Assert.NotEqual(((ArrangedDeal)lost).Order.SaveData(), ((ArrangedDeal)app.Stage.Deal).Order.SaveData());
        Assert.Equal(0, new CalendarIOManager(app.Stage.Description).GetDayMedal(today));
    }

    [Fact]
    public void TheChoiceOfLayoutsIsNeverEmptyAndOutlastsGolfAndARelaunch()
    {
        using var app = TestApp.Start(stored: [("Tripeaks_Setting", WasteMatchApp.LayoutRecord("[]"))]);
        app.OpenTable(GameMode.Tripeaks).Click("Settings").Click(Tag.LAYOUTS).ScreenshotBothWays("layouts");
        Assert.Equal([0, 1, 2, 3], app.Stage.State.layouts);

        var items = app.Find<LayoutsDialog>().FindAll<GameSettingCommonItem>().ToList();
        // A click toggles a layout. From [0, 1, 2, 3] the first three clicks leave [1, 2, 3], [2,
        // 3] and [3]. The click on 3 changes nothing, since it is the last one chosen, and the
        // click on 1 appends it, giving [3, 1].
        foreach (var layout in (int[])[0, 1, 2, 3, 1])
            app.Click(items[layout]);
        app.Press(Key.Escape).Wait(0.5f).Press(Key.Escape).Click("Home").OpenTable(GameMode.Golf);

        // Golf comes up first after the relaunch, so the choice must survive both the stored round
        // trip and a game with other layouts.
        app.Relaunch().OpenTable(GameMode.Golf).Click("Home").OpenTable(GameMode.Tripeaks);
        Assert.Equal([3, 1], app.Stage.State.layouts);
        Assert.Contains(app.Stage.State.currentLayout, app.Stage.State.layouts);
    }

    [Theory]
    [InlineData(GameMode.Tripeaks)]
    [InlineData(GameMode.Golf)]
    public void TheRecorderWritesEachDealThatItWinsToAFileOfItsOwn(GameMode mode)
    {
        using var app = WasteMatchApp.Start(mode);
        var stage = (WasteMatchStageManager)app.Stage;
        stage.Scene.Add(new AutoPlayGame(stage));

        for (var win = 1; win <= 2; win++)
        {
            // The order is read before the win, while the stage still holds this deal. At moves
            // cards on the table only, so the file must list the dealt order and not the made-up
            // position.
            var (game, order) = (app.Game, ((ArrangedDeal)stage.Deal).Order);
            // Drawing AH opens the run 2C, 3C, 4C, so four steps win the game and bring the next
            // deal.
            app.At("2C|3C|4C", waste: "9H", stock: "AH").WaitUntil(() => app.Game != game, seconds: 20).WaitForTable();

            // If 200 records were loaded, the two wins would go to files 201 and 202.
            var file = $"Resources/Data/0_Data_{stage.Records.Count + win}.json";
            Assert.Equal(order.SaveData(), File.ReadAllText(Path.Combine(app.Platform.DataFolder, file)));
        }
    }
}
