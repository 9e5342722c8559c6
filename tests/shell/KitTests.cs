/*
 * Puts the shared controls on a canvas of their own above the running app and checks their looks
 * by screenshot and their behaviour by clicks, events and waits. Each test gets a new app and
 * canvas from the constructor, and Dispose ends the app. Toasts and sounds go through the app's
 * singletons and need no canvas.
 */
namespace Tarvello.Tests.Shell;

public sealed class KitTests : IDisposable
{
    private readonly TestApp _app = TestApp.Start();
    private readonly Canvas _canvas;

    /// <summary>
    /// The background takes hits, so a tap beside a control should not reach the home screen
    /// behind.
    /// </summary>
    public KitTests() =>
        _canvas = _app.Runtime.Scenes.Keep(new Canvas(sortingOrder: 500) { new BackGround { Hittable = true } });

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheKitFitsOnASheet()
    {
        var panel = new Panel(Tag.SETTING_TITLE);
        // These two are named because their states are checked at the end. The other controls are
        // only there for the picture.
        var (hovered, lit) = (Button.Secondary(Tag.CLAIM, null), new SwitchToggle("Lit"));
        panel.AddCloseButton(() => { });
        panel.Body.With(
            Button.Pair(Button.Primary(Tag.DOUBLE_CLAIM, null, "video"), hovered),
            Button.Pair(
                Button.Plain(Tag.NOT_NOW, null),
                Button.Primary(Tag.PLAY, null).Also(button => button.Interactable = false)),
            new ListRow(Tag.SOUNDS, "sound", lit, new SwitchToggle("Dark")),
            ListRow.Link(Tag.LANGUAGE, "language", () => { }, new Label("日本語 Русский", Theme.Note)),
            new Tabs(Tag.ONE_SUIT, Tag.TWO_SUIT, Tag.FOUR_SUIT),
            new Meter { CurrentPercentage = 0.6f },
            new Row(Theme.Gap)
            {
                new CurrencyPill(Art.Coin),
                Badge.Alert(Tag.NEW),
                Badge.Price(Phrase.Fixed("150")),
                Badge.Dot(),
            },
            Text.Paragraph(Tag.BOTTOM_NOTICE, Theme.Note));
        _canvas.Add(new Sheet(panel));
        FloatingWindow.Instance.Test();

        // The pointer moves last, so that it still rests on the button when the state is read.
        _app.Click("Lit").PointAt(hovered.WorldPosition).Wait(0.2f);

        Assert.Equal((true, ButtonState.Hovered), (lit.IsOn, hovered.State));
        _app.ScreenshotBothWays("kit");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryDeckFitsOnAContactSheet(int face)
    {
        // Numbers 0 to 51 split into four groups of 13: card 27 becomes 2 and 1.
        var cards = Enumerable.Range(0, 52)
            .Select(card => new CardImage(136).ShowCard(card / 13, card % 13, face))
            .ToList();
        var backs = ImageSettings.Instance.cardbackHiResolurion.Select(back => new Image(back) { Width = 136 });
        _canvas.Add(new Grid(columns: 13, gap: 10).With(cards).With(backs));

        _app.Resize((1920, 1080)).Screenshot($"deck-{face}");

        // Two cards sharing a sprite would bring the count below 52.
        Assert.Equal(52, cards.DistinctBy(card => card.Sprite).Count());
    }

    [Fact]
    public void AFilledBarReportsItsTargetOnlyAfterMovingAndBeingFullBeforeThat()
    {
        List<string> heard = [];
        var bar = _canvas.Add(new ProgressBarFilled());
        bar.OnProgressOver += () => heard.Add("full");
        bar.OnProgressStop += () => heard.Add("stop");

        bar.Reset(0.3f);
        // The target 0.3 equals the reset value, so the bar does not move and nothing is heard.
        // 0.5 gives "stop", and 1 gives "full" before "stop".
        foreach (var target in new[] { 0.3f, 0.5f, 1 })
        {
            bar.UpdateProgress(target);
            _app.Wait(1);
        }

        Assert.Equal(["stop", "full", "stop"], heard);
    }

    [Fact]
    public void ATabStaysOnWhenClickedAgain()
    {
        List<int> chosen = [];
        var tabs = _canvas.Add(new Tabs(Tag.ONE_SUIT, Tag.TWO_SUIT) { Width = 600 });
        tabs.Chosen += chosen.Add;

        // The second click neither raises Chosen again nor switches the tab off.
        _app.Click(Tag.TWO_SUIT).Click(Tag.TWO_SUIT);

        Assert.Equal([1], chosen);
        Assert.Equal([false, true], tabs.FindAll<ToggleButton>().Select(tab => tab.IsOn));
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndStaysItsFullTime()
    {
        FloatingWindow.Instance.Show("first", 1);
        _app.Wait(0.9f);
        FloatingWindow.Instance.Show("second", 1);

        // This is 1.8 seconds after the first toast, whose one-second timer would have ended by
        // now. The second has been up for 0.9 seconds, and a further second outlasts it.
        Assert.True(_app.Wait(0.9f).Shows("second"));
        Assert.False(_app.Wait(1).Shows("second"));
    }

    [Fact]
    public void TheSoundSwitchSilencesEveryEffect()
    {
        // Played before the switch is turned off, to prove that sounds are recorded at all. The
        // two after it must leave no trace, one from each sound class.
        Sound.Instance.MoveCardToFoundation(13);
        GameSettings.Instance.IsSoundSet = false;
        Sound.Instance.Win();
        SoundManager.Instance.ChestOpen();

        Assert.Equal(["bell-13"], _app.Platform.Sounds);
    }
}
