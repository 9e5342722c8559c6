/*
 * Checks that SettingsFile.Parse takes hand-written JSON, hands out sections as copies and words
 * its errors for a reader.
 */
namespace Tarvello.Tests.Engine;

public sealed class SettingsFileTests
{
    [Fact]
    public void ASectionMayHoldCommentsAndIsTheCallersOwnCopy()
    {
        var settings = SettingsFile.Parse("""{ "Ads": { /* seconds */ "length": 3, }, }""");
        // Writes into one returned copy; the next call must still read 3.
        settings.Section("Ads")!["length"] = 4;

        Assert.Equal(3, (int)settings.Section("Ads")!["length"]!);
        Assert.Null(settings.Section("Server"));
    }

    /// <summary>
    /// The bare word follows one line break, so lines count from one.
    /// </summary>
    [Theory]
    [InlineData("", "line 1")]
    [InlineData("{\n  \"key\": secret\n}", "line 2")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{ "Ads": { "a": 1, "a": 2 } }""", "twice")]
    public void ABrokenFileIsExplained(string json, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<StartUpException>(() => SettingsFile.Parse(json)).Message);
}
