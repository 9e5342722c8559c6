/*
 * Measures the row of buttons at the foot of the home screen and of a Klondike table, from the
 * world bounds of the live DockButton nodes. One test looks at spacing and width in each language
 * and both screen shapes, and gathers the faults so that a single run names them together. The
 * other writes the buttons' edges as text and compares them before and after the gift's countdown
 * changes.
 */
using Tarvello.Tests.Games.Klondike;

namespace Tarvello.Tests.Shell;

public class DockTests
{
    // A word's button hugs it with this much room on either side.
    private const float WordRoom = 2 * 10 + 1;

    public static TheoryData<string> Docks => ["home", "table"];

    /// <summary>
    /// Short words' icons keep their distance, and a row with room to spare gives every button the same width except
    /// where a long word needs more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Docks))]
    public void TheIconsOfADockStandEvenlyApartInEveryLanguage(string dock)
    {
        using var app = dock == "home" ? Players.New().Wait(0.5f) : KlondikeApp.Start();
        List<string> faults = [];
        app.InEveryLanguageBothWays(code =>
        {
            // Sorting from left to right matters, since the spacing check pairs each button with
            // the next in the list.
            var buttons = app.Wait(0.1f).Runtime.Scenes.LiveNodes.OfType<DockButton>()
                .Select(button => (button.Label, Bounds: button.WorldBounds))
                .OrderBy(button => button.Bounds.Left).ToList();
            var narrowest = buttons.Min(button => button.Bounds.Width);
            // One label shown below its style's size means that the row is short of room, and the
            // width rule is then not applied.
            var shrunk = buttons.Any(button => button.Label.ShownSize < button.Label.Style.Size);
            faults.AddRange(
                from pair in buttons.Zip(buttons.Skip(1))
                where pair.Second.Bounds.Center.X - pair.First.Bounds.Center.X < 1.5f * Theme.IconSize
                select $"{code} {Screen.PixelWidth}x{Screen.PixelHeight}: the icons of \"{pair.First.Label.Text}\" and \"{pair.Second.Label.Text}\" crowd");
            // With a narrowest button of 100, one of 130 around a word of 90 is a fault, as it
            // leaves 40 where 21 will do. Around a word of 112 it leaves 18 and passes.
            faults.AddRange(
                from button in buttons
                where !shrunk && button.Bounds.Width > narrowest + 0.5f
                    && button.Bounds.Width - button.Label.WorldBounds.Width > WordRoom
                select $"{code} {Screen.PixelWidth}x{Screen.PixelHeight}: \"{button.Label.Text}\" is wider than its word needs");
        });
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheGiftsCountdownMovesNoOtherButtonAsItTicksOrRipens()
    {
        // A gap of 3601 seconds puts the countdown just above an hour, so its text gets shorter
        // within the seconds waited below.
        using var app = Players.New("""{ "GameConfig": { "FreeTimeGiftGap": 3601 } }""").DismissPopUps();
        foreach (var shape in new[] { TestApp.Portrait, TestApp.Landscape })
        {
            app.Resize(shape).Wait(0.2f);
            var (before, counted) = (Others(app), Countdown(app));
            // In landscape the condition holds at once, and only the extra second passes, enough
            // for the text to change.
            app.WaitUntil(() => Countdown(app).Length < counted.Length || shape == TestApp.Landscape, seconds: 3).Wait(1);
            Assert.NotEqual(counted, Countdown(app));
            Assert.Equal(before, Others(app));
        }

        var landscape = Others(app);
        // Two hours exceed the gap of 3601 seconds, so the gift is ripe on return.
        app.ReturnAt(app.Platform.Now.AddHours(2)).DismissPopUps().Resize(TestApp.Landscape).Wait(0.2f);
        Assert.Equal((Tag.READY.Localized(), landscape), (Countdown(app), Others(app)));

        static string Countdown(TestApp app) => app.Find<FreeTimeGiftButton>().Label.Text;

        // Edges are rounded to a tenth, which keeps tiny float differences out of the comparison.
        static string Others(TestApp app) => string.Join(", ", app.Runtime.Scenes.LiveNodes.OfType<DockButton>()
            .Where(button => button is not FreeTimeGiftButton)
            .Select(button => $"{button.Name} {button.WorldBounds.Left:0.#}-{button.WorldBounds.Right:0.#}"));
    }
}
