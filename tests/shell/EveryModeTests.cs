using Tarvello.Games;

namespace Tarvello.Tests.Shell;

/// <summary>What the shell and the rewards owe to each mode, whichever game it belongs to.</summary>
public class EveryModeTests
{
    private const int UndoPrice = 100, WandPrice = 150;

    /// <summary>
    /// What undo and the wand cost in the games that ship: Golf and Russian Solitaire undo for free, and Spider has no
    /// wand.
    /// </summary>
    private static readonly Dictionary<GameMode, (int Undo, int? Wand)> Shipped = new()
    {
        [GameMode.Klondike] = (UndoPrice, WandPrice),
        [GameMode.Klondike3] = (UndoPrice, WandPrice),
        [GameMode.Spider] = (UndoPrice, null),
        [GameMode.Spider2Suits] = (UndoPrice, null),
        [GameMode.Spider4Suits] = (UndoPrice, null),
        [GameMode.FreeCell] = (UndoPrice, WandPrice),
        [GameMode.Pyramid] = (UndoPrice, WandPrice),
        [GameMode.PyramidRelaxed] = (UndoPrice, WandPrice),
        [GameMode.Tripeaks] = (UndoPrice, WandPrice),
        [GameMode.Golf] = (0, WandPrice),
        [GameMode.Russian] = (0, WandPrice),
        [GameMode.AustralianPatience] = (UndoPrice, WandPrice),
    };

    /// <summary>Undo and the wand cost the shell's prices, in each game that charges for them.</summary>
    /// <remarks>A game added since is held to the same prices, for what its description says that it charges.</remarks>
    [Theory]
    [MemberData(nameof(Registered.Modes), MemberType = typeof(Registered))]
    public void HelpIsChargedForAndWinsAreCountedAndRewarded(GameMode mode)
    {
        using var app = Players.New(stored: [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 10)]).OpenTable(mode);
        var game = app.Stage.Description;
        var (undoPrice, wandPrice) = Shipped.TryGetValue(mode, out var prices)
            ? prices
            : (game.HasPaidUndo ? UndoPrice : 0, game.HasWand ? WandPrice : (int?)null);
        var record = App.Instance.GetSystem<GameModeSystem>().ItemList.Single(item => item.Data.Mode == mode);
        var missions = App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList;

        app.MakeAMove().Click("Undo").Wait(2);
        Assert.Equal((1000 - undoPrice, false), (app.Coins, app.Game.CanUndo));
        Assert.Equal(wandPrice is not null, app.CanClick("Wand"));
        if (wandPrice is not null)
            app.Click("Wand").Wait(3);
        var coins = 1000 - undoPrice - (wandPrice ?? 0);
        Assert.Equal(coins, app.Coins);

        // Analytics hear of a win by the deal's number. Every shipped deal has one; a plain shuffle does not.
        var (slot, numbered) = (app.Stage.StatsSlot, Shipped.ContainsKey(mode) || app.Stage.Deal.Index >= 0);
        WinAndClaim(app).WaitForTable().Wait(2);
        Assert.True(app.Coins > coins);
        Assert.Equal((1, 1), (record.PlayTime, app.Stage.Stats[slot, StatsType.GamesWon]));
        Assert.Equal(numbered ? 1 : 0, app.Events.Count(line => line == $"Stage_Completed modeName={mode}"));
        Assert.Single(app.Events, "AD_Insertitial_Triger pos=WinAndBeginNewGame");
        Assert.All(missions, mission => Assert.Equal(
            mission.CurrentGameMode == mode || mission.CurrentGameMode == GameMode.Compilations ? 1 : 0,
            mission.CurrentProgress));

        app.Click("Daily").Click(Tag.PLAY).WaitForTable();
        WinAndClaim(app.MakeAMove()).Find<CalendarScreen>();
        app.Press(Key.Escape).WaitForTable().Click("Home").Wait(2);
        Assert.Equal((2, 1 / 3f), (record.PlayTime, SolitaireGlobal.GetDailyChallengeProgress(mode)));
        Assert.Equal(2, App.Instance.GetSystem<PlayerLevelSystem>().CurrentLevel);
    }

    [Theory]
    [InlineData(GameMode.Klondike, GameMode.Klondike3)]
    [InlineData(GameMode.Spider2Suits, GameMode.Spider4Suits)]
    [InlineData(GameMode.PyramidRelaxed, GameMode.Pyramid)]
    public void NeitherADealNorAChallengeIsCarriedIntoAnotherVariant(GameMode first, GameMode second)
    {
        using var app = Players.New(stored: ("PassGuide", 1)).OpenTable(first);

        app.Click("Daily").Click(Tag.PLAY).WaitForTable().MakeAMove().Click("Home").OpenTable(second);
        Assert.Equal((false, false), (app.Game.CanUndo, SolitaireGlobal.IsDailyChallenge()));

        app.Click("Daily").Click(Tag.PLAY).WaitForTable().MakeAMove().Relaunch().OpenTable(first);
        Assert.Equal((false, false), (app.Game.CanUndo, SolitaireGlobal.IsDailyChallenge()));
    }

    /// <summary>What a mode of a new game is easily shipped without, since nothing else fails for want of it.</summary>
    [Fact]
    public void EveryModeOnHomeHasItsGameItsPictureItsTitleItsSettingsAndItsRules()
    {
        using var app = TestApp.Start();

        Assert.All(GameModeConfig.Instance.All.Where(row => row.CanPlay), row =>
        {
            var picture = Path.Combine(Content.Folder, "art", "modes", $"{row.Mode}.svg");
            Assert.True(File.Exists(picture), $"{row.Mode} has no picture.");
            Assert.DoesNotContain("<text", File.ReadAllText(picture), StringComparison.Ordinal);
            Assert.NotNull(LocalizationManager.TextWithoutApp("en", row.DisplayNameLocalizationTag));
            Assert.NotNull(GameRegistry.Find(row.Mode));
            Assert.NotNull(GameSettingsConfig.Instance.FindConfig(row.Mode));
            Assert.Contains(HowToPlayConfig.Instance.Sheets, sheet => sheet.Modes.Contains(row.Mode));
        });
    }

    private static TestApp WinAndClaim(TestApp app)
    {
        SolitaireGlobal.GameWin();
        return app.WaitUntil(() => app.CanClick(Tag.REWARDS_TIME), seconds: 60).TakeReward().WatchAd();
    }
}
