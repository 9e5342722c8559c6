/*
 * Checks the calendar that the games share: the keys it stores under, the deal kept for each day,
 * the days a month offers, and the cups, medals, crowns and trophies. Game and Records are shared
 * by the tests, while the stored values are reached through Storage.Instance. So a test that
 * stores something calls TestApp.Start first, and that call can also set the clock and the records
 * found at the start. Only the medal test works on plain data without an app.
 */
using Tarvello.Games;
using static Tarvello.GameSettings;

namespace Tarvello.Tests.Games.Template;

public class CalendarRecordsTests
{
    private static readonly GameDescription Game = new() { Name = "Klondike" };
    private static readonly CalendarIOManager Records = new(Game);

    /// <summary>
    /// The cups and wins keys count days from zero, the deck key from one. In the cups and deck
    /// keys 0, 1, 3 and 8 get a leading zero but 9 does not, so September 9 gives 0892019 and
    /// 992019. The wins key pads 9 as well. Tidying the padding would lose what players have
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("2019-10-01", "Klondike_00102019", "Klondike_Klondike_01102019D1",
        "Klondike_PlayChallengeCount_00102019")]
    [InlineData("2019-09-09", "Klondike_0892019", "Klondike_Klondike_992019D1",
        "Klondike_PlayChallengeCount_08092019")]
    [InlineData("2021-03-10", "Klondike_9032021", "Klondike_Klondike_10032021D1",
        "Klondike_PlayChallengeCount_09032021")]
    public void ADayIsStoredUnderItsOddlyPaddedKeys(string date, string cupsKey, string deckKey, string winsKey)
    {
        using var app = TestApp.Start();
        var (day, store) = (DateOnly.Parse(date), Storage.Instance);

        var deal = Records.GetDayChallenge(day, () => Shuffled(1));
        for (var win = 0; win < 4; win++)
            Records.PutWinCalendarGame(day);

        // Four wins on one day give three cups, the most a day can hold, while the count of wins
        // goes on to 4.
        Assert.Equal((3, 4, deal.DeckLine), (store.GetInt(cupsKey), store.GetInt(winsKey), store.GetString(deckKey)));
        Assert.True(Records.HasMonthRanking(CalendarMonth.Of(day)));
    }

    [Theory]
    [InlineData(1, "1:1:0:0")]
    [InlineData(1, "")]
    [InlineData(2, "1:x")]
    public void ADaysDealIsKeptForGoodUnlessItIsDamaged(int line, string damage)
    {
        using var app = TestApp.Start();
        var day = CalendarIOManager.Today;
        Records.GetDayChallenge(day, () => Shuffled(1));
        // The factory with seed 2 must go unused, because the day already has a deal.
        Assert.Equal(Shuffled(1), Records.GetDayChallenge(day, () => Shuffled(2)));

        Storage.Instance.SetString(Game.DayChallengeKey(day, line), damage);

        // Damage to either stored line replaces the whole deal. The new one is stored in turn, so
        // seed 4 is ignored below.
        Assert.Equal(Shuffled(3), Records.GetDayChallenge(day, () => Shuffled(3)));
        Assert.Equal(Shuffled(3), Records.GetDayChallenge(day, () => Shuffled(4)));
        Assert.Contains(app.LogLines, entry => entry.Contains("damaged"));
    }

    /// <summary>
    /// The shift counts weekdays from Monday: February 1, 2026 is a Sunday and gives 6, June 1 a
    /// Monday and gives 0. A start on February 31 leaves February without a day and opens March
    /// from the 1st. A start after today still offers today.
    /// </summary>
    [Theory]
    [InlineData(2, "2026:2:20", 6, 20, 28, false, true)]
    [InlineData(2, "2026:2:31", 6, 0, 0, false, true)]
    [InlineData(3, "2026:2:31", 6, 1, 31, true, true)]
    [InlineData(6, "2026:2:20", 0, 1, 17, true, false)]
    [InlineData(6, "2027:1:1", 0, 17, 17, false, false)]
    public void AMonthOffersTheDaysFromTheStartUntilToday(
        int month, string start, int shift, int first, int last, bool hasPrevious, bool hasNext)
    {
        using var app = TestApp.Start(now: new DateTime(2026, 6, 17), stored: ("Klondike_StartCallendarDate", start));

        var page = new CalendarPage(Game, new CalendarMonth(2026, month));

        var playable = page.Days.Where(day => day.IsPlayable).Select(day => day.Date.Day);
        // A first day of 0 stands for a month with nothing to play.
        Assert.Equal(Enumerable.Range(first, first == 0 ? 0 : last - first + 1), playable);
        Assert.Equal((shift, hasPrevious, hasNext), (page.CellBaseShift, page.HasPrevious, page.HasNext));
        Assert.Equal(last, page.Selected?.Date.Day ?? 0);
    }

    /// <summary>
    /// The limits 10, 20 and 28 are multiplied by the number of months, even those without cups.
    /// With 25 cups over two months bronze needs 20 and the next medal 40, so 15 are missing.
    /// </summary>
    [Theory]
    [InlineData(9, 1, MedalType.None, 1)]
    [InlineData(10, 1, MedalType.Bronze, 10)]
    [InlineData(28, 1, MedalType.Gold, 0)]
    [InlineData(25, 2, MedalType.Bronze, 15)]
    public void MedalsAskTheirCupsOfEveryMonthCounted(int cups, int months, MedalType medal, int missing)
    {
        var data = Enumerable.Range(1, months)
            .Select(month => new CalendarMonthData(new(2024, month), month == 1 ? cups : 0));

        var info = new CalendarRanking([10, 20, 28]).GetGlobalRankingData([.. data]);

        Assert.Equal((medal, missing), (info.Medal, info.NeedToNext));
    }

    [Fact]
    public void TheTournamentIsTheFirstUnbrokenRunOfMonthsAndEndsOnAnyClock()
    {
        using var app = TestApp.Start();
        Assert.Empty(Records.InitTournament());

        foreach (var date in new DateOnly[] { new(2019, 11, 5), new(2019, 12, 5), new(2020, 2, 5) })
            Records.PutWinCalendarGame(date);
        // January 2020 has no win, so the run ends with December and February is left out.
        Assert.Equal([new(new(2019, 11), 1), new(new(2019, 12), 1)], Records.InitTournament());

        // The clock now stands before every win and before the start date, and the results must be
        // empty rather than fail.
        app.Platform.Now = new DateTime(2001, 1, 1);
        Assert.Empty(Records.InitTournament());
        Assert.Equal((0, 0), Records.CalculateDaily(new CalendarStart(new(2019, 10), 1)));
    }

    [Fact]
    public void CrownsAreDaysWonHoweverOftenAndTenInAMonthMakeATrophy()
    {
        using var app = TestApp.Start(now: new DateTime(2026, 6, 17));
        foreach (var day in new CalendarMonth(2025, 12).Days.Take(10).Concat(new CalendarMonth(2026, 6).Days.Take(9)))
            Records.PutWinCalendarGame(day);
        var start = new CalendarStart(new(2025, 11), 20);
        // Ten days won in December make a trophy, while nine in June do not yet.
        Assert.Equal((19, 1), Records.CalculateDaily(start));

        // June 1 is already won, so winning it again adds no crown. June 10 is the tenth day of
        // its month and brings both the 20th crown and the second trophy.
        for (var win = 0; win < CalendarIOManager.CupsPerDay + 1; win++)
            Records.PutWinCalendarGame(new DateOnly(2026, 6, 1));
        Records.PutWinCalendarGame(new DateOnly(2026, 6, 10));
        Assert.Equal((20, 2), Records.CalculateDaily(start));
    }

    /// <summary>
    /// The same seed gives an equal deal, so the tests can compare deals and tell by the seed which
    /// factory was used.
    /// </summary>
    private static Deal Shuffled(int seed) => Deal.Of(Deck.CreateTotalDeck(new Random(seed)));
}
