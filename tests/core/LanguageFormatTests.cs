/*
 * Checks how each language writes numbers, durations, dates and counted words. Every test that
 * formats text sets the language on a bare app first, since the formatters follow the language
 * currently set. Plural forms are tested directly through PluralRule and then again inside
 * finished sentences. No-break spaces are turned into plain ones before comparing, so that the
 * expected texts stay readable.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Core;

public class LanguageFormatTests
{
    private const string Nbsp = "\u00a0";

    /// <summary>
    /// The codes are the app's own, not ISO ones: "jp", "sp", "po" and "in" stand for Japanese,
    /// Spanish, Portuguese and Indonesian.
    /// </summary>
    [Theory]
    [InlineData("en", "1,000", "1,234,567", "6.00", "66.72%", "0.0%", "1h:02:05", "1d 05h", "4 min")]
    [InlineData("jp", "1,000", "1,234,567", "6.00", "66.72%", "0.0%", "1:02:05", "1日5時間", "4分")]
    [InlineData("fr", "1 000", "1 234 567", "6,00", "66,72 %", "0,0 %", "1:02:05", "1 j 05 h", "4 min")]
    [InlineData("ru", "1 000", "1 234 567", "6,00", "66,72 %", "0,0 %", "1:02:05", "1 дн. 05 ч", "4 мин")]
    [InlineData("sp", "1.000", "1.234.567", "6,00", "66,72 %", "0,0 %", "1:02:05", "1 d 05 h", "4 min")]
    [InlineData("po", "1.000", "1.234.567", "6,00", "66,72%", "0,0%", "1:02:05", "1 d 05 h", "4 min")]
    [InlineData("in", "1.000", "1.234.567", "6,00", "66,72%", "0,0%", "1:02:05", "1h 05j", "4 menit")]
    public void EachLanguageWritesNumbersAndTimesItsOwnWay(
        string code, string thousand, string million, string cash, string percent, string luck, string hours,
        string days, string limit)
    {
        using var app = InLanguage(code);
        string[] expected = [thousand, million, cash, percent, luck, hours, days, limit];

        // A number never breaks over two lines.
        Assert.DoesNotContain(' ', CurrencyType.Coin.Format(1000));
        // Cash counts hundredths, so 600 reads 6.00. The times are in seconds: 3725 is 1 h 2 min 5
        // s, 104400 is 86400 + 18000 or one day and five hours, and 240 is four minutes.
        Assert.Equal(
            expected,
            new[]
            {
                CurrencyType.Coin.Format(1000), StringsConvert.ConvertToComaFormat(1234567),
                CurrencyType.Cash.Format(600), Figures.Percent(66.72, 2), Figures.Percent(0, 1),
                StringsConvert.ConvertToMinutesSeconds(3725), DataFormater.ToTimeString(104400),
                DataFormater.ToDurationWords(240),
            }.Select(Spaced));
    }

    /// <summary>
    /// The forms stand in the order of the counts 0, 1, 2, 5, 21 and 1.5. French and Portuguese
    /// treat 0 and 1.5 as singular, and Russian uses the singular for 21 as well.
    /// </summary>
    [Theory]
    [InlineData("en", "other one other other other other")]
    [InlineData("sp", "other one other other other other")]
    [InlineData("po", "one one other other other one")]
    [InlineData("fr", "one one other other other one")]
    [InlineData("ru", "many one few many one other")]
    [InlineData("jp", "other other other other other other")]
    [InlineData("in", "other other other other other other")]
    public void EachLanguagePicksTheFormOfACountedWord(string code, string forms)
    {
        decimal[] counts = [0, 1, 2, 5, 21, 1.5m];
        Assert.Equal(
            forms.Split(' '),
            counts.Select(count => PluralRule.Of(code, count).ToString().ToLowerInvariant()));
        // A decimal keeps its trailing zeros, and the rule counts them as visible digits: 1 is
        // singular in English but 1.00 is not. In the same way Russian 6.00 takes the form for
        // fractions.
        Assert.Equal(PluralCategory.Other, PluralRule.Of("en", 1.00m));
        Assert.Equal(PluralCategory.Other, PluralRule.Of("ru", 6.00m));
    }

    [Fact]
    public void CountedTextsAndDatesReadAsTheLanguageWritesThem()
    {
        using var app = InLanguage("ru");
        var day = new DateOnly(2026, 12, 28);
        // One text holds three counts, and each noun picks its own form: many for 2000, other for
        // 6,00 with its decimals and one for 1.
        Assert.Equal(
            "2 000 монет\n6,00 купюры\n1 кристалл",
            Spaced(Tag.LUCKY_WHEEL_TOP_PRIZE_X.Localized(2000, CurrencyType.Cash.Value(600), 1)));
        // 11 ends in 1 but takes the form for many. The month changes too: it is in the genitive
        // after a day and in the nominative as a heading.
        Assert.Equal(
            ["1 купюра", "3 купюры", "11 купюр", "28 декабря", "Декабрь 2026"],
            new[]
            {
                Tag.PLAY_CASH_X.Localized(1), Tag.PLAY_CASH_X.Localized(3), Tag.PLAY_CASH_X.Localized(11),
                CalendarMonth.Caption(day), Tag.MONTH_YEAR_X.Localized(CalendarMonth.Of(day).Name, "2026"),
            }.Select(Spaced));

        LocalizationManager.Instance.SetLanguage("fr");
        // French uses the singular for 0. Spaced has to run before the split, because it also
        // makes a no-break space before the colon match.
        Assert.Equal(
            ["Vous avez 0 gemme", "Vous avez 1 gemme", "Vous avez 2 gemmes"],
            new[] { 0, 1, 2 }.Select(count => Spaced(Tag.PLAY_MORE_GAMES_TO_WIN_MORE_GEMS.Localized(count, 5)).Split(" :")[0]));

        LocalizationManager.Instance.SetLanguage("sp");
        // The first 27 characters end just after "para". With 1 and 1, both the noun and the verb
        // "falta" have to be singular.
        Assert.Equal(
            ["diciembre de 2026", "28 de diciembre", "Tienes 1 gema: falta 1 para"],
            new[]
            {
                Tag.MONTH_YEAR_X.Localized(CalendarMonth.Of(day).Name, "2026"), CalendarMonth.Caption(day),
                Tag.PLAY_MORE_GAMES_TO_WIN_MORE_GEMS.Localized(1, 1)[..27],
            }.Select(Spaced));

        // Each case of the cash message names the amount once, in words that read on from the balance.
        string[] cases = [.. new[] { 4350, -2000, 0 }.Select(cents => Tag.PLAY_MORE_GAMES_TO_WIN_MORE_CASH
            .Localized(CurrencyType.Cash.Value(650), CurrencyType.Cash.Value(cents)).Split(". ")[0])];
        // The sign of the second amount picks the sentence: 4350 is still missing, -2000 is a
        // surplus shown without its minus, and 0 is an exact match.
        Assert.Equal(
            [
                "Tienes 6,50 en billetes de juego: te faltan 43,50 para llegar a esta cantidad",
                "Tienes 6,50 en billetes de juego: superas esta cantidad en 20,00",
                "Tienes 6,50 en billetes de juego: tienes justo esta cantidad",
            ],
            cases);
        LocalizationManager.Instance.SetLanguage("po");
        // The same messages in Portuguese, where a thousand takes a point and cents a comma.
        Assert.Equal(
            ["Você tem 6,50 em dinheiro do jogo: 20,00 acima deste valor", "1 nota", "1.000 notas", "2.000 moedas\n6,00 notas\n1 gema"],
            new[]
            {
                Tag.PLAY_MORE_GAMES_TO_WIN_MORE_CASH.Localized(CurrencyType.Cash.Value(650), CurrencyType.Cash.Value(-2000))
                    .Split(". ")[0],
                Tag.PLAY_CASH_X.Localized(1), Tag.PLAY_CASH_X.Localized(1000),
                Tag.LUCKY_WHEEL_TOP_PRIZE_X.Localized(2000, CurrencyType.Cash.Value(600), 1),
            }.Select(Spaced));
    }

    /// <summary>
    /// Lets the expected texts use plain spaces; that the app writes no-break ones is checked
    /// separately.
    /// </summary>
    private static string Spaced(string text) => text.Replace(Nbsp, " ");

    /// <summary>
    /// The app has to exist before the language can be set on its manager. The caller owns the app
    /// and disposes of it.
    /// </summary>
    private static TestApp InLanguage(string code)
    {
        var app = TestApp.Bare(out _);
        LocalizationManager.Instance.SetLanguage(code);
        return app;
    }
}
