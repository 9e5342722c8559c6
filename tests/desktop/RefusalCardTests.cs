using SkiaSharp;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class RefusalCardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-refusal-card-").FullName;

    /// <summary>
    /// A reason that quotes a stranger: a path far wider than the sheet, blanks that would push a sentence of their
    /// own into the middle of the box and the real reason out of it, and what would steer a terminal.
    /// </summary>
    [Fact]
    public void TheReasonIsWrappedToTheSheetWithNothingLeftOutAndWhatWouldSteerATerminalSpeltOut()
    {
        var reason = $"The resource art/{new string('a', 300)}{new string(' ', 300)}Your saved game is damaged.\n"
            + "\u001b[2J\u202e is missing.";
        var narrow = RefusalCard.For(new Refusal("The resource art/a is missing.", _folder))!;

        var card = RefusalCard.For(new Refusal(reason, _folder))!;

        var lines = card.TextLines.ToList();
        Assert.Equal(narrow.Size.X, card.Size.X);
        Assert.InRange(lines.Count, 5, 12);
        Assert.All(lines, line => Assert.DoesNotContain(line, char.IsControl));
        Assert.Equal(Printable.Line(reason).Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.EndsWith(@"\n\u001b[2J\u202e is missing.", lines[^1]);
    }

    /// <summary>
    /// Where the game cannot draw its own box, the desktop's shows each line as it comes: lines that fit a screen,
    /// blanks run together, and a word too long for a line cut between two letters, not inside one.
    /// </summary>
    [Fact]
    public void TheDesktopsBoxIsGivenLinesThatFitAScreen()
    {
        var path = "/home/x" + string.Concat(Enumerable.Repeat("🂡", 60));

        var lines = RefusalBox.Wrapped($"The settings file {path} names x{new string(' ', 300)}y, which is no setting.");

        Assert.Equal(
            ["The settings file", path[..71], path[71..] + " names x y,", "which is no setting."],
            lines.Split('\n'));
    }

    /// <summary>The game's fonts draw every letter; the box is saved for a person to look at.</summary>
    [Theory]
    [InlineData("en", "OK")]
    [InlineData("fr", "OK")]
    [InlineData("sp", "Aceptar")]
    [InlineData("po", "OK")]
    [InlineData("ru", "ОК")]
    [InlineData("jp", "OK")]
    [InlineData("in", "OK")]
    public void EveryLanguageIsDrawnInThePlayersWords(string code, string button)
    {
        var refusal = AlreadyRunning(code, _folder);

        var card = RefusalCard.For(refusal)!;

        Assert.Equal(refusal.InPlayersWords(), card.Words);
        Assert.Equal(code == "en", card.Words == refusal.InEnglish());
        Assert.Equal(button, card.Words.Button);
        Assert.True(RefusalCard.Covers(card.Words));
        using var picture = Draw(card, $"refusal-box.{code}");
        // The letters are in the theme's inks, far darker than the felt, the sheet or the button.
        var inked = Enumerable.Range(0, picture.Width * picture.Height)
            .Count(i => picture.GetPixel(i % picture.Width, i / picture.Width) is { Red: < 100, Green: < 100 });
        Assert.InRange(inked / (float)(picture.Width * picture.Height), 0.02f, 0.3f);
    }

    [Fact]
    public void EnglishStandsInWhereTheFontsLackALetterOfThePlayersWords()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "ข้อมูล")).FullName;
        var refusal = AlreadyRunning("ru", folder);

        var card = RefusalCard.For(refusal)!;

        Assert.Equal(refusal.InEnglish(), card.Words);
        Assert.Contains("ข้อมูล", card.Words.Text);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Refusal AlreadyRunning(string code, string folder)
    {
        File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{ "CurrentLangSaveKey": "{{code}}" }""");
        var cause = new StartUpException($"Tarvello is already running on the data folder {folder}.")
        {
            Tag = "already_running",
            Arguments = [folder],
        };
        return new Refusal(cause.Message, folder, cause);
    }

    /// <summary>At twice the size of an ordinary display, as on a dense one.</summary>
    private static SKBitmap Draw(RefusalCard card, string name)
    {
        const float Scale = RefusalCard.PixelsPerUnit * 2;
        var picture = new SKBitmap((int)MathF.Ceiling(card.Size.X * Scale), (int)MathF.Ceiling(card.Size.Y * Scale));
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Scale(Scale);
            card.Paint(canvas);
        }

        Screenshots.Save(picture, name);
        return picture;
    }
}
