/*
 * Runs the static Storage, GameStatic and FileSaver entry points against a TestApp. An app has to
 * exist before those statics are used, so each test creates one first and disposes of it at the
 * end. Stored records go through JSON text and the generated TallyJson context, and the app's log
 * lines show whether damage was noticed.
 */
using System.Text.Json.Serialization;

namespace Tarvello.Tests.Core;

public partial class StorageTests
{
    /// <summary>
    /// The row with -3 parses but fails the check given to GetRecord, while the text null parses to
    /// no record; both count as damaged, just like broken JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":3}""", 3)]
    [InlineData("""{"Count":-3}""", null)]
    [InlineData("""{"Count":"x"}""", null)]
    [InlineData("""{"Cou""", null)]
    [InlineData("null", null)]
    public void ADamagedOrImpossibleRecordIsLoggedAndCountsAsAbsent(string stored, int? expected)
    {
        using var app = TestApp.Bare(out _);
        Storage.Instance.SetString("Tally", stored);

        var record = Storage.Instance.GetRecord("Tally", TallyJson.Default.Tally, tally => tally.Count >= 0);

        Assert.Equal(expected, record?.Count);
        Assert.Equal(expected is null, app.LogLines.Any(line => line.Contains("Tally is damaged")));
    }

    [Fact]
    public void ADamagedRecordIsTakenFromTheFileBeforeWhereThatOneIsSound()
    {
        // The app is built but not launched yet, so both preference files are in place before
        // Launch.
        var app = new TestApp { Program = _ => { } };
        // The file itself is valid JSON and only the strings inside it are cut off, so the damage
        // belongs to single records and not to the whole file.
        File.WriteAllText(Path.Combine(app.Platform.DataFolder, "preferences.json"), """{"Tally": "{\"Cou", "Other": "{\"Cou"}""");
        File.WriteAllText(
            Path.Combine(app.Platform.DataFolder, "preferences.json.bak"), """{"Tally": "{\"Count\":3}", "Other": "{\"Count\":-3}"}""");
        using var _ = app.Launch();

        Assert.Equal(3, Storage.Instance.GetRecord("Tally", TallyJson.Default.Tally)?.Count);
        Assert.Null(Storage.Instance.GetRecord("Other", TallyJson.Default.Tally, tally => tally.Count >= 0));
        Assert.Contains(app.LogLines, line => line.Contains("Tally is damaged and is read from preferences.json.bak"));
        Assert.Contains(app.LogLines, line => line.Contains("Other is damaged and is ignored"));
        // The sound text from the backup has taken the damaged one's place, so later plain reads
        // see it too.
        Assert.Equal("""{"Count":3}""", Storage.Instance.GetString("Tally"));
    }

    [Fact]
    public void LoginDaysCountOnceACalendarDayAlsoWhenTheClockGoesBack()
    {
        using var app = TestApp.Start(now: new DateTime(2026, 3, 9, 23, 0, 0));
        App.Instance.GameStatic.PlayerLogin();
        app.Relaunch();
        App.Instance.GameStatic.PlayerLogin();
        Assert.Equal(1, App.Instance.GameStatic.LoginDayCount);

        // One hour after 23:00 is midnight on 10 March, a new calendar day although far less than
        // 24 hours have passed.
        app.Platform.Now += TimeSpan.FromHours(1);
        App.Instance.GameStatic.PlayerLogin();
        Assert.Equal(2, Storage.Instance.GetInt("LoginDayCount_GameStaticSaverKey"));

        // The days visited are 9, 10, 5 and 11 March. Only the 11th is later than the last day
        // counted, so the count goes from 2 to 3.
        foreach (var days in new[] { -1, 0, -5, 1 })
        {
            app.Platform.Now = new DateTime(2026, 3, 10, 12, 0, 0).AddDays(days);
            App.Instance.GameStatic.PlayerLogin();
        }

        Assert.Equal(3, App.Instance.GameStatic.LoginDayCount);
    }

    [Theory]
    [InlineData("icons/a.png", "icons/a.png")]
    [InlineData("../../a.png", "a.png")]
    [InlineData("/etc/a.png", "etc/a.png")]
    [InlineData(@"C:\x\.. \a.png", "C_/x/a.png")]
    public void ASavedFileStaysInsideTheDataFolderAndHoldsOnlyTheNewBytes(string name, string place)
    {
        using var app = TestApp.Bare(out _);
        FileSaver.SaveFile(name, new byte[100]);
        // The second write is shorter on purpose: a file that was not cut down first would keep 97
        // of the old bytes.
        FileSaver.SaveFile(name, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(app.Platform.DataFolder, place)));
    }

    [Fact]
    public void OnlyAFileThatDecodesLoadsAsAnImage()
    {
        using var app = TestApp.Bare(out _);
        using var picture = Art.Named("currency/coin").Rasterise(8, 8);
        FileSaver.SaveFile("good", picture.Encode().ToArray());
        FileSaver.SaveFile("bad", [1, 2, 3]);

        Assert.Equal(["good"], new[] { "good", "bad", "absent" }.Where(name => FileSaver.TryLoadImage(name, out _)));
        // A name that is nothing but a step upwards leaves no file name to write to, so the save
        // answers false.
        Assert.False(FileSaver.SaveFile("..", [1]));
    }

    private sealed record Tally(int Count);

    [JsonSerializable(typeof(Tally))]
    private sealed partial class TallyJson : JsonSerializerContext;
}
