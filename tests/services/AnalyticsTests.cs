/*
 * Calls the analytics functions directly and reads back what was recorded, either as the app's
 * event list or as the separate journals of the backend, metrics and attribution sinks. One event
 * can reach the sinks in different forms, or miss one that is not ready, so the journals are
 * checked one by one. The last test writes to a journal file by itself, without a launched
 * service.
 */
using System.Text.Json.Nodes;
using Tarvello.StandIns;

namespace Tarvello.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void EventsCarryTheirAgreedFormats()
    {
        using var app = ServicesApp.Start();
        // Launching reports events of its own, which are skipped in the comparison.
        var earlier = app.Events.Count;

        StaticModule.BeginStage(GameMode.Russian, 2007);
        StaticModule.BeginStage(GameMode.Klondike, 7);
        // Completing this Klondike stage reports a third event with five digits, while the plain
        // stage events pad to four: 7 becomes 0007.
        StaticModule.CompletedStage(GameMode.Klondike, 2000);
        StaticModule.FailedStage(GameMode.Klondike, 2003, "Exit");
        StaticModule.CashInfo(12.5f);
        StaticModule.KlondikeGuideSkip(3);
        StaticModule.CoinUse(100, "Undo_Golf");
        StaticModule.SetLevel(15);
        // Level 41 skips 40 and must still report that 40 was reached.
        StaticModule.SetLevel(41);

        Assert.Equal(
            [
                "Stage_Begin modeName=Russian", "Stage_Russian_Begin stageId=2007",
                "Stage_Begin modeName=Klondike", "Stage_Klondike_Begin stageId=0007",
                "Stage_Completed modeName=Klondike", "Stage_Klondike_Completed stageId=2000",
                "Stage_Klondike_New_Easy_Completed stage=02000",
                "Stage_Failed modeName=Klondike", "Stage_Klondike_Failed stageId=2003",
                "Cash_Value value=12.50", "Guide_Klondike_Skip Step=03",
                "Coin_Use_Num Num=100", "Coin_Use_Pos pos=Undo_Golf",
                "Level_Up level=15", "Level_Up level=41", "Player_Level_Reach_40 level=41",
            ],
            app.Events.Skip(earlier));
        Assert.Equal(["Level_Up_15"], app.Journal("attribution", "event"));
    }

    [Fact]
    public void EachSinkGetsWhatItUnderstandsOnceItIsReady()
    {
        using var app = ServicesApp.Start(standIns: """{ "Backend": "Stalls" }""");
        // Sent while the backend stalls: the event is recorded elsewhere but is not delivered to
        // the backend later.
        StaticModule.ShareClick();
        app.StandIns.Backend = Health.Working;
        app.Wait(0.2f);

        StaticModule.SetAccount("77");
        StaticModule.FailedStageNew(GameMode.Golf, 12, "Restart");
        StaticModule.SetLevel(5);
        // With the switch off the wheel event goes nowhere, so Level_Up stays the last line of
        // both journals below.
        IStaticDelegate.IsOpen = false;
        StaticModule.LuckyWheelShow();

        Assert.Contains("Share_Click", app.Events);
        Assert.DoesNotContain("Share_Click", app.Journal("backend", "event"));
        Assert.Equal(["Golf_00012 cause=Restart"], app.Journal("metrics", "missionFailed"));
        Assert.Contains("77 level=5", app.Journal("metrics", "profile"));
        Assert.EndsWith("\"Level_Up\",\"level\":5}", LastLine("backend"));
        // Metrics takes parameters as text, so 5 is quoted here and a plain number in the
        // backend's line.
        Assert.EndsWith("\"Level_Up\",\"level\":\"5\"}", LastLine("metrics"));
    }

    [Fact]
    public void AJournalKeepsItsNewestLinesWithinItsCapAndSurvivesABlockedFolder()
    {
        using var app = TestApp.Bare(out _);
        var folder = Path.Combine(app.Platform.DataFolder, "journal");
        var journal = new JsonLinesFile(Path.Combine(folder, "a.jsonl"), maxBytes: 500);
        // The line break in the text must be escaped, or one record would span two lines and the
        // last line would not parse.
        for (var count = 1; count <= 100; count++)
            journal.Append("event", "two\nlines", [new("count", count)]);

        // A hundred records exceed 500 bytes many times over, yet only two files remain, each
        // within the cap, and the newest record is kept.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.All(Directory.GetFiles(folder), file => Assert.InRange(new FileInfo(file).Length, 1, 500));
        Assert.Equal(100, (int)JsonNode.Parse(File.ReadLines(Path.Combine(folder, "a.jsonl")).Last())!["count"]!);

        // The folder of this path is an existing file, so writing fails. Both appends must return
        // without throwing, and the trouble is logged once.
        var blocked = new JsonLinesFile(Path.Combine(folder, "a.jsonl", "b.jsonl"));
        blocked.Append("event", "first");
        blocked.Append("event", "second");
        Assert.Single(app.LogLines, line => line.StartsWith("Analytics are not recorded"));
    }

    private static string LastLine(string journal) => File.ReadLines(JsonLinesFile.AnalyticsPath(journal)).Last();
}
