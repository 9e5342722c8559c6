/*
 * Checks the seven-day check-in: what each day pays, when the next one opens and how stored state
 * is read back. The tests seed the last claimed day index or the last show time, then move the
 * platform clock and relaunch, since the dialog comes up by itself at launch or return. Coins
 * start at 1000, so each expected balance is 1000 plus the days paid.
 */
namespace Tarvello.Tests.Rewards;

public class CheckinTests
{
    private const string DayIndexKey = "CurrentCheckinDayIndexKey";

    private static CheckinSystem Checkin => App.Instance.GetSystem<CheckinSystem>();

    [Theory]
    [InlineData("Day 1")]
    [InlineData(Tag.CLAIM)]
    public void ADayPaysOnceAndTheNextBeginsAtMidnight(string button)
    {
        var lateEvening = new DateTime(2026, 6, 17, 23, 58, 0);
        using var app = Players.New(now: lateEvening).Relaunch();
        // Clicking the second day before its turn must pay nothing, and leaving by Escape must not
        // use up the first.
        app.Wait(0.5f).Click(app.Find<CheckinDialog>().FindAll<CheckinDialogEntry>().ElementAt(1).WorldPosition);
        app.Press(Key.Escape).Wait(0.5f);
        Assert.Equal(1000, app.Coins);

        app.Relaunch().Hammer(button).Wait(1);
        Assert.Contains("stamp", app.Platform.Sounds);
        Assert.False(app.Shows<CheckinDialog>() || app.Relaunch().Shows<CheckinDialog>());
        Assert.Equal(1200, app.Coins);

        // Three minutes after 23:58 is 00:01 of the next date, which is enough to open day two and
        // its 300 coins.
        app.ReturnAt(lateEvening.AddMinutes(3)).Click("Day 2");
        Assert.Equal(1500, app.Coins);
    }

    [Fact]
    public void MissedDaysKeepThePlaceARefusedAdPaysNothingAndDaySevenEndsTheCycle()
    {
        // Index 4 is the last day claimed, so the next is day six with 800 coins. Day seven's 1500
        // is then doubled by the ad, and the index returns to -1.
        using var app = Players.New(stored: (DayIndexKey, 4)).Relaunch();
        app.ScreenshotBothWays("checkin").Click(Tag.CLAIM).ReturnAt(app.Platform.Now.AddDays(4));
        app.Click(Tag.DOUBLE_CLAIM).DismissAd();
        Assert.Equal(1800, app.Coins);

        app.Hammer(Tag.DOUBLE_CLAIM).WatchAd().Wait(1);
        Assert.Equal((1800 + 2 * 1500, -1), (app.Relaunch().Coins, Checkin.CurrentCheckinDayIndex));
    }

    [Fact]
    public void TheDaysWriteTheirCoinsAsALanguageChosenLaterDoes()
    {
        using var app = Players.New(stored: (DayIndexKey, 4)).Relaunch();
        LocalizationManager.Instance.SetLanguage("ru");
        Assert.True(app.Wait(0.1f).Shows("1\u00a0500"), "Day seven keeps the figures of the language before.");
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void TheRatingPromptFollowsTheMiddleDays(int lastDay, bool prompts)
    {
        using var app = TestApp.Start(stored: (DayIndexKey, lastDay)).Relaunch();
        Assert.Equal(prompts, app.Click(Tag.CLAIM).Wait(1).Shows<RatingDialog>());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-2)]
    public void AStoredDayOutOfRangeStartsTheCycleAgain(int lastDay)
    {
        using var app = Players.New(stored: (DayIndexKey, lastDay)).Relaunch();
        Assert.Equal(1200, app.Click(Tag.CLAIM).Coins);
    }

    [Fact]
    public void ACheckInThatSeemsAheadOfTheClockWaitsNoLongerThanADay()
    {
        var now = new DateTime(2026, 6, 17, 12, 0, 0);
        var tomorrow = (long)(now.AddDays(1) - DateTime.UnixEpoch).TotalSeconds;
        using var app = Players.New(now: now, stored: ("LastShowTimeKey", tomorrow));
        var checkin = App.Instance.GetSystem<CheckinSystem>();
        Assert.False(checkin.NeedShowToday());

        // It is now 01:00 on the next date, still eleven hours before the stored time, yet the
        // check-in is due.
        app.Platform.Now = now.AddHours(13);
        Assert.True(checkin.NeedShowToday());
    }
}
