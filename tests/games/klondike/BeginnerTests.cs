/*
 * Plays the start of a new player's Klondike through a whole TestApp: the tutorial, the guide
 * levels for those who do not take it, and the first easy deals. The step data from GuideConfig
 * drives the tutorial tests: TutorialAt accepts the tutorial and hands the first steps to Follow,
 * which confirms a text and makes the moves it asks for. WinAndGoOn ends a running deal by
 * rehearsing it in a search game and playing the transcript in the app. Progress is read back from
 * SolitaireGlobal, the stage's level index and the event names.
 */
using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Games.Klondike;

public class BeginnerTests
{
    private const string Confirm = "GuideConfirm";
    private const int FirstDragStep = 6;

    /// <summary>
    /// Ranges such as Steps[..2] count by position in this list, so TutorialAt(2) leaves the third
    /// step waiting for its confirmation.
    /// </summary>
    private static List<GuideStepData> Steps => GuideConfig.Instance.Find(0)!.AllStepData;

    [Fact]
    public void TheTutorialIsPlayedStepByStepAndLeadsToTheFirstEasyDeal()
    {
        using var app = TestApp.Start().DismissPopUps().Click($"{GameMode.Klondike}");
        app.ScreenshotBothWays("tutorial-question").Click(Tag.GUIDE_DETAILED).WaitForTable();

        foreach (var step in Steps)
        {
            app.WaitUntil(() => app.CanClick(Confirm));
            if (step.StepIndex is 1 or 15)
                app.ScreenshotBothWays($"tutorial-{step.StepIndex}");
            Follow(app, step, screenshots: step.StepIndex is 8 or 14);
        }
        // Follow checks that each operation adds one move, so eighteen steps with eleven moves
        // means that some steps only have a text to confirm.
        Assert.Equal((18, 11), (Steps.Count, app.Game.Counters.Moves));

        // A clickable Hint shows that the table is the player's again. The Wand stays shut until
        // the deal that follows the tutorial is won.
        app.WaitUntil(() => !app.Shows<GuideDialog>() && app.CanClick("Hint"));
        Assert.False(app.CanClick("Wand"));
        WinAndGoOn(app);
        Assert.True(SolitaireGlobal.HasFinishGuide() && app.CanClick("Wand"));
        // The list is exact and in order. A finished guide level would report a name with the same
        // prefix, so this also shows that none was completed on the way.
        Assert.Equal(
            ["Guide_Klondike_Ask", "Guide_Klondike_Agree", "Guide_Klondike_Begin", "Guide_Klondike_Complete"],
            GuideEvents(app));
        // Index 8 is also where a player who has the guide behind them begins, as the easy deal
        // test below checks.
        Assert.Equal(8, app.Stage.normalLevelIndex);
    }

    [Fact]
    public void OnlyTheMoveThatTheHandShowsTakesTheTutorialOn()
    {
        using var app = TutorialAt(FirstDragStep);
        // The right drag comes too early here: until the text is confirmed it must not move the
        // card. The count of two moves below, both from the first six steps, proves that it did
        // not.
        app.WaitUntil(() => app.CanClick(Confirm)).Drag("7H", onto: "8S").Click(Confirm).Find<GuideHandAnim>();
        var table = $"{app.Table}";

        // These are the wrong answers to the step: a tap on the right card, the stock, two drags
        // between other places, and two buttons.
        app.Tap("7H").TapStock().Drag("8S", onto: "9D").Drag("7H", onto: "JH").Click("Undo").Click("New");
        // Dropping the right card far from a pile must bring it back. The three seconds let a late
        // move or animation show itself before the table is compared.
        app.Drag(app.PlaceOf(app.Table.Card("7H")), to: new Vector2(-800, -200)).Wait(3);
        Assert.Equal((table, 2), ($"{app.Table}", app.Game.Counters.Moves));
        Assert.False(app.CanClick(Confirm));

        // The drag that was refused before the confirmation now counts, and the next step's button
        // appears.
        app.Drag("7H", onto: "8S").WaitUntil(() => app.CanClick(Confirm));
    }

    [Fact]
    public void AnInterruptedTutorialStartsOverAndSuitsAnySettings()
    {
        using var app = TutorialAt(FirstDragStep);

        // The relaunch comes after six steps, yet the loop below starts at the first one. The
        // other draw count, tap to move switched off and the changed hand setting must not disturb
        // the steps.
        app.Relaunch(("IsAutoTapMoveSetKey", false), ("IsHandSetKey", true)).Open(GameMode.Klondike3).WaitForTable();
        Steps.ForEach(step => Follow(app, step));

        // One tap lays three cards on the waste, so the table follows the draw-three mode that was
        // opened.
        Assert.Equal(3, app.TapStock().Table.Waste.Count);
    }

    [Fact]
    public void SkippingFreesTheTableAndDecliningToSkipChangesNothing()
    {
        using var app = TutorialAt(2);
        // Confirming the third text brings the hand out. Close then asks whether to skip, and
        // after Cancel the hand must still be there.
        app.Click(Confirm).Click("Close").Click(Tag.CANCEL).Wait(1);
        Assert.True(app.Shows<GuideHandAnim>());

        // Escape leads to the same question as the close button, and OK ends the tutorial.
        app.Press(Key.Escape).Click(Tag.OK).WaitForTable().TapStock().Wait(1);

        Assert.Equal(1, app.Game.Counters.Moves);
        Assert.False(app.Shows<GuideHandAnim>() || app.Shows<GuideDialog>() || app.LitCards != "");
        // Two steps were followed and the third was open, hence 03.
        Assert.Equal("Guide_Klondike_Skip Step=03", GuideEvents(app).Last());
        Assert.True(SolitaireGlobal.HasFinishGuide());
    }

    /// <summary>The hand and its ring take the same poses in every loop, however long it has been going.</summary>
    [Fact]
    public void TheHandLoopsThroughTheSamePoses()
    {
        using var app = TutorialAt(2);
        var hand = app.Click(Confirm).Find<GuideHandAnim>();
        var first = Loop();
        // The odd half second makes the second sample start at another point of the loop than a
        // whole number of seconds would. Sets are compared, so the order of the poses does not
        // matter.
        app.Wait(20.5f);
        Assert.Equal(first, Loop());

        // The query has side effects: each element advances the app by one frame before the
        // children are read. LINQ streams the elements, so a pose is taken before the next step is
        // made. ToHashSet must run it here, or nothing would be sampled.
        HashSet<(Vector2, Vector2, float)> Loop() => Enumerable.Range(0, Clock.FramesPerSecond)
            .Select(_ => (app.Step(), hand.Children[0], hand.Children[1]))
            .Select(pose => (pose.Item2.Scale, pose.Item3.Scale, pose.Item2.Alpha))
            .ToHashSet();
    }

    /// <summary>A click on the bubble's close button, or Escape, while the bubble is still coming in asks nothing.</summary>
    [Fact]
    public void TheBubbleAnswersNothingUntilItHasComeIn()
    {
        using var app = TestApp.Start().DismissPopUps().Click($"{GameMode.Klondike}").Click(Tag.GUIDE_DETAILED);
        var bubble = app.WaitUntil(() => app.Shows<GuideDialog>()).Find<GuideDialog>();
        var close = bubble.FindAll<Clickable>().First(clickable => clickable.Name == "Close");

        // ToList fixes the entrance tweens at the moment the bubble appears, so tweens started
        // later cannot prolong the loop.
        var (entrance, frames) = (bubble.TweensEndingWithin(1).ToList(), 0);
        while (entrance.Exists(tween => tween.IsRunning))
        {
            // Frames 0, 1 and 2 give Escape, a press and a release, then the round begins again,
            // so both ways of closing are tried throughout the entrance.
            _ = (frames++ % 3) switch
            {
                0 => app.Press(Key.Escape),
                1 => app.PressAt(close.WorldPosition),
                _ => app.ReleaseAt(close.WorldPosition),
            };
            Assert.False(app.Shows<YesNoDialog>(), $"The bubble answered {frames} frames after it opened.");
        }

        // At least four frames means one full round of the three inputs and the start of another.
        // With fewer, the loop could pass without having tried a click.
        Assert.InRange(frames, 4, 60);
        // The loop may have ended between a press and its release, so the pointer is let go before
        // the click that has to be answered.
        app.ReleaseAt(close.WorldPosition).Click(close.WorldPosition).Wait(0.5f);
        Assert.True(app.Shows<YesNoDialog>());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2.3f)]
    [InlineData(3, 0)]
    public void GoingHomeEndsTheTutorialAtAnyMoment(int steps, float seconds)
    {
        using var app = TutorialAt(steps);

        // With no step followed, the question is left open for three seconds before OK. After
        // three steps it is answered at once.
        app.Wait(seconds).Click("Home").Wait(steps > 0 ? 0 : 3).Click(Tag.OK).Wait(4);
        Assert.False(app.Shows<GuideDialog>());

        // Three seconds give a tutorial that was still alive time to come back. The tap must then
        // reach the stock and fill the waste.
        app.Open(GameMode.Klondike).WaitForTable().Wait(3).TapStock();
        Assert.False(app.Shows<GuideHandAnim>() || app.Shows<GuideDialog>() || app.Table.Waste.IsEmpty);
    }

    [Fact]
    public void TheTutorialTakesTheTableFromAGameBegunBeforeItWasAccepted()
    {
        // The move on 10H leaves a game under way in the other draw count. If its table stayed in
        // place, Follow would not find the tutorial's cards or its move count.
        using var app = TestApp.Start().Open(GameMode.Klondike3).WaitForTable().Tap("10H").Click("Home");

        app.Wait(1).Open(GameMode.Klondike, takeTutorial: true);

        Steps[..3].ForEach(step => Follow(app, step));
    }

    [Fact]
    public void WithoutTheTutorialTwoGuideLevelsComeFirstAndSurviveARelaunch()
    {
        using var app = TestApp.Start().Open(GameMode.Klondike).WaitForTable();

        // The pair names the card that the hand points at: level 0 sends 10H home and level 1
        // sends 7H.
        foreach (var (level, card) in new[] { (0, "10H"), (1, "7H") })
        {
            Assert.False(SolitaireGlobal.HasFinishGuide());
            app.Find<GuideHandAnim>();
            Assert.Single(app.Table.Foundations[0], home => app.Stage.View.ItemOf(home).CastsShadow);
            // Drawing from the stock is allowed and does not drive the hand away, as the next line
            // still finds it.
            app.TapStock().ScreenshotBothWays($"guide-level-{level}");
            app.Click(app.Find<GuideHandAnim>().WorldPosition);
            Assert.Equal(PileKind.Foundation, app.Table.Card(card).Pile.Kind);
            Assert.False(app.Shows<GuideHandAnim>());

            var table = $"{app.Table}";
            // The relaunch comes in the middle of the level: the same table and its undo history
            // must return, not a fresh copy of the level.
            app.Relaunch().Open(GameMode.Klondike).WaitForTable();
            Assert.Equal((table, true), ($"{app.Table}", app.Game.CanUndo));
            WinAndGoOn(app);
            Assert.Contains($"Guide_Completed stageId=000{level}", app.Events);
        }

        Assert.True(SolitaireGlobal.HasFinishGuide());
        Assert.Equal(8, app.Stage.normalLevelIndex);
        // A guide level is a deal already far along, the first one starting at 120 moves and 240
        // seconds. Its win must not leave a record that a deal played from the beginning could not
        // beat.
        var bests = App.Instance.GetSystem<GameModeSystem>().ItemList.First(it => it.Data.Mode == GameMode.Klondike);
        Assert.True(bests is { ShortestStep: > 110, ShortestConsumeTime: > 180 }, "No whole deal could beat these.");
    }

    /// <summary>The first level has its stock used up, which cumulative Vegas scoring does not turn back.</summary>
    [Theory]
    [InlineData(Tag.SCORING_VEGAS, 0, false)]
    [InlineData(Tag.SCORING_CUMULATIVE, 100, true)]
    public void AGuideLevelTakesTheScoringThatThePlayerChooses(string scoring, int score, bool isLocked)
    {
        using var app = TestApp.Start().OpenTable(GameMode.Klondike);
        // The total is set before the switch: cumulative scoring then shows 100 and plain Vegas 0,
        // in place of the level's 360. Cards, moves and seconds stay as they were.
        app.Stage.State.scoreComulativeVegasOne = 100;
        var table = $"{app.Table}";
        Assert.Equal(360, app.Game.Counters.Score);

        app.Click("Settings").Click(scoring).Click("Ok").WaitForTable();

        Assert.Equal(table, $"{app.Table}");
        Assert.Equal((score, 120, 240), (app.Game.Counters.Score, app.Game.Counters.Moves, app.Game.Counters.Seconds));
        Assert.Equal(isLocked ? PileMarks.Lock : PileMarks.Recycle, app.Stage.View.BaseOf(app.Table.Stock).Sprite);
    }

    [Fact]
    public void AnEasyDealComesBackUntilItIsWonAndOnlyAChosenDealStepsAside()
    {
        using var app = TestApp.Start(stored: (SolitaireGlobal.PassGuideKey, 1)).OpenTable(GameMode.Klondike);
        var first = app.Stage.Deal;
        Assert.Equal((8, false), (first.Index, first.HasSolution));

        // A winning deal that the player picks is won by its own solution. The easy deal it pushed
        // aside then returns, and the index moves from 8 to 9 only after that one is won.
        app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable();
        app.PlayByHand(app.Stage.Deal.ReadSolution()).Click("SkipDance").TakeReward().WaitForTable();
        Assert.Equal(first, app.Stage.Deal);

        app.Relaunch().OpenTable(GameMode.Klondike);
        WinAndGoOn(app);
        Assert.Equal(9, app.Stage.normalLevelIndex);
    }

    /// <summary>
    /// Follows the given number of steps, none for 0, and returns with the next text unconfirmed.
    /// The caller owns the app and disposes of it.
    /// </summary>
    private static TestApp TutorialAt(int step)
    {
        var app = TestApp.Start(coins: 1000).Open(GameMode.Klondike, takeTutorial: true);
        Steps[..step].ForEach(earlier => Follow(app, earlier));
        return app;
    }

    /// <summary>Confirms a step's text and does as the hand does.</summary>
    private static void Follow(TestApp app, GuideStepData step, bool screenshots = false)
    {
        app.Click(Confirm);
        foreach (var operate in step.Operates)
        {
            // Both are read again for each operation, as the hand may be a new one and the move
            // count has grown.
            var (hand, moves) = (app.Find<GuideHandAnim>(), app.Game.Counters.Moves);
            if (screenshots)
                app.ScreenshotBothWays($"tutorial-{step.StepIndex}");
            // A drag is made from the card ids in the step's data. Other operations click where
            // the hand points, read after one more frame.
            if (operate.OperateType == GuideOperateType.DragCard)
                app.Drag(app.Table.FindCard(operate.GetCardID())!, app.Table.FindPile(operate.GetDragEndCardID())!);
            else
                app.Step().Click(hand.WorldPosition);
            Assert.Equal(moves + 1, app.Game.Counters.Moves);
        }
    }

    private static void WinAndGoOn(TestApp app)
    {
        // The deck is just material: TryArrange lays it out as the app's present position. The
        // hints win that copy first, and its transcript is then played in the app. The rehearsal
        // draws one card, so the app must be in the draw-one mode.
        var rehearsal = KlondikeSearch.Deal(Deck.Standard(), drawCount: 1);
        Assert.True(SavedMatch.Of(app.Game).TryArrange(rehearsal) && Novice.WinsByHints(rehearsal));
        app.PlayByHand(rehearsal.Transcript()).Click("SkipDance").TakeReward().WaitForTable();
    }

    private static IEnumerable<string> GuideEvents(TestApp app) => app.Events.Where(name => name.StartsWith("Guide_"));
}
