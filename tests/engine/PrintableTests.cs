/*
 * Checks that Printable.Line writes control, line-breaking and direction-changing characters as
 * visible escapes while other letters stay, and that Printable.Name also shortens the result to a
 * fixed length.
 */
namespace Tarvello.Tests.Engine;

public sealed class PrintableTests
{
    [Theory]
    [InlineData("Klondike_Settings", "Klondike_Settings")]
    [InlineData("Réglages, 設定, Настройки 🂡", "Réglages, 設定, Настройки 🂡")]
    [InlineData("x\n12:00:00.000 error: forged", @"x\n12:00:00.000 error: forged")]
    [InlineData("x\r\u2028y\u0085", @"x\r\u2028y\u0085")]
    [InlineData("\u001b]0;title\u0007\u001b[2J\t", @"\u001b]0;title\u0007\u001b[2J\t")]
    [InlineData("file\u202egnp.exe\u2066\u200f", @"file\u202egnp.exe\u2066\u200f")]
    public void ALineKeepsItsLettersAndSpellsOutWhatWouldSteerTheTerminal(string text, string printed) =>
        Assert.Equal(printed, Printable.Line(text));

    [Fact]
    public void ALongNameIsCutWithAnEllipsisAndNoEscapeOrLetterIsCutInTwo()
    {
        Assert.Equal(new string('a', Printable.LongestName), Printable.Name(new string('a', Printable.LongestName)));
        // The ellipsis counts towards the limit: 63 letters and it make 64.
        Assert.Equal(new string('a', 63) + "…", Printable.Name(new string('a', 500)));

        // Padding that would push the rest of a message out of sight goes with the rest of the name.
        var padded = Printable.Name("x" + new string(' ', 300) + "Your saved game is damaged.");
        Assert.Equal(Printable.LongestName, padded.Length);
        Assert.DoesNotContain("saved", padded);

        // Each symbol takes two UTF-16 units, so 31 and the ellipsis make 63; a 32nd would make
        // 65.
        Assert.Equal(Repeated("🂡", 31) + "…", Printable.Name(Repeated("🂡", 40)));
        // Length is measured after escaping: ten six-character escapes take 60, and an eleventh
        // would pass the limit.
        Assert.Equal(Repeated(@"\u001b", 10) + "…", Printable.Name(new string('\u001b', 40)));
    }

    private static string Repeated(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}
