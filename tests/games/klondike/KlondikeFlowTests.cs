/*
 * Drives running Klondike deals through TestApp: the clock, auto-complete, undo, the wand,
 * solutions, daily challenges, scoring, and what survives going home or a relaunch. KlondikeApp
 * supplies either a fresh deal or a made-up position, and the tests then click, wait and compare
 * the table's text, the counters and the number of wins. Waits are part of the checks, since they
 * give a pending win, refund or animation time to appear. Several tests change App, GameSettings
 * or SolitaireGlobal directly, and do so after the app has started.
 */
using SkiaSharp;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

public class KlondikeFlowTests
{
    /// <summary>
    /// Bars separate the columns, and the last card of a column lies on top. The six cards here are
    /// just those that NearlyHome lacks, so the stock is empty and six moves win.
    /// </summary>
    private const string NearlyWon = "KH QS JH|KS QH JS";
    /// <summary>
    /// Each name is the top card of a foundation, with the lower cards of its suit beneath it.
    /// </summary>
    private const string NearlyHome = "10H KD KC 10S";

    private static int Wins => App.Instance.GameStatic.PassLevelNum;

    /// <summary>
    /// A still table with its clock running sleeps to the clock's next second, and no frame that it sleeps past changes
    /// the picture or the numbers.
    /// </summary>
    [Fact]
    public void AStillTableSleepsToItsClocksNextSecond()
    {
        using var app = TestApp.Start(stored: (SolitaireGlobal.PassGuideKey, 1)).OpenTable(GameMode.Klondike);
        app.TapStock().Wait(2);
        using var window = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        // Holds the numbers of the frames for which the runtime has promised that nothing will
        // change.
        var promised = new HashSet<int>();
        for (var frame = 1; frame <= 12 * Clock.FramesPerSecond; frame++)
        {
            var counters = app.Game.Counters;
            // Taken before the step, so that a change made by this very frame is seen.
            var before = (counters.Seconds, counters.Score);
            app.Step();
            var renderer = app.Runtime.Renderer;
            if (renderer.IsDirty || before != (counters.Seconds, counters.Score))
                Assert.False(promised.Contains(frame), $"Frame {frame} changed something in a doze.");
            // The picture is drawn only when something has changed, so that the next frame's dirty
            // mark speaks for that frame.
            if (renderer.IsDirty)
                renderer.Render(window.Canvas);

            // A second's write of the preferences has long been tried by the next frame in a window, if not here.
            SpinWait.SpinUntil(() => !app.Runtime.Preferences.IsSaving, 1000);
            // A quiet count of 5 at frame 10 promises frames 11 to 15. Null promises nothing.
            promised.UnionWith(Enumerable.Range(frame + 1, app.Runtime.QuietFrames(20) ?? 0));
        }

        Assert.True(app.Game.Counters.Seconds >= 12, "The clock ran.");
        // The lower bound demands that the table sleeps for at least nine of the twelve seconds.
        // Without it, a runtime that never dozed would pass.
        Assert.InRange(promised.Count, 9 * Clock.FramesPerSecond, 12 * Clock.FramesPerSecond);
    }

    [Fact]
    public void AutoCompleteFinishesWithTapToMoveOff()
    {
        using var app = KlondikeApp.At(NearlyWon, NearlyHome, stored: ("IsAutoTapMoveSetKey", false));
        // With tap to move off, the tap must leave JH where it is. Auto-complete then still has
        // all six moves to make.
        Assert.Equal(0, app.Tap("JH").Game.Counters.Moves);
        app.Click(Tag.AUTO_COMPLETE).Find<ResultWindowScreen>();
        Assert.Equal((6, 1), (app.Game.Counters.Moves, Wins));
    }

    [Fact]
    public void SwitchingAutoCompleteOnMakesTheOfferInTheRunningDeal()
    {
        using var app = KlondikeApp.At(NearlyWon, NearlyHome, stored: ("IsAutoCompleteSetKey", false));
        Assert.False(app.Wait(1).CanClick(Tag.AUTO_COMPLETE));
        // Nothing is dealt or moved between the two checks, so the offer can come only from the
        // switch.
        GameSettings.Instance.IsAutoCompleteSet = true;
        SolitaireGlobal.ResetAllowAutoComplete(true);
        Assert.True(app.Wait(1).CanClick(Tag.AUTO_COMPLETE));
    }

    [Fact]
    public void AutoCompleteHandsTheTableBackWhenItCanGetNoFurther()
    {
        // QS and KS can go home in turn, but QH lies under KH, which cannot leave before it.
        // Auto-complete clears the second column and must then give the table back, not wait for a
        // win.
        using var app = KlondikeApp.At("QH KH|KS QS", home: "JH KD KC JS");
        app.Click(Tag.AUTO_COMPLETE).WaitForTable();
        Assert.Equal(["QH KH", ""], app.Table.Tableau.Take(2).Select(column => $"{column}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheNewRuleOffersToFinishFromTheStock(bool newRule)
    {
        // The seven cards that are neither named nor home lie in the stock, and no card in the
        // columns is face down.
        using var app = KlondikeApp.At("KH", home: "9H KD KC 9S");
        SolitaireGlobal.SetKlondikeNewAutoCompleteRule(newRule);
        // The restart deals the same position again with the rule that has just been set.
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable();
        Assert.Equal(newRule, app.TapStock().Wait(1).CanClick(Tag.AUTO_COMPLETE));
        if (newRule)
            app.Click(Tag.AUTO_COMPLETE).Find<ResultWindowScreen>();
    }

    [Theory]
    [InlineData("Undo")]
    [InlineData(Tag.RESTART_THIS_GAME)]
    [InlineData(Tag.WINNING_DEAL)]
    public void AWinThatIsPendingIsCalledOff(string button)
    {
        // KH is the last card, so the tap completes the deal and leaves its win pending.
        using var app = KlondikeApp.At("KH", home: "QH KD KC KS");
        app.Tap("KH");
        (button == "Undo" ? app : app.Click("New")).Click(button).WaitForTable().Wait(2);
        // The two seconds would let the win through if the button had not called it off. No undo
        // may be left either, whichever button was used.
        Assert.Equal((0, false, StagePhase.Playing), (Wins, app.Game.CanUndo, app.Stage.Phase));
    }

    [Fact]
    public void TheClockAndAPendingWinWaitForTheAdThatPaysForAnUndo()
    {
        using var app = KlondikeApp.At("KH", home: "QH KD KC KS");
        // Without coins the undo has to be paid for with an ad.
        App.Instance.CurrencyModel.Coin = 0;
        app.Tap("KH").Click("Undo").WaitUntil(() => app.ShowsAd);
        var time = app.Game.Counters.Time;
        // Three seconds behind the ad add nothing to the clock.
        Assert.Equal(time, app.Wait(3).Game.Counters.Time);

        app.WatchAd().WaitForTable().Wait(1);
        // The win was pending when the ad opened. After the undo KH is back in its column and no
        // win has been counted.
        Assert.Equal((0, "KH"), (Wins, $"{app.Table.Tableau[0]}"));
        Assert.True(app.Game.Counters.Time > time);
    }

    [Fact]
    public void TheOfferToFinishOutlastsAnUndoForAMoment()
    {
        // Brackets mark a card that is face down. Sending JH home turns QH up, which brings the
        // offer, and undoing that turns it down again.
        using var app = KlondikeApp.At("KH [QH] JH", home: "10H KD KC KS");
        // The offer is still there 0.3 seconds after the undo, so playing the card again need not
        // bring it in anew. A full second after the last undo it has gone.
        Assert.True(app.Tap("JH").Wait(1).Click("Undo").Wait(0.3f).CanClick(Tag.AUTO_COMPLETE));
        Assert.True(app.Tap("JH").Wait(1).CanClick(Tag.AUTO_COMPLETE));
        Assert.False(app.Click("Undo").Wait(1).CanClick(Tag.AUTO_COMPLETE));
    }

    [Fact]
    public void GoingHomeFinishesTheAutoCompleteAndTheWinWaitsForThePlayer()
    {
        using var app = KlondikeApp.At(NearlyWon, NearlyHome);
        // Home is pressed while cards are still on their way. The table finishes behind the home
        // screen, but the win is counted only after the player has come back to it.
        app.Click(Tag.AUTO_COMPLETE).Wait(0.15f).Click("Home").Wait(2);
        Assert.Equal(0, Wins);
        app.Open(GameMode.Klondike).Click("SkipDance").Wait(5).TakeReward().WaitForTable();
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void GoingHomeInMidDealLeavesAPlayableTable()
    {
        using var app = KlondikeApp.Start();
        // 0.3 seconds is too short for the deal to be waited for, so Home interrupts it.
        app.Click("New").Click(Tag.WINNING_DEAL).Wait(0.3f);
        var deal = app.Stage.Deal;
        // The view must agree with the model although the deal was cut short, and the tap must
        // count as the first move.
        app.Click("Home").OpenTable(GameMode.Klondike).TapStock().AssertTableMatchesModel();
        Assert.Equal((deal, 1), (app.Stage.Deal, app.Game.Counters.Moves));
    }

    [Fact]
    public void TheWandIsOneMoveAndIsRefundedWhenItsDealHasGone()
    {
        using var app = KlondikeApp.At("[AH] [5C] 9D");
        // The wand brings out AH from beneath two cards, sends it home and counts as one move. It
        // costs 150 of the 1000 coins.
        app.Click("Wand").Wait(1).AssertTableMatchesModel();
        Assert.Equal(("[5C] 9D", "AH"), ($"{app.Table.Tableau[0]}", $"{app.Table.Foundations[0]}"));
        Assert.Equal((1, 850), (app.Game.Counters.Moves, app.Coins));

        // The restart comes at once after the second click, so that wand has no deal left to work
        // on. The coins stay at 850, which shows that the price was given back.
        app.Click("Wand").Stage.GeneralRestartGame();
        Assert.Equal((0, 850), (app.WaitForTable().Wait(1).Game.Counters.Moves, app.Coins));
    }

    [Fact]
    public void TheSolutionCanBePausedAndHurriedAndIsNoWin()
    {
        using var app = KlondikeApp.Start();
        // Taken before the stock is tapped, as the restart at the end must lead back to the
        // untouched deal.
        var start = $"{app.Table}";
        app.TapStock().Click("Solution").Wait(4).Click("Pause").AssertTableMatchesModel();
        var paused = $"{app.Table}";
        Assert.NotEqual(start, paused);
        // While the solution is paused, neither a tap nor two seconds of waiting may change the
        // table.
        Assert.Equal(paused, $"{app.TapStock().Wait(2).Table}");

        // Counts the frames that change the table. The text on the left is built before Step runs,
        // so each frame is compared with the one before it.
        int StepsInASecond() => Enumerable.Range(0, 60).Count(_ => $"{app.Table}" != $"{app.Step().Table}");
        app.Click("Play");
        Assert.Equal(6, StepsInASecond());
        app.Click("X2");
        Assert.Equal(12, StepsInASecond());

        app.Click("X3").WaitUntil(() => app.Shows("DONE"), seconds: 40).Wait(1);
        // The game is complete, but a deal that was solved for the player gives no score and no
        // win.
        Assert.Equal((true, 0, 0), (app.Game.Logic.IsComplete, app.Game.Counters.Score, Wins));
        Assert.Equal(start, $"{app.Click("Restart").WaitForTable().Table}");
    }

    [Theory]
    [InlineData(GameMode.Klondike3, GameMode.Klondike)]
    [InlineData(GameMode.Klondike, GameMode.Klondike3)]
    public void ADaysSolutionIsOfferedAndFollowedUnderEitherDrawCount(GameMode first, GameMode then)
    {
        using var app = KlondikeApp.Start(first);
        // The day's deal is begun in one mode and left, so the other mode has to offer the
        // solution for the same day.
        app.Click("Daily").Click(Tag.PLAY).WaitForTable().Click("Home").OpenTable(then);
        Assert.True(app.Click("Daily").Click(Tag.PLAY).WaitForTable().CanClick("Solution"));

        // This plays the solution ahead to near its end without waiting for the animation.
        app.Stage.Solution.OnComplete80();
        var drawCount = then == GameMode.Klondike ? 1 : 3;
        // In draw one, a stored draw of three must have been split up, as no played step may draw
        // more than the mode allows.
        Assert.All(app.Game.History, played => Assert.True(played.Step.DrawCount <= drawCount));
        // The last five moves are left to be made by hand. They fit only if the steps before them
        // led to the right position.
        app.PlayByHand(app.Stage.Deal.ReadSolution().Where(step => step.IsMove).TakeLast(5));
        Assert.True(app.Game.Logic.IsComplete);
    }

    [Theory]
    [InlineData(GameMode.Klondike, false)]
    [InlineData(GameMode.Klondike3, false)]
    [InlineData(GameMode.Klondike3, true)]
    public void AWinningDealIsWonWithinThePassesThatTheScoringAllows(GameMode mode, bool isCumulative)
    {
        using var app = KlondikeApp.Start(mode);
        (app.Stage.State.isStandardSet, app.Stage.State.isVegasSet) = (false, !isCumulative);
        app.Stage.State.isCumulativeVegasSet = isCumulative;
        // Cumulative Vegas allows no recycle and plain Vegas allows two, in either draw count.
        var limit = isCumulative ? 0 : 2;

        // Each round asks for another winning deal, so twenty of them test the choice of deals
        // better than one could.
        for (var deal = 0; deal < 20; deal++)
        {
            app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable();
            Assert.True(app.Game.DeckTurnLimit == limit && app.CanClick("Solution"));
            // The recycles in the stored solution must fit the limit. Otherwise the solution would
            // stop at a locked stock.
            Assert.InRange(app.Stage.Deal.ReadSolution().Count(step => step == ContractCommand.Recycle), 0, limit);
        }

        app.Click("Solution").Wait(2).Click("X3").WaitUntil(() => app.Shows("DONE"), seconds: 60);
        Assert.True(app.Game.Logic.IsComplete && app.Game.CountDeckTurn <= limit);
    }

    [Fact]
    public void GivingUpTheStoreAndTheWayBackRecordNothing()
    {
        using var app = KlondikeApp.Start();
        var game = app.TapStock().Game;
        app.Stage.Flow.OnStorePressed();
        // With the store open, going back closes it and keeps the same game. The later call, made
        // during a challenge, leads to the calendar.
        app.Click("Remove ads").Wait(1).Stage.Flow.OnBackToMenuPressed();
        Assert.Equal((false, game), (app.Stage.PopUps.IsOpen, app.Game));

        app.Stage.Ending.OnNoUsefulHintsPressed();
        app.TakeReward().WaitForTable();
        // Giving up deals a new game, yet it counts neither as a win nor towards the losing
        // streak.
        Assert.Equal((0, 0), (Wins, app.Stage.Stats[0, StatsType.CurrentLosingStreak]));
        Assert.NotEqual(game, app.Game);

        app.Click("Daily").Click(Tag.PLAY).WaitForTable().Stage.Flow.OnBackToMenuPressed();
        // Leaving the challenge for the calendar also clears its day, so the stage is no longer
        // bound to it.
        Assert.Equal((true, null), (app.Step().Shows<CalendarScreen>(), app.Stage.ChallengeDay));
    }

    [Fact]
    public void ADealWithoutASolutionOffersNone()
    {
        // A made-up position belongs to no stored deal, so there is nothing to show.
        using var app = KlondikeApp.At("KH");
        Assert.False(app.CanClick("Solution"));
    }

    [Fact]
    public void ARestartAfterAResumeDealsTheSameCardsAndGivesThePassesBack()
    {
        using var app = KlondikeApp.Start(GameMode.Klondike3);
        (app.Stage.State.isStandardSet, app.Stage.State.isVegasSet) = (false, true);
        app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable();
        var start = $"{app.Table}";
        for (var tap = 0; tap < 30; tap++)
            app.TapStock();
        // The stock's 24 cards make eight draws of three, and the two recycles count as moves: 8 +
        // 1 + 8 + 1 + 8 = 26. The remaining four of the thirty taps meet a locked stock and do
        // nothing.
        Assert.Equal(8 + 1 + 8 + 1 + 8, app.Game.Counters.Moves);

        app.Relaunch().OpenTable(GameMode.Klondike3);
        // The passes used are remembered over the relaunch, or the stock would offer to recycle
        // again.
        Assert.Equal(PileMarks.Lock, app.Stage.View.BaseOf(app.Table.Stock).Sprite);
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable();
        Assert.Equal((start, false), ($"{app.Table}", app.Game.CanUndo));
        Assert.Equal(PileMarks.Recycle, app.Stage.View.BaseOf(app.Table.Stock).Sprite);
        // The restarted deal must have been saved as well, so the position from before the restart
        // does not return.
        Assert.Equal(start, $"{app.Relaunch().OpenTable(GameMode.Klondike3).Table}");
    }

    /// <summary>Only the reset answer zeroes the totals; the question and the settings stay in their places till then.</summary>
    [Theory]
    [InlineData(Tag.RESET, 0, 0)]
    [InlineData(Tag.CANCEL, -52, 148)]
    [InlineData("Escape", -52, 148)]
    public void ResetScoresAsksBeforeEmptyingBothCumulativeTotals(string answer, int one, int three)
    {
        using var app = OpenResetScores();
        var deal = SolitaireGlobal.Deal;
        Assert.True(app.Shows<DialogWindowScreen>());
        // The game runs in draw one, so its score is that mode's total, while 148 belongs to draw
        // three.
        Assert.Equal((-52, 148, -52), (deal.scoreComulativeVegasOne, deal.scoreComulativeVegasThree, Score(app)));
        app.ScreenshotBothWays("reset-scores");

        _ = answer == "Escape" ? app.Press(Key.Escape) : app.Click(answer.Localized());
        app.Wait(0.5f);

        // The score on the table has to follow the draw-one total at once, not from the next deal
        // on.
        Assert.Equal((one, three, one), (deal.scoreComulativeVegasOne, deal.scoreComulativeVegasThree, Score(app)));
        Assert.Equal(answer == Tag.RESET, app.Shows(Tag.SCORES_RESET.Localized()));
        Assert.False(app.Shows<DialogWindowScreen>());
        // The answer closes the question alone, and the settings beneath it stay open.
        Assert.IsType<GameSettingsDialog>(Dialog.Top);

        static int Score(TestApp app) => app.Stage.Solitaire.Counters.Score;
    }

    /// <summary>A question left open while the language changes is asked again in the new one, buttons and all.</summary>
    [Fact]
    public void TheResetQuestionFollowsAChangeOfLanguage()
    {
        using var app = OpenResetScores();
        LocalizationManager.Instance.SetLanguage("sp");
        app.Wait(0.1f);

        string[] words = [Tag.RESET_SCORES, Tag.RESET_SCORES_DES, Tag.RESET, Tag.CANCEL];
        Assert.All(words, tag => Assert.True(app.Shows(tag.Localized()), $"\"{tag.Localized()}\" is not shown."));
        // The button is found by its new wording and must still reset both totals.
        app.Click(Tag.RESET.Localized()).Wait(0.5f);
        Assert.Equal((0, 0), (SolitaireGlobal.Deal.scoreComulativeVegasOne, SolitaireGlobal.Deal.scoreComulativeVegasThree));
    }

    /// <summary>
    /// Starts draw one with cumulative Vegas and different totals for the two draw counts, then
    /// opens the question from the settings. The caller disposes of the app.
    /// </summary>
    private static TestApp OpenResetScores()
    {
        const string cumulative = """
            {"settings":{"isStandardSet":false,"isComulativeVegasSet":true,
            "scoreComulativeVegasOne":-52,"scoreComulativeVegasThree":148}}
            """;
        return KlondikeApp.Start(stored: ("Klondike_Setting", cumulative))
            .Click("Settings").Wait(0.3f).Click(Tag.RESET_SCORES).Wait(0.5f);
    }

    [Fact]
    public void CumulativeVegasCarriesAWinIntoTheNextDeal()
    {
        using var app = KlondikeApp.At(NearlyWon, NearlyHome);
        (app.Stage.State.isStandardSet, app.Stage.State.isCumulativeVegasSet) = (false, true);
        // Set before the restart, so that the deal takes it up as its starting score.
        app.Stage.State.scoreComulativeVegasOne = 100;
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable().Click(Tag.AUTO_COMPLETE).Click("SkipDance");
        var total = app.Game.Counters.Score;
        // Six cards go home at 5 points each, and the time bonus is 10000 divided by the seconds,
        // cut to a whole number. With 8 seconds that is 100 + 30 + 1250 = 1380.
        Assert.Equal(100 + 6 * 5 + (int)(1f / app.Game.Counters.Time * 10000), total);

        Assert.Equal(total, app.TakeReward().WaitForTable().Game.Counters.Score);
        Assert.Equal(total, app.Relaunch().OpenTable(GameMode.Klondike).Game.Counters.Score);
    }

    [Fact]
    public void AResumedChallengeKeepsItsDayAndClosingTheCalendarAfterItDealsAnew()
    {
        using var app = KlondikeApp.Start();
        app.Click("Daily").Click(Tag.PLAY).WaitForTable();
        // Kept from before the relaunch, as the day must be compared with the one the challenge
        // was begun for.
        var (day, deal, solution) = (app.Stage.ChallengeDay!.Value, app.Stage.Deal, app.Stage.Deal.ReadSolution());
        app.PlayByHand(solution.Take(5));

        // The date moves on during the challenge. The medal must go to the day that was played,
        // not to the new today.
        app.Platform.Now = app.Platform.Now.AddDays(1);
        app.Relaunch().OpenTable(GameMode.Klondike).PlayByHand(solution.Skip(5)).Click("SkipDance").TakeReward();
        Assert.Equal(1, new CalendarIOManager(app.Stage.Description).GetDayMedal(day));

        app.Find<CalendarScreen>();
        // Closing the calendar leaves challenges behind: an ordinary deal with other cards
        // follows.
        app.Wait(1).Press(Key.Escape).WaitForTable();
        Assert.Null(app.Stage.ChallengeDay);
        Assert.NotEqual(deal.DeckLine, app.Stage.Deal.DeckLine);
    }

    /// <summary>
    /// A damaged click record or setting leaves the position alone, whether it is broken text, the
    /// wrong kind of value or an unknown place. Damage to the moves or the status takes the deal
    /// back to its start.
    /// </summary>
    [Theory]
    [InlineData("Klondike_ClickCard", "{", true)]
    [InlineData("Klondike_ClickCard", """{"id":0,"dataCardResumes":[{"id":9,"bestPlaceId":77}]}""", true)]
    [InlineData("Klondike_Setting", "[]", true)]
    [InlineData("Klondike_DataInMatch", """{"private_ad":[null]}""", false)]
    [InlineData("Klondike_DataInMatch", """{"private_ad":[{"id":-105,"dataCardResumes":[]}]}""", false)]
    [InlineData("Klondike_StatusInMatch", """{"score":1,"timer":-5,"move":1}""", false)]
    public void ADamagedRecordIsLoggedAndCostsNoMoreThanItMust(string key, string text, bool keepsPosition)
    {
        using var app = KlondikeApp.Start();
        // The left text is built before the tap on the right, so the two hold the table before and
        // after the first draw.
        var (start, played) = ($"{app.Table}", $"{app.TapStock().Table}");
        app.Relaunch((key, text)).OpenTable(GameMode.Klondike).AssertTableMatchesModel();
        Assert.Equal(keepsPosition ? played : start, $"{app.Table}");
        Assert.Contains(app.LogLines, line => line.Contains("is damaged"));
    }

    [Fact]
    public void TheOtherDrawCountDealsAnewAlsoAfterARelaunch()
    {
        using var app = KlondikeApp.Start();
        app.TapStock().Click("Home").OpenTable(GameMode.Klondike3).TapStock();
        // One move and three cards on the waste show a new deal in draw three, not the draw-one
        // game carried on.
        Assert.Equal((1, 3), (app.Game.Counters.Moves, app.Table.Waste.Count));
        // The relaunch goes back to draw one while the saved game is of draw three, so it must not
        // be resumed.
        Assert.Equal(0, app.Relaunch().OpenTable(GameMode.Klondike).Game.Counters.Moves);
    }

    [Fact]
    public void TheShellHearsOfEachDealsBeginningAndEnd()
    {
        using var app = KlondikeApp.Start();
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable().Click("New").Click(Tag.RANDOM_SHUFFLE).Step();
        // A line with Begin is reported as such. From the others the reason is cut out, between
        // failedType: and the next comma.
        var reports = app.LogLines
            .Where(line => line.Contains("SolitaireGame"))
            .Select(line => line.Contains("Begin") ? "Begin" : line.Split("failedType:")[1].Split(',')[0]);
        // The first Begin comes from the start of the app. After that, each button ends one deal
        // with its reason and begins the next.
        Assert.Equal(["Begin", "Restart", "Begin", "RandomShuffle", "Begin"], reports);
    }
}
