using System.Xml.Linq;
using Tarvello.Desktop;

namespace Tarvello.Tests.Reliability;

/// <summary>
/// Tests that break a shipped file or add one to the content folder for a while, and so run alone: a test that reads
/// every picture there would otherwise read theirs too, and keep it.
/// </summary>
[CollectionDefinition(nameof(ShippedContent), DisableParallelization = true)]
public sealed class ShippedContent;

/// <summary>Shipped files that cannot be read, met by the real start-up and the real tables.</summary>
[Collection(nameof(ShippedContent))]
public sealed class DamagedContentTests
{
    private const string DamagedLine = "1:1:0:1*garbage";

    [Theory]
    [InlineData("config/PlayerLevelConfig.json", "{ \"All\": [")]
    [InlineData("languages/strings-en.xml", "<resources><string name=")]
    [InlineData("config/GameModeConfig.json", "{ \"All\": [{}] }")]
    [InlineData("config/GameModeConfig.json", null)]
    [InlineData("config/GuideConfig.json", null)]
    [InlineData("config/ImageSettings.json", null)]
    [InlineData("art/cards/faces/woodland", null)]
    [InlineData("fonts/MPLUSRounded1c-ExtraBold.ttf", null)]
    public void UnreadableOrMissingContentStopsTheStartInOneLineNamingTheFile(string path, string? damage)
    {
        using var broken = new Damage(path, damage);
        using var app = new TestApp();

        var refusal = Assert.Throws<ContentException>(app.Launch);

        Assert.Contains(path, refusal.Message);
    }

    [Fact]
    public void AMissingFileThatTheGameCanDoWithoutIsLoggedOnce()
    {
        using var missing = new Damage("config/SoundSettings.json", null);
        using var app = new TestApp();

        app.Launch().WaitUntilReady();

        Assert.Single(app.LogLines, line => line.Contains("SoundSettings"));
    }

    /// <summary>
    /// With their folder gone, card backs are missing pictures like any other, each told in one line when first drawn.
    /// A back of its own name, since a picture is read once in a process and the shipped ones have been read before.
    /// </summary>
    [Fact]
    public void MissingCardBacksAreToldInOneLine()
    {
        const string back = "cards/backs/never-read";
        using var missing = new Damage("art/cards/backs", null);
        using var app = new TestApp { Settings = """{ "ImageSettings": { "BackNames": ["never-read"] } }""" };

        app.ExpectError(back).Launch().WaitUntilReady().Open(GameMode.Klondike).Wait(1);

        Assert.Equal([$"The resource art/{back}.svg is missing; it is drawn as a plain panel."],
            app.LogLines.Where(line => line.Contains("cards/backs")));
    }

    /// <summary>English itself is completed from the texts that the program was built with.</summary>
    [Theory]
    [InlineData("fr", "Réglages")]
    [InlineData("en", "Settings")]
    public void EnglishStandsInForEachTextThatALanguageFileLacks(string code, string ownWord)
    {
        var path = $"languages/strings-{code}.xml";
        var file = XElement.Parse(Content.ReadText(path));
        file.Elements().Where(entry => (string?)entry.Attribute("name") is Tag.HINT or Tag.UNDO).Remove();
        using var broken = new Damage(path, file.ToString());
        using var app = Players.New(stored: [("CurrentLangSaveKey", code)]);

        app.Open(GameMode.Klondike).Wait(1);

        Assert.True(app.Shows(ownWord), $"The table is not in the file's own language, {code}.");
        Assert.True(app.Shows("Hint") && app.Shows("Undo"), "The lost texts are not in English.");
        Assert.DoesNotContain(LocalizationModel.UnsetText, app.Texts);
        Assert.Single(app.LogLines, line => line.Contains($"{path} lacks 2 of the "));
    }

    [Theory]
    [InlineData(GameMode.FreeCell, "deals/freecell.txt")]
    [InlineData(GameMode.Spider, "deals/spider-1.txt")]
    [InlineData(GameMode.Klondike, "deals/Klondike/Stage/8.json")]
    [InlineData(GameMode.Klondike, "deals/Klondike/Stage/8.json", true)]
    public void ADamagedDealIsLoggedOnceAndAnotherIsDealt(GameMode mode, string path, bool oversized = false)
    {
        var good = Content.ReadText(path).Split('\n').Take(mode == GameMode.FreeCell ? 2 : 1);
        using var broken = new Damage(path, (oversized, path.EndsWith(".json", StringComparison.Ordinal)) switch
        {
            // A deal that holds far more cards than a deck is refused before it is read.
            (true, _) => $"[{string.Join(',', Enumerable.Repeat(good.Single().TrimStart('[').Split(']')[0], 2000))}]",
            (_, true) => "[\"0K\", 7]",
            _ => string.Join('\n', [DamagedLine, .. mode == GameMode.FreeCell ? [""] : Array.Empty<string>(), .. good, .. good]),
        });
        using var app = Players.New(stored: [("PassGuide", 1), ("Klondike_PassGuideLevelCount", 2)]).ExpectError("damaged");

        app.Open(mode).Wait(3);

        Assert.NotEmpty(app.Game.Data.Cards);
        Assert.Single(app.LogLines, line => line.Contains("damaged") || line.Contains(path));
    }

    [Theory]
    [InlineData(GameMode.FreeCell, "deals/freecell.txt", $"{DamagedLine}\n\n{DamagedLine}\n\n")]
    [InlineData(GameMode.Spider, "deals/spider-1.txt", "\n")]
    [InlineData(GameMode.Russian, "deals/russian.txt", $"{DamagedLine}\n\n")]
    [InlineData(GameMode.Golf, "deals/GolfRelaxed/Data", null)]
    public void AModeWithNoGoodDealSaysSoAndGoesHome(GameMode mode, string path, string? damage)
    {
        using var broken = new Damage(path, damage);
        using var app = Players.New().ExpectError("damaged");

        var notice = Tag.DEALS_UNREADABLE.Localized();

        // Home opens its pop-ups again on the way back; the notice stays readable over them.
        app.Unlock(mode).DismissPopUps().Click($"{mode}");
        app.WaitUntil(() => Dialog.Top is not null).Wait(3);

        var label = app.Runtime.Scenes.LiveNodes.OfType<Label>().Single(label => label.Text == notice);
        var drawnIn = label.Lineage().OfType<Canvas>().First();
        Assert.True(drawnIn.SortingOrder > Dialog.Top!.SortingOrder, "The notice is drawn under a pop-up.");
        Assert.True(app.Wait(2.5f).Shows(notice), "The notice is gone before it can be read.");
        if (mode == GameMode.FreeCell)
            app.Screenshot("deals-unreadable");
        Assert.InRange(app.WaitUntilReady().LogLines.Count(line => line.Contains("damaged")), 1, 10);
    }

    /// <summary>Such deals are plain shuffles, as are those of a game that only shuffles: none is offered as winnable.</summary>
    [Fact]
    public void ADealShippedWithoutItsSolutionIsNeitherCalledNorOfferedAsWinnable()
    {
        const string path = "deals/freecell.txt";
        var decks = Content.ReadText(path).Split('\n').Where((_, line) => line % 2 == 0).Take(3);
        using var stripped = new Damage(path, string.Concat(decks.Select(deck => $"{deck.TrimEnd('\r')}\n\n")));
        using var app = Players.New().OpenTable(GameMode.FreeCell);

        Assert.True(app.Shows("Random deal"));
        Assert.False(app.Click("New").ScreenshotBothWays("new-game-menu-shuffles-only").CanClick(Tag.WINNING_DEAL));
        Assert.True(app.Click(Tag.RANDOM_SHUFFLE).WaitForTable().Shows("Random deal"));
        Assert.False(app.Click("New").CanClick(Tag.WINNING_DEAL));
    }

    [Fact]
    public void ADamagedTutorialIsLoggedOnceAndAnotherDealIsDealt()
    {
        using var broken = new Damage("deals/Klondike/Stage/Guide/0.json", "[\"0K\", 7]");
        using var app = Players.New().ExpectError("damaged");

        app.Open(GameMode.Klondike, takeTutorial: true).Wait(3);

        // The deal that stands in is played freely, not as the tutorial.
        Assert.Null(app.Stage.Gate);
        Assert.DoesNotContain("Guide_Klondike_Begin", app.Events);
        Assert.True(app.TapStock().Wait(1).Game.CanUndo);
        Assert.Single(app.LogLines, line => line.Contains("Guide/0.json"));
    }

    /// <summary>A refused start whose text in the player's language cannot take its arguments keeps the reason.</summary>
    [Fact]
    public void ARefusalsTextThatItsArgumentsDoNotFitLeavesTheReasonInEnglish()
    {
        const string path = "languages/strings-ru.xml";
        var file = XElement.Parse(Content.ReadText(path));
        file.Elements().Single(entry => (string?)entry.Attribute("name") == "already_running")
            .SetAttributeValue("text", "{1} {0");
        using var broken = new Damage(path, file.ToString());
        var folder = Directory.CreateTempSubdirectory("tarvello-refusal-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "CurrentLangSaveKey": "ru" }""");
            var reason = $"Tarvello is already running on the data folder {folder}.";
            var cause = new StartUpException(reason) { Tag = "already_running", Arguments = [folder] };

            var words = new Refusal(reason, folder, cause).InPlayersWords();

            Assert.Equal(("Не удаётся запустить Tarvello", reason), (words.Title, words.Text));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A font cut short still lists its letters, but their outlines are gone: it would draw blanks.</summary>
    [Fact]
    public void AFontCutShortDoesNotCoverTheLettersWhoseOutlinesItLost()
    {
        var cut = $"fonts/cut-{Guid.NewGuid():N}";
        var whole = File.ReadAllBytes(Path.Combine(Content.Folder, "fonts/Nunito-Bold.ttf"));
        File.WriteAllBytes(Path.Combine(Content.Folder, cut + ".ttf"), whole[..20_000]);
        try
        {
            Assert.True(new Font("fonts/Nunito-Bold").Covers("Tarvello cannot start"));
            Assert.False(new Font(cut).Covers("Tarvello cannot start"));
        }
        finally
        {
            File.Delete(Path.Combine(Content.Folder, cut + ".ttf"));
        }
    }

    /// <summary>
    /// Breaks a file of the content folder until disposed, or with no damage takes the file or folder away. A broken
    /// file's time is set far back meanwhile, so that a run that dies midway leaves a file that the next build replaces.
    /// </summary>
    private sealed class Damage : IDisposable
    {
        private readonly string _path;
        private readonly byte[] _original = [];
        private readonly DateTime _written;

        public Damage(string path, string? damage)
        {
            _path = Path.Combine(Content.Folder, path);
            if (damage is null)
            {
                if (File.Exists(_path))
                    File.Move(_path, Aside);
                else
                    Directory.Move(_path, Aside);
                return;
            }

            (_original, _written) = (File.ReadAllBytes(_path), File.GetLastWriteTimeUtc(_path));
            File.WriteAllText(_path, damage);
            File.SetLastWriteTimeUtc(_path, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        private string Aside => _path + ".aside";

        public void Dispose()
        {
            if (File.Exists(Aside))
            {
                File.Move(Aside, _path);
                return;
            }

            if (Directory.Exists(Aside))
            {
                Directory.Move(Aside, _path);
                return;
            }

            File.WriteAllBytes(_path, _original);
            File.SetLastWriteTimeUtc(_path, _written);
        }
    }
}
