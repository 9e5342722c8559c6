/*
 * Tests the language files and the way the app picks, shows and stores a language. The first tests
 * compare the files with the tags, with English and with the font. The others choose a language
 * through the dialog or the desktop's locale and check open screens, storage and the next launch.
 * Much depends on what happens before a relaunch and what after it, as only the stored code
 * carries over.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarvello.Tests.Core;

public class LocalizationTests
{
    /// <summary>
    /// Offers a language that has no text file, to reach the fallback. The odd spelling of the keys
    /// is that of the configuration.
    /// </summary>
    private const string WithKlingon = """
        { "LocalizationConfig": { "LanguageList": [
            { "LanguageName": "English", "LangaugeText": "English", "LangaugeCode": "en" },
            { "LanguageName": "Klingon", "LangaugeText": "tlhIngan", "LangaugeCode": "tlh" } ] } }
        """;

    /// <summary>
    /// Looked up anew at each use, so that after a relaunch it does not return the model of the app
    /// before.
    /// </summary>
    private static LocalizationModel Model => LocalizationManager.Instance.Model;

    [Fact]
    public void EveryOfferedLanguageHasEveryTagWithThePlaceholdersOfEnglish()
    {
        using var app = TestApp.Bare(out _);
        var english = Placeholders("en");
        // The tags are static fields of Tag, so they are read without an object.
        var tags = typeof(Tag).GetFields().Select(field => (string)field.GetValue(null)!);

        Assert.Empty(tags.Except(english.Keys));
        // Comparing whole dictionaries finds missing names, surplus names and differing
        // placeholders at once.
        Assert.All(
            LocalizationConfig.Instance.LanguageList,
            language => Assert.Equal(english, Placeholders(language.LangaugeCode)));

        // Reduces a text to its sorted, distinct placeholders: "{1} of {0}, {0}" becomes "{0{1". A
        // translation may thus reorder or repeat them, but not drop or add one. The closing brace
        // is left out so that a format after the digit makes no difference.
        static Dictionary<string, string> Placeholders(string code) => XElement
            .Parse(Content.ReadText($"languages/strings-{code}.xml"))
            .Elements()
            .ToDictionary(
                entry => (string)entry.Attribute("name")!,
                entry => string.Concat(Regex.Matches((string)entry.Attribute("text")!, @"\{\d")
                    .Select(mark => mark.Value).Distinct().Order()));
    }

    [Fact]
    public void TheFontsCoverEveryTextOfEveryLanguage() => Assert.All(
        Directory.GetFiles(Path.Combine(Content.Folder, "languages"))
            .SelectMany(file => XElement.Load(file).Elements()),
        entry => Assert.True(Theme.Bold.Covers((string)entry.Attribute("text")!), $"{entry} lacks a glyph."));

    [Fact]
    public void ChoosingALanguageRetextsOpenScreensAtOnceAndIsKept()
    {
        // The stored scores give the home screen figures, which must also change when the language
        // does.
        using var app = TestApp.Start(stored: [("PlayTime_Spider", 3), ("BestScore_Spider", 9400)])
            .Click("Settings").Click(Tag.LANGUAGE).ScreenshotBothWays("languages");

        foreach (var shape in new[] { TestApp.Portrait, TestApp.Landscape })
        {
            var names = app.Resize(shape).Wait(0.5f).Find<LocalizedDialog>().FindAll<LocalizationLanguageButton>()
                .SelectMany(button => button.FindAll<Label>());
            // Equal sizes mean that no language name had to be shrunk to fit its button, in either
            // orientation.
            Assert.All(names, name => Assert.Equal(name.Style.Size, name.ShownSize));
        }

        app.Click("Русский");
        Assert.True(app.Shows("9\u00a0400"), "The home's bests keep the figures of the language before.");

        // Russian texts have no Latin letters, so one found here was left in the language before.
        // The languages' own names are exempt.
        Assert.DoesNotContain(
            app.Texts.Except(LocalizationConfig.Instance.LanguageList.Select(language => language.LangaugeText)),
            text => text.Any(char.IsAsciiLetter));
        Assert.True(app.Relaunch().Shows("Косынка"));
    }

    [Fact]
    public void TextsAreThereBeforeAnyFrameAndAnUnknownDesktopLanguageGetsEnglish()
    {
        using var app = TestApp.Bare(out var canvas);
        // Set before anything asks for a text, so the first lookup has to settle the language by
        // itself.
        app.Platform.Language = "de";

        Assert.Equal(["Moves: 12", "(unset tag)"], [Tag.MOVES_X.Localized(12), "no_such_tag".Localized()]);
        // The language guessed from the desktop is not stored, which leaves later launches free to
        // follow the desktop.
        Assert.False(Storage.Instance.HasKey("CurrentLangSaveKey"));

        var label = canvas.Add(new Label("", Theme.Body).With(new LocalizedText(Tag.HINT)));
        Assert.Equal("Hint", label.Text);
        // The replacers work in turn, each on the result of the one before: "{0}" becomes "#", and
        // "#" becomes "7".
        label.SetLocalizedTextByTag(Tag.DAY_X, new SpecialTagReplacer("{0}", "#"), new SpecialTagReplacer("#", "7"));
        Assert.Equal("Day 7", label.Text);
    }

    [Fact]
    public void TheChooserStoresALanguageAndOneWithoutTextsFallsBackAtTheNextLaunch()
    {
        using var app = TestApp.Start(settings: WithKlingon);
        var chooser = DialogManager.Instance.GetDialog<LocalizedDialog>();
        List<string> announced = [];
        Model.OnLanguageChangedEvent += announced.Add;

        chooser.Activate();
        app.Click("tlhIngan").Wait(1);
        // One click must announce the change once.
        Assert.Equal(["tlh"], announced);
        Assert.Equal("tlh", Storage.Instance.GetString("CurrentLangSaveKey"));
        // The choice closes the dialog, and texts still come out although the chosen language has
        // none.
        Assert.Equal((false, "OK"), (chooser.Active, Tag.OK.Localized()));

        chooser.Activate();
        Assert.Equal([false, true], chooser.FindAll<LocalizationLanguageButton>().Select(button => button.IsChosen));

        app.Relaunch();
        // The fallback also replaces the stored code, so the missing language is not tried again
        // later.
        Assert.Equal(("en", "en"), (Model.CurrentLanguageCode, Storage.Instance.GetString("CurrentLangSaveKey")));
    }

    [Theory]
    [InlineData("pt-PT", "po-pt")]
    [InlineData("pt-BR", "po")]
    [InlineData("es_MX", "sp")]
    [InlineData("ja", "jp")]
    [InlineData("de-DE", "en")]
    public void ADesktopLocaleKeepsItsRegionWhereThatHasTexts(string locale, string code)
    {
        // The callback says which regional codes have texts, here just "po-pt". pt-PT therefore
        // keeps its region, while pt-BR goes back to "po".
        Assert.Equal(code, SystemLanguage.Describe(locale, regional => regional == "po-pt").Code);

        using var app = TestApp.Bare(out _);
        app.Platform.Language = locale;
        // The app itself falls back to the base language, so only the part before the hyphen is
        // expected.
        Assert.Equal(code.Split('-')[0], Model.CurrentLanguageCode);
    }
}
