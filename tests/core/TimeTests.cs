/*
 * Checks time formatting, refresh hours, persistent countdowns, deferred calls, jobs and start-up
 * procedures. Most tests drive a TestApp, where Wait and Step run frames and setting Platform.Now
 * moves the wall clock without running any. The procedure station needs no app, because its test
 * completes the work by hand.
 */
namespace Tarvello.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// The largest unit picks the form: below an hour minutes and seconds, below a day hours as
    /// well, and from a day on only days and hours. 90000 seconds is 86400 + 3600, hence 1d 01h.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(36000, "10:00:00")]
    [InlineData(90000, "1d 01h")]
    [InlineData(864000, "10d 00h")]
    public void ACountdownIsWrittenByItsSize(int seconds, string text)
    {
        using var app = TestApp.Bare(out _);
        Assert.Equal(text, DataFormater.ToTimeString(seconds));
    }

    /// <summary>
    /// 15 June 2026 is a Monday, the day on which weeks turn. At exactly 05:00 the next refresh is
    /// already a day or a week away. An hour of -19 means the same as 5, being 24 less.
    /// </summary>
    [Theory]
    [InlineData("2026-06-15 04:59", 5, "2026-06-15 05:00", "2026-06-15 05:00")]
    [InlineData("2026-06-15 05:00", 5, "2026-06-16 05:00", "2026-06-22 05:00")]
    [InlineData("2026-06-21 23:00", -19, "2026-06-22 05:00", "2026-06-22 05:00")]
    public void DaysAndWeeksTurnAtALocalHour(string now, int hour, string day, string week)
    {
        using var app = TestApp.Bare(out _);
        // Eight hours ahead of UTC, 05:00 local is still the day before in UTC, so a refresh
        // worked out on UTC dates would give other results.
        app.Platform.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East");
        var stamp = DataFormater.ConvertDateTimeToTimeStamp(DateTime.Parse(now));

        Assert.Equal(DateTimeOffset.Parse($"{now} +08:00").ToUnixTimeSeconds(), stamp);
        Assert.Equal(
            DateTime.Parse(day), DataFormater.ConvertTimeStampToDateTime(DataFormater.GetDayRefreshTime(stamp, hour)));
        Assert.Equal(
            DateTime.Parse(week),
            DataFormater.ConvertTimeStampToDateTime(DataFormater.GetWeekRefreshTime(stamp, hour)));
    }

    [Fact]
    public void ACountdownKeepsTimeAcrossARestartAndExpiresOnce()
    {
        using var app = TestApp.Bare(out _);
        Assert.Null(TimeItem.Create("Tea"));
        var item = TimeItem.Create("Tea", 200);
        app.Wait(120.5f);
        // 79.5 seconds are left, and the remainder is rounded up to 80.
        Assert.Equal(80, item.RemainTime);

        // After these 77 seconds 2.5 are left, which reads as 3 once the game is back. No frame
        // runs meanwhile, so the item must count by the wall clock.
        app.Platform.Now += TimeSpan.FromSeconds(77);
        app.Quit().Launch();
        var expiries = 0;
        item = TimeItem.Create("Tea")!;
        item.OnExpire += () => expiries++;
        Assert.Equal(3, item.RemainTime);

        app.Wait(10);
        // An expired item is still found by name and stands at zero, unlike the unknown name
        // above, which gives null.
        Assert.Equal((1, 0), (expiries, TimeItem.Create("Tea")!.RemainTime));
    }

    [Fact]
    public void DeferredCallsWaitAFrameBeforeTheirOwnWait()
    {
        using var app = TestApp.Bare(out _);
        List<(string, int)> calls = [];
        JobUtils.Delay(0.5f, () => calls.Add(("delay", Clock.Frame)));
        JobUtils.DelayNextFrame(() => calls.Add(("next", Clock.Frame)));
        JobUtils.Delay(0.1f, () => calls.Add(("killed", Clock.Frame))).Kill();

        app.Wait(1);

        // Half a second is 30 frames at 60 a second, and the frame waited first makes 31. The
        // killed call leaves no entry.
        Assert.Equal([("next", 1), ("delay", 31)], calls);
    }

    [Fact]
    public void AJobPausesWhereItIsAndIsKilledWithItsClient()
    {
        using var app = TestApp.Bare(out var client);
        var steps = 0;
        bool? killed = null;
        // The sequence is lazy, so steps rises only when the job asks for its next wait;
        // multiplying by zero makes each wait last no time.
        var job = Job.MakeImmediately(Enumerable.Repeat(0, 100).Select(_ => Wait.Seconds(0 * steps++)), client);
        job.OnComplete += wasKilled => killed = wasKilled;

        job.Pause();
        app.Step(5);
        job.Unpause();
        // Stopping a client that owns no job must leave this one running.
        JobManager.Stop(new object());
        app.Step(2);
        // The five paused frames add no steps, and OnComplete has not been called, so killed is
        // still null.
        Assert.Equal((3, null), (steps, killed));

        JobManager.Stop(client);
        app.Step(5);
        Assert.Equal((3, true), (steps, killed));
    }

    [Fact]
    public void StartUpProceduresRunInGroupsAndReportTheirWeight()
    {
        var station = new ProcedureWorkerStation();
        var (started, finishes) = ("", 0);
        station.OnWorkerCompleted += () => finishes++;
        var a = Add('A', 1, AddProcedureType.Parallel);
        var b = Add('B', 2, AddProcedureType.Serial);
        var c = Add('C', 5, AddProcedureType.Parallel);

        station.StartWork();
        Assert.Throws<InvalidOperationException>(() => Add('D', 1, AddProcedureType.Serial));
        // Completing C twice must count its 5 points once: 5 of 8 in total.
        c.Completed();
        c.Completed();
        Assert.Equal(("AC", 5 / 8f), (started, station.CompletionPercentage));
        a.Completed();
        // The serial B starts only when both parallel procedures are done, although it was added
        // before C.
        Assert.Equal(("ACB", 0), (started, finishes));
        b.Completed();
        Assert.Equal((1, 1f, false), (finishes, station.CompletionPercentage, station.IsWorking));

        Procedure Add(char name, int point, AddProcedureType type)
        {
            var procedure = new Procedure(point) { Work = () => started += name };
            station.Add(procedure, type);
            return procedure;
        }
    }
}
