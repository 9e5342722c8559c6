/*
 * Guards the wording of the translated texts against the glossary and against labels that are
 * easily confused. Two tests read the language files directly through Texts. The third runs the
 * app in French and looks at what the screens show. The words in the table are regular
 * expressions: ^ and $ tie one to a whole text, and a lookahead lets an allowed phrase through.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarvello.Tests.Assets;

public class WordingTests
{
    /// <summary>The words that the glossary's words replaced, which must not come back.</summary>
    public static readonly TheoryData<string, string[]> Replaced = new()
    {
        { "fr", ["déplacement", "l’autre couleur", @"\bÉchange\b", "^Magie$", "Carte prix"] },
        { "sp", ["volte", "movimiento", @"\bsac(a|ar|ada)\b", @"\bbono\b", @"^Canje$", "^Magia$"] },
        { "po", ["brinquedo", "mentirinha", @"\bPegar\b", "resgat", "move-se", "movem-se", @"\bMonte (no|as|num)\b",
            "configurações", @"\b(Novo jogo|este jogo|Jogo com|Jogo aleatório)\b", "^Mágica$",
            @"\bem dinheiro\b(?!\s+do jogo)"] },
        { "ru", [@"\bВернуть\b", "^Колоды?$", @"ряд\w* (одной масти|переносится)", "(переносимый|длинный|Смешанный) ряд",
            "Свободная ячейка", "Сквозной", "^Магия$", @"(красн|чёрн)\w* \d"] },
        { "jp", ["[0-9]組", "配り(?!ます)", "おもちゃ", "^魔法$"] },
        { "in", [@"\bgame\b", "pengaturan", "Penilaian", "seorang raja", "^Sihir$", @"(?-i)\b(as|jack|ratu|raja)\b"] },
    };

    [Theory]
    [MemberData(nameof(Replaced))]
    public void EveryTextKeepsToTheGlossary(string code, string[] replaced)
    {
        var texts = Texts(code);
        // Case is ignored unless a pattern switches that off itself. The Indonesian card names
        // start with (?-i), so a lower-case "raja" is refused while "Raja" passes.
        Assert.All(replaced, word => Assert.DoesNotContain(
            texts, entry => Regex.IsMatch(entry.Value, word, RegexOptions.IgnoreCase)));
    }

    [Fact]
    public void ButtonsThatShareAScreenReadDifferentlyInEveryLanguage() => Assert.All(
        Directory.GetFiles(Path.Combine(Content.Folder, "languages")),
        file =>
        {
            // What follows the prefix is the language code: "strings-fr" gives "fr". A file whose
            // name is shorter than the prefix would throw here.
            var texts = Texts(Path.GetFileNameWithoutExtension(file)["strings-".Length..]);
            Assert.NotEqual(texts[Tag.UNDO], texts[Tag.TURN_OVER]);
        });

    [Fact]
    public void TheBadgeAndTheButtonThatSayNewAreTaggedApart()
    {
        // French tells the uses apart by form, which English "New" would hide. The stored values
        // are in place before the launch, so the app starts in French with cash to show.
        using var app = TestApp.Start(stored: [("CurrentLangSaveKey", "fr"), ("CashCountKey", 600), ("IsUnlock_Klondike3", true)]);
        Assert.Contains("NOUVEAU", app.Texts);

        app.OpenCashGate().DismissPopUps().Click("CashOut");
        Assert.Contains("Retrait", app.Texts);
        // The rows carry the verb "Retirer", while the screen above them shows the noun "Retrait".
        Assert.All(app.Find<HomeCowryUI>().FindAll<CowryOutEntry>(), row => Assert.Contains("Retirer", row.FindAll<Label>().Select(label => label.Text)));

        app.Click("Games").OpenTable(GameMode.Klondike);
        // At the table the button has to read "Nouvelle partie"; a plain "Nouveau" would mean that
        // it took the badge's text.
        Assert.True(app.Shows("Nouvelle partie") && !app.Shows("Nouveau"));
    }

    /// <summary>
    /// Maps each entry's name to its text. A name that occurs twice in a file makes ToDictionary
    /// throw, so duplicates fail the tests that read it.
    /// </summary>
    private static Dictionary<string, string> Texts(string code) => XElement
        .Parse(Content.ReadText($"languages/strings-{code}.xml"))
        .Elements()
        .ToDictionary(entry => (string)entry.Attribute("name")!, entry => (string)entry.Attribute("text")!);
}
