/*
 * Holds keyboard and double-click input against plain clicks. Play and the local After each run an
 * action in a fresh app and return a snapshot of the outcome, and the tests compare these
 * snapshots by value. Sounds belong to the snapshot because a refused move can leave the table
 * unchanged. Other tests press keys while a window or a text field is open, or switch to
 * fullscreen and relaunch.
 */
using Tarvello.Games;
using Tarvello.Tests.Games.Klondike;
using Tarvello.Tests.Games.Pyramid;
using Tarvello.Tests.Games.Template.WasteMatch;

namespace Tarvello.Tests.Games.Template;

/// <summary>What a desktop player does with the keyboard and the double click.</summary>
public class KeysAndClicksTests
{
    /// <summary>
    /// AS can go home and uncover 5C, which gives the undo something to take back, and 8D fits on
    /// no black ten but on 9S, which gives the hint a move.
    /// </summary>
    private const string Columns = "[5C] AS|6H|[2D] 8D|9S";

    [Theory]
    [InlineData("Ctrl+Z", "Undo")]
    [InlineData("Ctrl+N", "New")]
    [InlineData("F2", "New")]
    [InlineData("H", "Hint")]
    [InlineData("D", Tag.DRAW)]
    public void AKeyPressesItsButtonExactlyAsAClickWould(string chord, string button)
    {
        // The modifier is cut off to find the key and put back below as a chord.
        var key = Enum.Parse<Key>(chord.Replace("Ctrl+", ""));
        var (clicked, pressed) = (Play(button, app => app.Click(button)), Play(button, app => app.Press(
            chord.StartsWith("Ctrl+", StringComparison.Ordinal) ? Chord.Ctrl(key) : key).Step()));

        Assert.Equal(clicked, pressed);
        // Without this, a key and a click that both did nothing would pass as equal.
        Assert.NotEqual(clicked, Play(button, app => app));
    }

    [Fact]
    public void AKeyPressesNothingThatThePointerCouldNotPressAndTypesInAField()
    {
        using var app = KlondikeApp.At(Columns, stored: ("Klondike_Name", "Old"));
        var table = $"{app.Tap("AS").Wait(1).Table}";

        // With the settings window open these keys must not reach the table below. Escape then
        // closes the window.
        app.Click("Settings").Wait(0.5f).Press(Chord.Ctrl(Key.Z)).Press(Key.H).Press(Key.F2).Press(Key.Escape).Wait(1);
        // Z and N lack the Ctrl they need, and H has one too many, so none of them may act. The
        // same goes for H with Alt held.
        app.Press(Key.Z).Press(Key.N).Press(Chord.Ctrl(Key.H));
        app.Runtime.Keyboard.Press(Key.LeftAlt);
        app.Press(Key.H).Runtime.Keyboard.Release(Key.LeftAlt);
        Assert.Equal((table, false, ""), ($"{app.Wait(1).Table}", app.Shows<PopUpWindow>(), app.LitCards));

        // Three presses of Backspace clear the three letters of the stored name.
        app.Click("Daily").Click("Nickname").Wait(0.5f).Press(Key.Backspace).Press(Key.Backspace).Press(Key.Backspace);
        // In the field H and D are letters, not a hint and a draw, and Ctrl+Z must not undo the
        // move on the table.
        app.Press(Key.H).Press(Key.D).Press(Chord.Ctrl(Key.Z)).Press(Key.Enter).Wait(0.5f);
        Assert.Equal(("hd", table), (Storage.Instance.GetString("Klondike_Name"), $"{app.Table}"));
    }

    [Theory]
    [InlineData(GameMode.Tripeaks)]
    [InlineData(GameMode.Golf)]
    public void EscapeLeavesTheWandOfferToThePlayerWhereNoLosesTheDeal(GameMode mode)
    {
        // Neither 9H nor the KD drawn from the stock is next to 5C, so after one tap no move is
        // left and the wand is offered.
        using var app = WasteMatchApp.Start(mode).At("5C", waste: "9H", stock: "KD");
        app.TapStock().Wait(1).Find<MagicNoticeDialog>();

        app.Press(Key.Escape).Wait(2);
        Assert.Equal((true, StagePhase.Playing, 1000), (app.Shows<MagicNoticeDialog>(), app.Stage.Phase, app.Coins));

        app.Click(Tag.NO_THANKS).Wait(1);
        Assert.Equal(StagePhase.Ended, app.Stage.Phase);
    }

    [Fact]
    public void EscapeDeclinesTheWandWhereNoOnlyClosesTheOffer()
    {
        // The open sixes need sevens and the drawn JD needs a two to make 13, but those are all
        // covered, so the draw brings up the offer.
        using var app = PyramidApp.Start().At("7C / 7D 7H / 7S 2C 2D / 6S 6C 6D 6H", stock: "JD");
        app.Press(Key.D).Wait(2).Find<MagicNoticeDialog>();
        app.Press(Key.Escape).Wait(1);
        Assert.Equal((false, StagePhase.Playing, 1000), (app.Shows<MagicNoticeDialog>(), app.Stage.Phase, app.Coins));
    }

    [Fact]
    public void FullscreenLaysOutAsAWindowOfItsSizeAndOutlivesARelaunch()
    {
        using var app = KlondikeApp.Start();
        (int, int, bool) Picture() => (Screen.PixelWidth, Screen.PixelHeight, Screen.IsPortrait);
        // Alt has to stay down while Enter is pressed and is let go afterwards, so it does not
        // colour later keys.
        void AltEnter()
        {
            app.Runtime.Keyboard.Press(Key.LeftAlt);
            app.Press(Key.Enter).Runtime.Keyboard.Release(Key.LeftAlt);
        }

        app.Press(Key.F11).Relaunch().OpenTable(GameMode.Klondike);
        Assert.Equal((1920, 1080, false), Picture());

        GameSettings.Instance.GameOrientationType = GameSettings.OrientationType.Portrait;
        app.Wait(1).Screenshot("fullscreen-portrait");
        // Portrait keeps the full height of 1080 and narrows the picture to 675.
        Assert.Equal((675, 1080, true), Picture());

        AltEnter();
        app.Wait(1).Relaunch().OpenTable(GameMode.Klondike);
        Assert.Equal((TestApp.Portrait.Width, TestApp.Portrait.Height, true), Picture());
        Assert.False(app.Runtime.IsFullscreen);
    }

    /// <summary>
    /// A double click acts as one click where its first press moved or uncovered what lies under the pointer, and as
    /// two where it only shook a card or drew from the stock. A third press is a click of its own.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Klondike, "[5C] AS|6H", "", "AS", 1)]
    [InlineData(GameMode.Klondike, "5S|", "KD 4H", "4H", 1)]
    [InlineData(GameMode.Klondike, "5S|9H", "3C", "stock", 2)]
    [InlineData(GameMode.Klondike, "5S|9H", "", "9H", 2)]
    [InlineData(GameMode.Golf, "5C|8C|JD 10C", "9H", "10C", 1)]
    public void ADoubleClickNeverTakesWhatItsFirstPressUncovered(
        GameMode mode, string columns, string waste, string target, int clicks)
    {
        // Each way of clicking gets its own app from the same position, so the results differ only
        // by the clicks.
        object After(Action<TestApp, Vector2> clicking)
        {
            using var app = mode == GameMode.Klondike
                ? KlondikeApp.At(columns, waste: waste)
                : WasteMatchApp.Start(mode).At(columns, waste: waste, stock: "2S");
            // The place is read once, before any click, so a second press lands on the same spot
            // even if the card has left it.
            var place = target == "stock" ? app.PlaceOf(app.Table.Stock) : app.PlaceOf(app.Table.Card(target));
            app.Platform.Sounds.Clear();
            clicking(app, place);
            return ($"{app.Wait(1).AssertTableMatchesModel().Table}", string.Join(' ', app.Platform.Sounds));
        }

        var one = After((app, place) => app.Click(place));
        var two = After((app, place) => app.Click(place).Wait(1).Click(place));
        // The two outcomes must differ, or matching one of them would prove nothing. For 9H, which
        // cannot move, only the sounds tell them apart.
        Assert.NotEqual(one, two);
        Assert.Equal(clicks == 1 ? one : two, After((app, place) => app.DoubleClick(place)));

        // A third quick press is the first of another pair, which the second's guard does not reach.
        Assert.Equal(
            After((app, place) => app.DoubleClick(place).Wait(1).Click(place)),
            After((app, place) => app.QuickClicks(place, 3)));
    }

    /// <summary>What a player sees and hears after one action at a table where there is an undo to take.</summary>
    private static object Play(string button, Func<TestApp, TestApp> action)
    {
        using var app = button == Tag.DRAW ? PyramidApp.Start() : KlondikeApp.At(Columns, waste: "3S");
        // Pyramid's draw needs no earlier move, while the other buttons are tried after AS has
        // gone home.
        if (button != Tag.DRAW)
            app.Tap("AS").Wait(1);
        app.Platform.Sounds.Clear();
        // Only events added after this count go into the snapshot, which leaves out those from
        // opening the table.
        var events = app.Events.Count;
        action(app).Wait(1);
        return (
            $"{app.Table}",
            app.Coins,
            app.Game.Counters.Moves,
            app.Game.Counters.Score,
            app.LitCards,
            string.Join(' ', app.Platform.Sounds),
            string.Join(' ', app.Events.Skip(events)),
            string.Join(' ', app.Texts.Order()));
    }
}
