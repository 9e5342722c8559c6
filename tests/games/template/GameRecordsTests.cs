/*
 * Checks what the games store, down to the exact text: PlayerPrefAPI writes and reads the settings
 * record, StatsSettings the statistics, and GameProgress the first calendar date and the player's
 * name. Settings live in two places, the DealState of a game and the GameSettings shared by the
 * whole app, and one record holds both. Most tests write, change the values in memory and read
 * again, so that what came from the record can be told from what was left alone. Damaged records
 * must be logged and dropped as a whole.
 */
using System.Text.Json.Nodes;
using Tarvello.Games;
using static Tarvello.Games.StatsType;

namespace Tarvello.Tests.Games.Template;

/// <summary>
/// The settings record, the statistics, the player's name and the calendar's start, as they are stored.
/// </summary>
public class GameRecordsTests
{
    private const string SettingKey = "Klondike_Setting";
    private const string StatsKey = "Klondike_StatsGame";
    /// <summary>
    /// The spelling belongs to the stored key: correcting it would look up a different entry.
    /// </summary>
    private const string StartKey = "Klondike_StartCallendarDate";

    /// <summary>
    /// Only the name is given, which is enough to form the storage keys. This description claims
    /// none of the player's switches for its record, unlike that of some real games.
    /// </summary>
    private static readonly GameDescription Game = new() { Name = "Klondike" };

    private static Storage Store => Storage.Instance;

    [Fact]
    public void TheSettingsRecordKeepsItsFormatAndRestoresOnlyWhatIsTheGamesOwn()
    {
        using var app = TestApp.Start();
        // The scores and counters all differ, so two fields that were swapped in the record would
        // show up.
        var played = new DealState
        {
            isStandardSet = false,
            isCumulativeVegasSet = true,
            isOneCardSet = true,
            isCongratsScreenSet = false,
            calendarData = ["a", "b"],
            scoreComulativeVegasOne = -52,
            scoreComulativeVegasThree = 13,
            countDeckTurn = 2,
            danceCurrentCounter = 7,
        };
        // These switches belong to the app, not to the deal, yet they are written into the same
        // record.
        var shell = GameSettings.Instance;
        shell.IsSoundSet = shell.IsAutoTapMoveSet = shell.IsAutoHintSet = shell.IsMoveTimeSet = true;
        shell.IsEffectSet = shell.IsAutoCompleteSet = shell.IsHandSet = true;
        (shell.VisualPlayBackgroundSet, shell.VisualCardBacksSet, shell.VisualCardFacesSet) = (3, 2, 1);
        new PlayerPrefAPI(Game, played).Set();

        // The text is compared character by character, so the order of the fields, their spelling
        // and the empty strings all count. The line breaks are only for reading and are removed
        // first.
        Assert.Equal(
            """
            {"settings":{"isSoundSet":true,"isStandardSet":false,"isVegasSet":false,"isComulativeVegasSet":true,
            "isOneCardSet":true,"isAutoTapMoveSet":true,"isAutoHintSet":true,"isHandSet":true,"isScoreSet":true,
            "isMoveTimeSet":true,"isEffectSet":true,"isAutoCompleteSet":true,"isCongratsScreenSet":false,
            "visualPlayBackgroundSet":3,"visualCardBacksSet":2,"visualCardFacesSet":1,"orientationType":0,
            "data1":"a","data2":"b","scoreComulativeVegasOne":-52,"scoreComulativeVegasThree":13,"countDeckTurn":2,
            "moves":"","topScore":"","gamesPlayed":"","gamesWon":"","winRate":"","shortestTime":"",
            "currentWinningStreak":"","currentLosingStreak":"","maxWinningStreak":"","danceCurrentCounter":7}}
            """.ReplaceLineEndings(""),
            Store.GetString(SettingKey));

        (shell.IsHandSet, shell.IsAutoCompleteSet, played.isOneCardSet) = (false, false, false);
        // isOneCardSet was saved as true and then set to false in both objects. They match only if
        // Get leaves it alone, as it must with the two shared switches that were turned off after
        // saving.
        var restored = new DealState { isOneCardSet = false };
        new PlayerPrefAPI(Game, restored).Get();

        Assert.Equivalent(played, restored);
        Assert.False(shell.IsHandSet || shell.IsAutoCompleteSet);
    }

    /// <summary>
    /// True means that the value set after saving survived, so the record did not own that switch.
    /// Russian takes back only auto-complete, AustralianPatience the draw count and tap-to-move,
    /// and Klondike none of the three.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> ReadersOfTheirOwnSwitches => new()
    {
        // game, then what the record's draw-three, tap-to-move off and auto-complete off leave in place
        { "Klondike", true, true, true },
        { "Russian", true, true, false },
        { "AustralianPatience", false, false, true },
    };

    /// <summary>Some games read the player's switches back from their own record: each exactly those it names.</summary>
    [Theory]
    [MemberData(nameof(ReadersOfTheirOwnSwitches))]
    public void AGameReadsBackOnlyTheSwitchesThatItsRecordOwns(string name, bool drawsOne, bool tapsToMove, bool autoCompletes)
    {
        using var app = TestApp.Start();
        var game = Described(name);
        var shell = GameSettings.Instance;
        var deal = new DealState();
        (shell.IsAutoTapMoveSet, shell.IsAutoCompleteSet, deal.isOneCardSet) = (false, false, false);
        // All three are saved as off and then turned on in memory, so one that is off after Get
        // can only have come from the record.
        new PlayerPrefAPI(game, deal).Set();
        (shell.IsAutoTapMoveSet, shell.IsAutoCompleteSet, deal.isOneCardSet) = (true, true, true);

        new PlayerPrefAPI(game, deal).Get();

        Assert.Equal((drawsOne, tapsToMove, autoCompletes), (deal.isOneCardSet, shell.IsAutoTapMoveSet, shell.IsAutoCompleteSet));
    }

    [Theory]
    [InlineData("Klondike", true, 8)]
    [InlineData("Russian", true, 0)]
    [InlineData("AustralianPatience", false, 8)]
    public void WithoutARecordTheDefaultsComeBackAndOnlyRussianPutsALostBackgroundBack(
        string name, bool isStandard, int background)
    {
        using var app = TestApp.Start();
        // A background chosen earlier and stored under its own key, outside the game's record.
        Store.SetInt("BackgroundIDKey", 8);
        var game = Described(name);
        var (deal, shell) = (new DealState { isStandardSet = false }, GameSettings.Instance);
        (shell.IsAutoTapMoveSet, shell.IsAutoCompleteSet) = (false, false);

        // Get runs first, while no record exists, and so falls back to the defaults. Set then
        // writes the first record from the result.
        new PlayerPrefAPI(game, deal).Get();
        new PlayerPrefAPI(game, deal).Set();

        // isStandardSet was false before and now has the game's own default. The shared switches
        // are not reset and stay off.
        Assert.Equal((isStandard, false, false), (deal.isStandardSet, shell.IsAutoTapMoveSet, shell.IsAutoCompleteSet));
        Assert.Equal(background, Store.GetInt("BackgroundIDKey"));
        // The new record holds 8 for each game, even for Russian, where the separate key has gone
        // back to 0.
        Assert.Contains("\"visualPlayBackgroundSet\":8", Store.GetString(game.Key("Setting")));
    }

    /// <summary>
    /// A name not listed here gives Klondike, so a misspelt case would test the wrong game without
    /// failing for its name.
    /// </summary>
    private static GameDescription Described(string name) => name switch
    {
        "Russian" => RussianSolitaire.RussianGame.Description,
        "AustralianPatience" => AustralianPatience.AustralianGame.Description,
        _ => SolitaireKlondike.KlondikeGame.Description,
    };

    /// <summary>
    /// Text that is no JSON, an array, a missing settings object, a wrong type, a repeated field, a
    /// negative counter, and two scoring modes at once. The last four also hold a valid score of 5,
    /// which must not slip through.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"settings":null}""")]
    [InlineData("""{"settings":{"scoreComulativeVegasOne":5,"isVegasSet":"yes"}}""")]
    [InlineData("""{"settings":{"scoreComulativeVegasOne":5,"scoreComulativeVegasOne":6}}""")]
    [InlineData("""{"settings":{"scoreComulativeVegasOne":5,"danceCurrentCounter":-1}}""")]
    [InlineData("""{"settings":{"scoreComulativeVegasOne":5,"isStandardSet":true,"isVegasSet":true}}""")]
    public void ADamagedSettingsRecordIsLoggedAndNoneOfItIsUsed(string text)
    {
        using var app = TestApp.Start(stored: (SettingKey, text));
        // Starts away from the defaults, so the comparison below shows that the state was really
        // reset and not merely left untouched.
        var deal = new DealState { isStandardSet = false, isVegasSet = true };

        new PlayerPrefAPI(Game, deal).Get();

        Assert.Equivalent(new DealState { calendarData = ["", ""] }, deal);
        Assert.Contains(app.LogLines, line => line.Contains(SettingKey));
    }

    [Fact]
    public void StatisticsKeepTheBestsAndTheStreaksOfEachSlotAcrossRuns()
    {
        using var app = TestApp.Start();
        var stats = new StatsSettings(SolitaireKlondike.KlondikeGame.Description);
        (bool, int, int, int)[] games = [(true, 300, 120, 90), (true, 150, 95, 110), (false, 900, 5, 3)];
        // Two wins followed by a loss whose score, time and moves would beat both wins if losses
        // counted.
        foreach (var (won, score, seconds, moves) in games)
        {
            // The number of games played rises here, before the outcome is known. Record then adds
            // the win or loss.
            stats.CountGame(2);
            stats.Record(new GameOutcome(won, 2, score, seconds, moves, null));
        }

        stats.CalculateStats();
        app.Relaunch();
        // A new object after the relaunch reads from the store, so the figures below are the saved
        // ones. Both descriptions have the same name and thus the same key.
        stats = new StatsSettings(Game);

        StatsType[] types =
        [
            Moves, TopScore, GamesPlayed, GamesWon, WinRate, ShortestTime,
            CurrentWinningStreak, CurrentLosingStreak, MaxWinningStreak,
        ];
        // The bests come from the wins only: 90 moves, 300 points, 95 seconds. Two wins in three
        // games give 66 percent, and the loss ended a winning streak of 2.
        Assert.Equal([90, 300, 3, 2, 66, 95, 0, 1, 2], types.Select(type => stats[2, type]));
        // Slot 1 was never played. Shown turns its stored 9999, the mark for no best yet, into 0.
        Assert.All(types, type => Assert.Equal(0, stats.Shown(1, type)));
        // Equalling the best time of 95 is not enough, 94 is. In a slot without a win even 500
        // seconds is a best.
        Assert.Equal((true, false, true), (stats.IsBestTime(2, 94), stats.IsBestTime(2, 95), stats.IsBestTime(1, 500)));
        // Each statistic is an array of six slots, stored as JSON text inside a JSON string, which
        // is why the quotes are escaped.
        Assert.StartsWith(
            """{"movesData":"{\"private_ad\":[9999,9999,90,9999,9999,9999]}","topScoreData":"{""",
            Store.GetString(StatsKey));
    }

    /// <summary>
    /// One win in 3 games is 33.3 percent and gives 33. No games, or more wins than games, yields
    /// no rate, and the 0 already there stays.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 33)]
    [InlineData(97, 97, 100)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 0)]
    public void TheWinRateIsRoundedDownAndLeftAloneWhenTheCountsGiveNone(int played, int won, int rate)
    {
        using var app = TestApp.Start();
        var stats = new StatsSettings(Game);
        stats.UpdateStats(0, GamesPlayed, played);
        stats.UpdateStats(0, GamesWon, won);

        stats.CalculateStats();

        Assert.Equal(rate, stats[0, WinRate]);
    }

    /// <summary>
    /// A missing array, cut-off text, three slots instead of six, a negative count and a wrong
    /// property name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("""{"private_ad":[1,2,3]}""")]
    [InlineData("""{"private_ad":[0,0,0,0,0,-1]}""")]
    [InlineData("""{"Items":[0,0,0,0,0,0]}""")]
    public void DamagedStatisticsAreLoggedAndStartAfresh(string? wonArray)
    {
        using var app = TestApp.Start();
        // Writes a sound record with one game played, in which only the array of wins is then
        // spoilt. Reading 0 games below proves that the intact arrays are dropped too.
        new StatsSettings(Game).CountGame(0);
        var record = JsonNode.Parse(Store.GetString(StatsKey))!;
        record["gamesWonData"] = wonArray;
        Store.SetString(StatsKey, record.ToJsonString());

        Assert.Equal(0, new StatsSettings(Game)[0, GamesPlayed]);
        Assert.Contains(app.LogLines, line => line.Contains(StatsKey));
    }

    /// <summary>
    /// January goes back to December of the year before. The day is carried over unchanged, so 31
    /// March gives 2024:2:31. A stored date is kept if it can be read; month 13 or a missing day
    /// brings a new start.
    /// </summary>
    [Theory]
    [InlineData("2024-01-15", null, "2023:12:15")]
    [InlineData("2024-03-31", null, "2024:2:31")]
    [InlineData("2024-03-31", "2021:7:4", "2021:7:4")]
    [InlineData("2024-03-31", "2021:13:4", "2024:2:31")]
    [InlineData("2024-03-31", "2021:7", "2024:2:31")]
    public void TheCalendarStartsAMonthBeforeTheFirstOpening(string today, string? stored, string start)
    {
        using var app = TestApp.Start(now: DateTime.Parse(today), stored: stored is null ? [] : [(StartKey, stored)]);

        new GameProgress(Game).Init();

        Assert.Equal(start, Store.GetString(StartKey));
        // The default name is ID and the first ten characters of the device's identifier. It is
        // set whether or not a start date was stored.
        Assert.Equal("ID" + Device.UniqueIdentifier[..10], Store.GetString("Klondike_Name"));
    }
}
