/*
 * Plays both games through the running app, with clicks, taps, drags and relaunches, and compares
 * what is on screen with the model behind it. Start opens a shipped deal, while At resumes a
 * made-up position whose unnamed cards lie in the last column, so each position accounts for the
 * full deck. Settings are stored before the app starts, under a prefix of the game's own. Waits
 * matter, because reminders and the auto-complete offer depend on time passing.
 */
using Tarvello.Games;
using static Tarvello.Tests.Games.Template.InSuit.InSuitApp;

namespace Tarvello.Tests.Games.Template.InSuit;

public class InSuitTableTests
{
    [Theory]
    [InlineData(Russian, "Russian_")]
    [InlineData(Australian, "AustralianPatience_")]
    public void AWholeGameIsWonByHandWithARelaunchHalfWay(GameMode mode, string prefix)
    {
        using var app = Start(mode);
        var deal = app.Stage.Deal;

        // One move is enough to have every record below written under the game's own prefix.
        app.PlayByHand(deal.ReadSolution().Take(1));
        Assert.All(
            ["Setting", "StatsGame", "Name", "StartCallendarDate", "ClickCard", "DataInMatch", "StatusInMatch"],
            (string record) => Assert.NotEmpty(Storage.Instance.GetString(prefix + record)));

        // The move is undone first, so the winning run begins from the position as it was dealt.
        app.Click("Undo").WinWithARelaunchHalfWay().TakeReward().WaitForTable();
        Assert.Contains($"Stage_Completed modeName={mode}", app.Events);
        Assert.Equal((1, 1), (app.Stage.Stats[0, StatsType.GamesPlayed], app.Stage.Stats[0, StatsType.GamesWon]));
        Assert.NotEqual(deal, app.Stage.Deal);
    }

    /// <summary>
    /// Both games go through the same clicks from 1000 coins. Australian ends 100 coins poorer and
    /// reports the undo and the hint, which Russian does not.
    /// </summary>
    [Theory]
    [InlineData(Russian, 1000, "Stage_Failed Stage_Failed")]
    [InlineData(Australian, 900, "Game_Undo Game_Hint Stage_Failed Stage_Begin Stage_Failed Stage_Failed")]
    public void EachGameChargesAndReportsInItsOwnWay(GameMode mode, int coins, string reports)
    {
        using var app = Start(mode);
        app.PlayByHand(app.Stage.Deal.ReadSolution().Take(1)).Click("Undo").Click("Hint");
        app.Click("New").Click(Tag.RESTART_THIS_GAME).WaitForTable();
        app.Click("New").Click(Tag.WINNING_DEAL).WaitForTable();
        app.Click("Daily").Click(Tag.PLAY).WaitForTable().Click("Home").OpenTable(mode);

        // Only the first word of an event is compared, and only for these four names, so other
        // events may come and go freely.
        var names = app.Events.Select(entry => entry.Split(' ')[0]).Where(name =>
            name is "Game_Hint" or "Game_Undo" or "Stage_Begin" or "Stage_Failed");
        Assert.Equal((coins, reports), (app.Coins, string.Join(' ', names)));
    }

    /// <summary>
    /// Hearts and diamonds are tied for shortest at two cards, and hearts win the tie. The 3H is
    /// placed in turn face down in a column, in the middle of the waste and inside the stock.
    /// </summary>
    [Theory]
    [InlineData(Russian, "[9C] [3H] 5S KD", "", "")]
    [InlineData(Australian, "5S", "9C 3H KD", "")]
    [InlineData(Australian, "5S", "", "[9C] [3H] [KD]")]
    public void TheWandTopsTheShortestFoundationFromWhereverItsCardLies(
        GameMode mode, string columns, string waste, string stock)
    {
        using var app = At(Rules(mode, columns, "2H 2D 4C 3S", waste, stock));
        // The table is kept as text, so later moves cannot change what the undo is compared with.
        var before = $"{app.Table}";
        app.Click("Wand").Wait(1).AssertTableMatchesModel();
        Assert.Equal("AH 2H 3H", $"{app.Table.Foundations[0]}");
        Assert.Equal(before, $"{app.Click("Undo").AssertTableMatchesModel().Table}");
    }

    [Fact]
    public void ThePlayerWhoHasBeenThroughTheStockIsRemindedOfTheWandEveryEightSeconds()
    {
        using var app = Start(Australian);
        var reminders = 0;
        app.Stage.magicRemindAction += () => reminders++;
        // Twenty seconds would hold two reminders, but none is due before the stock has been gone
        // through.
        app.Wait(20);
        Assert.Equal(0, reminders);

        // Draws until the stock is empty, and one further tap follows before the eight seconds are
        // measured.
        while (!app.Table.Stock.IsEmpty)
            app.TapStock();
        app.TapStock().Wait(8.5f).ScreenshotBothWays("AustralianPatience-empty-stock");
        Assert.Equal(1, reminders);
        // The move starts the count afresh. Had it not, the second reminder would be due 16
        // seconds after the first count began, which is already reached here.
        app.PlayByHand(app.Stage.Deal.ReadSolution().Take(1)).Wait(7.5f);
        Assert.Equal(1, reminders);
        app.Wait(1);
        Assert.Equal(2, reminders);
    }

    /// <summary>Where the Australian stock lies, the Russian table has only its cloth.</summary>
    [Fact]
    public void TheRussianTableHasNoStockToShowOrToTap()
    {
        // The place has to be read from the Australian table, since the Russian one has no stock
        // on show to ask about.
        using var app = Start(Australian);
        var there = app.PlaceOf(app.Table.Stock);
        app.Click("Home").OpenTable(Russian).Click(there).Wait(0.5f).Click(there).Wait(1);

        Assert.False(app.Stage.View.Layout.Shows(app.Table.Stock) || app.Stage.View.BaseOf(app.Table.Stock).Active);
        Assert.Equal((0, false, 0), (app.Game.Counters.Moves, app.Game.CanUndo, app.Game.CountDeckTurn));
        app.ScreenshotBothWays("Russian-table");
    }

    /// <summary>Every ten has a king on it, and every queen lies face down.</summary>
    [Fact]
    public void ARussianPlayerWithoutAUsefulMoveIsRemindedOfTheWandEveryEightSeconds()
    {
        var reminders = 0;
        // The first app is closed before the second starts, and both add to the same counter, so
        // the zero below covers the whole of the free game.
        using (var free = Start(Russian))
        {
            free.Stage.magicRemindAction += () => reminders++;
            free.PlayByHand(free.Stage.Deal.ReadSolution().Take(1)).Wait(20);
        }

        Assert.Equal(0, reminders);
        // All seven columns are filled, so no king can move. The foundations wait for tens, which
        // lie under kings, and the jacks wait for queens, which are face down. With nines at home
        // these 16 cards complete the deck.
        const string stuck = "[10H] KS|[10D] KH|[10C] KD|[10S] KC|[QC] [QS] [QH] JS|[QD] JC|JH JD";
        using var app = At(Rules(Russian, stuck, home: "9H 9D 9C 9S"));
        Assert.Null(app.Game.Logic.GetHint(Rng.Source));
        app.Stage.magicRemindAction += () => reminders++;
        // JD has nowhere to go, so the tap leaves the position as stuck as it was.
        app.Tap("JD").Wait(8.5f);
        Assert.Equal(1, reminders);
        app.Wait(8);
        Assert.Equal(2, reminders);
    }

    /// <summary>Neither game draws three cards at a time; both have three ways of scoring.</summary>
    [Theory]
    [InlineData(Russian, "Russian_")]
    [InlineData(Australian, "AustralianPatience_")]
    public void TheStatisticsNameTheScoringsAndNoDrawCount(GameMode mode, string prefix)
    {
        const string vegas = """{"settings":{"isStandardSet":false,"isVegasSet":true}}""";
        using var app = Start(mode, (prefix + "Setting", vegas));
        // The win is recorded straight into the slot of the current scoring, so its 135 must
        // appear in the Vegas group, the second of three.
        app.Stage.Stats.Record(new GameOutcome(IsWin: true, app.Stage.StatsSlot, Score: 135, Seconds: 200, Moves: 90, null));

        app.Click("New").Click(Tag.STATS).ScreenshotBothWays($"{mode}-statistics");

        var groups = app.Find<StatsScreen>().FindAll<StatsGroup>().ToList();
        Assert.Equal([Tag.STANDARD_MODE, Tag.SCORING_VEGAS, Tag.SCORING_CUMULATIVE], groups.Select(group => group.Name));
        Assert.Equal("135", groups[1].FindAll<Figure>().First().Value.Text);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void TheAustralianWasteIsTurnedBackAsOftenAsTheScoringAllows(bool isVegas, int turns)
    {
        var scoring = isVegas ? """{"settings":{"isStandardSet":false,"isVegasSet":true}}""" : "";
        using var app = Start(Australian, ("AustralianPatience_Setting", scoring));
        // A full round is 24 draws and one turn, 25 taps, so 100 taps make four rounds and end on
        // a full stock. Under Vegas the two turns and three passes are used up after 74 taps, and
        // the remaining 26 change nothing.
        for (var tap = 0; tap < 100; tap++)
            app.TapStock();

        app.AssertTableMatchesModel();
        Assert.Equal((turns, isVegas ? 0 : 24), (app.Game.CountDeckTurn, app.Table.Stock.Count));
        Assert.Equal(turns, app.Relaunch().OpenTable(Australian).Stage.State.countDeckTurn);
    }

    [Fact]
    public void AutoCompleteUsesTheColumnsToFreeACard()
    {
        // Both jacks are covered, so no card can go home at once. QH has to move onto KH to free
        // JS, and QS with all that lies on it onto KS to free JH.
        using var app = At(Rules(Russian, "JH QS KH|KS|JS QH", home: "10H KD KC 10S"));
        app.Click(Tag.AUTO_COMPLETE).Find<ResultWindowScreen>();
    }

    /// <summary>Touching the switch hides no offer by itself; in Australian it holds back the next one of the deal.</summary>
    [Theory]
    [InlineData(Russian, true)]
    [InlineData(Australian, false)]
    public void OnlyAustralianWithholdsALaterOfferOnceItsSwitchIsTouched(GameMode mode, bool isOfferedLater)
    {
        // With every card face up the offer is there from the start, and touching the switch must
        // leave it standing.
        using (var shown = At(Rules(mode, "JH QS KH|KS|JS QH", home: "10H KD KC 10S")).Wait(1))
            Assert.True(shown.TouchAutoCompleteSwitch().CanClick(Tag.AUTO_COMPLETE));

        using var app = At(Rules(mode, "[JH] QS KH|KS|JS QH", home: "10H KD KC 10S")).Wait(1);
        Assert.False(app.CanClick(Tag.AUTO_COMPLETE));
        // QS takes KH along onto KS, which uncovers JH. That makes the deal ready for an offer
        // only after the switch was touched.
        app.TouchAutoCompleteSwitch().Tap("QS").Wait(1);

        Assert.Equal(isOfferedLater, app.CanClick(Tag.AUTO_COMPLETE));
    }

    [Fact]
    public void AnAutoCompleteThatOnlyShiftsCardsAboutHandsTheTableBack()
    {
        // Tapping to move is switched off in the stored settings, and the cards not named here go
        // face up into the last column.
        using var app = At(Rules(Russian, "AH 6C 5C|3D 9D|3C 4S|3S 7H|2H 2D"), ("IsAutoTapMoveSetKey", 0));
        app.Click(Tag.AUTO_COMPLETE).WaitForTable().AssertTableMatchesModel();
        // Some moves must have been made, or the run would not show that shifting cards without
        // winning comes to an end.
        Assert.NotEmpty(app.Game.History);
        Assert.False(app.Game.Logic.IsComplete || app.Wait(1).CanClick(Tag.AUTO_COMPLETE));
    }

    [Fact]
    public void AStuckAutoCompleteIsOfferedAgainOnlyWhenItCanFinish()
    {
        // Each jack lies under a king and a queen of the other suit, so nothing can go home until
        // a king is moved to an empty column.
        using var app = At(Rules(Australian, "JH KH QS|JS KS QH", home: "10H KD KC 10S"));
        app.Click(Tag.AUTO_COMPLETE).WaitForTable();
        // KH takes QS along and frees JH, but JS is still under KS, so the offer stays away.
        // Tapping KS then sends it to an empty column and frees JS as well.
        app.Drag(app.Table.Card("KH"), app.Table.Tableau[2]);
        Assert.False(app.Wait(1).CanClick(Tag.AUTO_COMPLETE));
        app.Tap("KS").Click(Tag.AUTO_COMPLETE).Find<ResultWindowScreen>();
    }

    [Fact]
    public void AResumedCumulativeVegasScoreIsNotAddedToTheTotalAgain()
    {
        const string settings =
            """{"settings":{"isStandardSet":false,"isComulativeVegasSet":true,"scoreComulativeVegasOne":100}}""";
        using var app = Start(Russian, ("Russian_Setting", settings));
        // The stored total is 100 and the score after the wand is 105. Adding the total again on
        // resuming would give a higher score than the one before the relaunch.
        var score = app.Click("Wand").Wait(1).Game.Counters.Score;
        Assert.Equal((105, 105), (score, app.Relaunch().OpenTable(Russian).Game.Counters.Score));
    }

    [Fact]
    public void ADayPlayedAgainIsReportedUnderTheNumberOfItsDeal()
    {
        using var app = Start(Australian);
        var index = app.Click("Daily").Click(Tag.PLAY).WaitForTable().Stage.challengeLevelIndex;
        app.Click("Daily").Click(Tag.PLAY).WaitForTable();
        // The index must also be zero or more, so that two plays without any number would not pass
        // as equal.
        Assert.Equal((true, index), (index >= 0, app.Stage.challengeLevelIndex));

        var deal = app.Stage.Deal;
        Assert.Equal(deal, app.Relaunch().OpenTable(Australian).Stage.Deal);
    }

    [Fact]
    public void ADealThatWasNeverTouchedIsNotKept()
    {
        using var app = Start(Russian);
        var deal = app.Stage.Deal;
        // A new seed makes a fresh deal differ from the first, so an equal deal could only be one
        // that had been kept.
        app.Seed++;
        Assert.NotEqual(deal, app.Relaunch().OpenTable(Russian).Stage.Deal);
    }

    [Theory]
    [InlineData(Russian)]
    [InlineData(Australian)]
    public void AColumnOfTheWholeDeckIsSavedAndStaysReadableAndWithinReach(GameMode mode)
    {
        // No card is named, so all 52 are laid face up in the last column.
        using var app = At(Rules(mode, ""));
        var (view, column) = (app.Stage.View, app.Table.Tableau[^1]);
        foreach (var size in new[] { TestApp.Portrait, TestApp.Landscape })
        {
            app.Resize(size).AssertTableMatchesModel().Wait(1);
            // Each card but the last is partly covered and has to show its slim face.
            Assert.All(column.SkipLast(1), card => Assert.True(view.ItemOf(card).IsSlim));
            // Y grows upwards from the middle of the view, so this keeps the lower edge of the
            // last card on screen.
            Assert.True(view.TopPlaceOf(column).Y - view.Layout.CardSize.Y / 2 >= -view.Size.Y / 2);
        }

        // KD moves with everything on it, 40 cards in all. That leaves 12 behind with QD on top,
        // which must return to its full face.
        app.ScreenshotBothWays($"{mode}-longest").Drag(app.Table.Card("KD"), app.Table.Tableau[1]);
        Assert.False(app.AssertTableMatchesModel().Stage.View.ItemOf(app.Table.Card("QD")).IsSlim);
        Assert.Equal(40, app.Relaunch().OpenTable(mode).Table.Tableau[1].Count);
    }
}
