/*
 * Checks what the FreeCell table shows and sounds while it is played: warnings, dimming, the
 * auto-complete button, hints, flying cards and the layout. FreeCellApp.At starts the app on a
 * written position and puts the cards not named in the last column, so each position is a full
 * deck. Animations run on the app's clock, and the waits decide which moment of a flight, hint or
 * warning is looked at.
 */
using SolitaireFreeCell;
using Tarvello.Games;

namespace Tarvello.Tests.Games.FreeCell;

public class FreeCellTableTests
{
    /// <summary>
    /// Nineteen cards, the most a column can hold: seven dealt, ending in a king, and the twelve
    /// from queen to ace built on it.
    /// </summary>
    private const string LongestColumn = "2C 9D 4S JD 6C 3H KS QH JC 10H 9S 8D 7C 6H 5S 4D 3C 2H AS";

    /// <summary>
    /// Two cells are free and one column is empty. 7H brings four cards to that empty column, which
    /// then does not count, so there is room for 3; 10S brings seven onto KS, with room for (2 + 1)
    /// * 2 = 6.
    /// </summary>
    [Theory]
    [InlineData("7H", "", 4, 3)]
    [InlineData("10S", "KS", 7, 6)]
    public void ARunThatIsTooLongStaysAndIsToldSoForAWhile(string card, string onto, int moving, int space)
    {
        using var app = FreeCellApp.At("10S 9H 8S 7H 6S 5H 4S|KS||KD|KH|KC|JD", "QD QC", "9D 4H 10C 3S");
        var target = onto == "" ? app.Table.Tableau[2] : app.Table.Card(onto).Pile;
        // Only the drag explains itself; a tap on the same run stays silent.
        Assert.False(app.Tap("10S").Shows<FreeSpaceWarning>());

        app.Drag(app.Table.Card(card), target).Wait(0.45f).ScreenshotBothWays($"FreeCell-too-long-{moving}");
        Assert.Contains(
            $"You are trying to move <color=red>{moving}</color> cards. " +
            $"You only have enough free space to move <color=red>{space}</color> cards.",
            app.Texts);
        Assert.False(app.Wait(5).Shows<FreeSpaceWarning>());
        Assert.False(app.AssertTableMatchesModel().Game.CanUndo);
    }

    [Fact]
    public void DimmingFollowsTheFreeSpaceAlsoAfterAnUndo()
    {
        // Two free cells and no empty column leave room for three cards, just the run from 9H; 2D
        // below it is not part of a run.
        using var app = FreeCellApp.At("2D 9H 8S 7H|3S KS|KD|KH|KC|JD|JH", "QD QC");
        string Dimmed() => string.Join(' ', app.Table.Tableau[0].Where(card => app.Stage.View.ItemOf(card).IsDimmed)
            .Select(card => card.Code));

        Assert.Equal("2D", Dimmed());
        // KS takes one of the two cells, so only two cards can move and 9H dims as well.
        app.Tap("KS");
        Assert.Equal("2D 9H", Dimmed());
        app.Click("Undo");
        // The undo costs 100 of the 1000 coins and counts as a move of its own.
        Assert.Equal(("2D", 900, 2), (Dimmed(), app.Coins, app.Game.Counters.Moves));

        GameSettings.Instance.IsHighLightMode = true;
        // The call applies the changed switch to the cards, which then stand undimmed.
        SolitaireGlobal.HighLightFreeCards();
        Assert.Equal("", Dimmed());
    }

    [Fact]
    public void AutoCompleteIsOfferedOnlyWhileEveryColumnIsOneRun()
    {
        // 10S on JS is the only break, black on black. Tapping it sends it home onto 9S and leaves
        // three clean runs.
        using var app = FreeCellApp.At("KH QS JH|KS QH|JS 10S", cells: "KC", home: "10H KD QC 9S");
        Assert.False(app.Wait(1).CanClick(Tag.AUTO_COMPLETE));
        Assert.True(app.Tap("10S").Wait(1).CanClick(Tag.AUTO_COMPLETE));
        Assert.False(app.Click("Undo").Step().CanClick(Tag.AUTO_COMPLETE));

        app.Tap("10S").Click(Tag.AUTO_COMPLETE).Click("SkipDance").Find<ScrollWindowScreen>();
        Assert.Contains("bell-13", app.Platform.Sounds);
    }

    [Fact]
    public void QuittingInMidAutoCompleteIsClean()
    {
        using var app = FreeCellApp.At("KH QS JH|KS QH|JS 10S", cells: "KC", home: "10H KD QC 9S");
        app.Tap("10S").Click(Tag.AUTO_COMPLETE);
        // Makes sure that the quit comes while cards are still being played; after the end it
        // would prove nothing.
        Assert.Equal(StagePhase.Automatic, app.Stage.Phase);
        app.Quit();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void EitherSwitchCallsTheDanceOff(bool effects, bool dance)
    {
        // Only KH is missing at home, so a single tap wins.
        using var app = FreeCellApp.At("KH", home: "QH KD KC KS");
        (GameSettings.Instance.IsEffectSet, app.Stage.State.isCongratsScreenSet) = (effects, dance);
        // The result appears within a second and without a click on SkipDance, so no dance was
        // started.
        Assert.True(app.Tap("KH").Wait(1).Shows<ScrollWindowScreen>());
    }

    [Fact]
    public void AnIdlePlayerIsShownACardUntilTheyAct()
    {
        using var app = FreeCellApp.At("9C 5H 4S|6C|KS", stored: ("IsAutoHintSetKey", true));

        // Waiting for dark and then for light again shows that the hint is repeated, not left on.
        app.Tap("9C").Wait(30).WaitUntil(() => app.LitCards == "").WaitUntil(() => app.LitCards == "4S 5H");
        // The press alone puts the hint out and lights the card under the pointer; the release
        // clears that too.
        app.PressAt(app.PlaceOf(app.Table.Card("KS")));
        Assert.Equal("KS", app.LitCards);
        app.ReleaseAt(app.PlaceOf(app.Table.Card("KS")));
        Assert.Equal("", app.LitCards);
    }

    [Fact]
    public void ARunKeepsItsOrderInTheAir()
    {
        using var app = FreeCellApp.At("5S 4H 3C 2D|6H");
        // Taken before the tap, while the column still gives the cards from 5S to 2D.
        var run = app.Table.Tableau[0].Select(app.Stage.View.ItemOf).ToList();
        app.Tap("5S").Wait(0.1f);
        Assert.All(run, item => Assert.True(item.Move.IsAirborne));
        // The indices must already rise along the run, or a card in flight would be drawn beneath
        // the one it lies on.
        Assert.Equal(run.Select(item => item.SiblingIndex).Order(), run.Select(item => item.SiblingIndex));
    }

    [Fact]
    public void EveryDealButTheFirstSoundsEachCard()
    {
        using var app = FreeCellApp.Start();
        // The table that opens with the app is laid without the dealing sound.
        Assert.DoesNotContain("deal-card", app.Platform.Sounds);
        app.AssertTableMatchesModel().ScreenshotBothWays("FreeCell-fresh");
        app.Click("New").Click(Tag.WINNING_DEAL).Wait(0.9f).Screenshot("FreeCell-dealing").WaitForTable();
        Assert.Equal(Deck.Size, app.Platform.Sounds.Count(sound => sound == "deal-card"));
    }

    /// <summary>
    /// The cards fly face down and turn as they land, the last of them in the same few frames: a face first asked for
    /// then is drawn on the spot, and some forty of them held up a frame for 70 ms.
    /// </summary>
    [Fact]
    public void EveryFaceIsReadyBeforeItsCardLands()
    {
        using var app = FreeCellApp.Start();
        app.Click("New").Click(Tag.WINNING_DEAL).Wait(0.3f);
        var cards = app.Runtime.Scenes.LiveNodes.OfType<CardItem>().ToList();
        // Proves that the deal is still under way: a covered card that is face down has yet to
        // turn.
        Assert.Contains(cards, item => !item.IsOpened && item.Pile?.Top != item.Card);

        // Faces are drawn when a frame is rendered, so one must be drawn before the renderer is
        // asked.
        using var _ = app.Draw();
        var faces = cards.Select(item => item.Skin.FaceOf(item.Card)).ToHashSet();
        // The filter drops other sprites, so the sets differ only if a face is missing.
        Assert.Equal(faces, app.Runtime.Renderer.RasteredSprites.Where(faces.Contains).ToHashSet());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLongestColumnShowsEveryRankAndTheCellsLieAtThePlayingHand(bool leftHanded)
    {
        using var app = FreeCellApp.At(
            $"KD 5H|QS 4C|7S|{LongestColumn}|7D 8C KH|6D 10C 9H|QD JS 10D", "KC", "3D AH AC",
            ("IsHandSetKey", leftHanded));
        app.AssertTableMatchesModel().ScreenshotBothWays($"FreeCell-longest-{(leftHanded ? "left" : "right")}");
        foreach (var size in new[] { TestApp.Landscape, TestApp.Portrait })
        {
            var (view, column) = (app.Resize(size).Stage.View, app.Table.Tableau[3]);
            // Y grows upwards, so the lower card is subtracted from the one above it. The strip
            // left visible must be at least 0.17 of a card's height.
            var strip = view.ItemOf(column[0]).Position.Y - view.ItemOf(column[1]).Position.Y;
            Assert.InRange(strip / view.Layout.CardSize.Y, 0.17f, 1);
            // X is 0 in the middle, so left-handed play wants the cells' centres below zero.
            Assert.All(app.Table.Cells, cell => Assert.Equal(leftHanded, view.Layout[cell].Center.X < 0));
        }
    }
}
