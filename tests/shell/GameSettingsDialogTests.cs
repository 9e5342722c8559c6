/*
 * Drives the in-game settings dialog by clicks and checks what it stores, reports and asks of the
 * stage. OpenSettings registers a module whose canvas holds a ListeningStage, opens the mode and
 * shows the dialog. The stage only records the calls it gets, so tests compare their order as well
 * as their presence, and answer a pop-up by running the callback of a recorded button.
 */
namespace Tarvello.Tests.Shell;

public sealed class GameSettingsDialogTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the app is up before the stage is created.
    /// </summary>
    private readonly TestApp _app = TestApp.Start();
    private readonly ListeningStage _stage = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [MemberData(nameof(Registered.Modes), MemberType = typeof(Registered))]
    public void EveryModeHasSettingsAndARuleSheet(GameMode mode)
    {
        OpenSettings(mode)
            .ScreenshotBothWays($"settings-{mode}")
            .Click(Tag.HOW_TO_PLAY)
            .ScreenshotBothWays($"rules-{mode}");

        Assert.True(_app.Shows<CardDiagram>());
        _app.Press(Key.Escape).Wait(0.3f);
        Assert.IsType<GameSettingsDialog>(Dialog.Top);
    }

    [Fact]
    public void ASwitchIsStoredAtOnceAndSoundsOnlyWhenTurnedOn()
    {
        OpenSettings(GameMode.Klondike).Click(Tag.VIEWING_AUTO_COMPLETE).Click(Tag.VIEWING_AUTO_COMPLETE);
        // The first click turns the switch off in silence, and the second turns it on, with the
        // sound ahead of the call to the stage. Both clicks pass False to the stage, whichever way
        // the switch goes.
        Assert.Equal(["auto-complete False", "sound", "auto-complete False"], _stage.Calls);

        _app.Click(Tag.VISUAL_STYLE_LEFT_HAND).Click(Tag.ORIENTATION_PORTRAIT).Wait(1.5f);
        Assert.True(Screen.IsPortrait);
        // Relaunching shows that the left hand was written to storage and not just held in memory.
        _app.Relaunch();
        Assert.True(GameSettings.Instance.IsHandSet);
    }

    [Theory]
    [InlineData(Tag.VISUAL_STYLE_BACKGROUND, "BackgroundIDKey", "Game_Set_Back_Ground")]
    [InlineData(Tag.VISUAL_STYLE_CARD_BACKS, "CardBackIDKey", "Game_Set_Card_Back")]
    [InlineData(Tag.VISUAL_STYLE_CARD_FACE, "CardFaceIDKey", "Game_Set_Card_Face")]
    public void APickerStoresEachTapAndReportsOnlyARealChange(string tile, string key, string report)
    {
        // The first visit ends on the item it began with, so its two taps leave nothing to report.
        OpenSettings(GameMode.Klondike).Click(tile).Click("Item 1").Click("Item 0").Click(Tag.OK);
        _app.Click(tile).Click("Item 2").ScreenshotBothWays($"picker-{tile}");
        // Read before OK is clicked: the tap alone has stored the choice.
        Assert.Equal(2, Storage.Instance.GetInt(key));

        _app.Click(Tag.OK).Wait(0.3f);

        Assert.Equal([$"{report} id=2"], _app.Events.Where(line => line.StartsWith(report)));
    }

    [Fact]
    public void APickedBackgroundShowsBehindTheTableAtOnce()
    {
        OpenSettings(GameMode.Klondike).Click(Tag.VISUAL_STYLE_BACKGROUND).Click("Item 2").Step();
        Assert.Same(ImageSettings.Instance.background[2], _app.Find<BackGround>().Sprite);
    }

    [Theory]
    [InlineData("Cancel", false, 0, "close")]
    [InlineData("Ok", false, 2, "close, forget, new game, store")]
    [InlineData("Ok", true, 2, "close, forget, restart, store")]
    public void AChangeOfScoringNeedsANewDeal(string answer, bool isDaily, int scoring, string calls)
    {
        OpenSettings(GameMode.Klondike).Click(Tag.SCORING_VEGAS).Click(Tag.SCORING_CUMULATIVE);
        // Both clicks leave the scoring at 0, because the change waits for the player's answer.
        Assert.Equal(0, GameRuleChanges.ScoringMode);
        SolitaireGlobal.Deal.isCalendarGame = isDaily;
        // Drops the calls made up to the question, so that only those caused by the answer are
        // compared.
        _stage.Calls.Clear();

        // The recording stage draws no pop-up, so the button's callback is run directly instead of
        // being clicked.
        _stage.Buttons.Single(button => $"{button.Name}" == answer).Callback();

        // Cancel only closes and keeps 0. Ok forgets the saved cards and stores 2, then a daily
        // challenge restarts its own deal where an ordinary game gets a new one.
        Assert.Equal((scoring, calls), (GameRuleChanges.ScoringMode, string.Join(", ", _stage.Calls)));
    }

    /// <summary>The reset zeroes the running score too, so only a deal that counts on from the totals offers it.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyCumulativeScoringOffersToResetTheTotals(int scoring, bool offered)
    {
        OpenSettings(GameMode.Klondike, scoring);

        Assert.Equal(offered, _app.CanClick(Tag.RESET_SCORES));
    }

    [Fact]
    public void ClosingInADailyChallengeRestoresTheDrawCountAndLeavesTheNoticeUp()
    {
        OpenSettings(GameMode.Klondike);
        // Set once the dialog is open, so that closing it is what has to copy the challenge's own
        // draw count back to the deal.
        var deal = SolitaireGlobal.Deal;
        (deal.isCalendarGame, deal.calendarIsOneCardSet) = (true, false);

        _app.Click("Close").Wait(0.3f);

        Assert.False(deal.isOneCardSet);
        // The notice must come after the close, which would otherwise take it down as well.
        Assert.Equal(["store", "close", "pop-up"], _stage.Calls);
    }

    /// <summary>
    /// The scoring is set before the dialog is shown, so that the dialog is built with it. The
    /// mode's module hands out the shared _stage, which is how the dialog's calls reach the
    /// recorder.
    /// </summary>
    private TestApp OpenSettings(GameMode mode, int scoring = 0)
    {
        GameRegistry.Register(
            new GameModule("Listening", [mode], _ => new Canvas { new BackGround() }.With(_stage), () => 0));
        _app.Open(mode);
        GameRuleChanges.SetValueScoring(scoring);
        SolitaireGlobal.ShowGameSettingDialog();
        return _app.Wait(0.3f);
    }

    private sealed class ListeningStage : StageManagerBase
    {
        public List<string> Calls { get; } = [];

        public IReadOnlyList<ResultButtonData> Buttons { get; private set; } = [];

        public override void SettingSoundUp() => Calls.Add("sound");

        public override void PlayerPrefSet() => Calls.Add("store");

        public override void ResetAllowAutoComplete(bool allow) => Calls.Add($"auto-complete {allow}");

        public override void PopUpManagerClose() => Calls.Add("close");

        /// <summary>
        /// No expected list contains a score, so an unforeseen score update among the compared
        /// calls fails the test.
        /// </summary>
        public override void HUDControllerSetScore(int score) => Calls.Add($"score {score}");

        public override void ContinueModeGameClearAllDataCard() => Calls.Add("forget");

        public override void GeneralRestartGame() => Calls.Add("restart");

        public override void GameFlowFromSettingsToGame() => Calls.Add("new game");

        public override void PopUpManagerShowDialog(
            Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData)
        {
            Calls.Add("pop-up");
            // Only the latest pop-up's buttons are kept.
            Buttons = buttonData;
        }
    }
}
