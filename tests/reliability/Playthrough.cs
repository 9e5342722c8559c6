using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvello.Tests.Reliability;

/// <summary>What a player who has been everywhere leaves on the disk, and when they left.</summary>
/// <param name="Keys">Every key, but of those that differ only in a date, just the last day's.</param>
internal sealed partial record Playthrough(JsonObject Values, IReadOnlyList<string> Keys, DateTime Now)
{
    private const int ActionsAtLarge = 20_000;
    private const int LastDay = 20;

    /// <summary>Keys that take a jackpot, a tutorial, another platform or a tester to be stored.</summary>
    private static readonly string[] RareKeys =
    [
        "LuckyWheelGetHighestRewardCountKey", "DetailGuidePassCountKey", "GetNewPlayerReward", "ShowATTDialogKey",
        "IncomeDailyLevelTimerKey", "UserTypeKey",
    ];

    private readonly string _text = Values.ToJsonString();

    /// <param name="thorough">First tries whatever there is, and plays a challenge of each mode.</param>
    public static Playthrough Save(bool thorough)
    {
        using var app = TestApp.Start(coins: 1_000_000, ServiceActions.CashSettings);
        var player = new RandomPlayer(app, seed: 1);
        player.Play(thorough ? ActionsAtLarge : 0);

        // A month later, so that the last day's keys can be told from the others.
        var older = app.Stored;
        app.Platform.Now = app.Platform.Now.AddDays(LastDay - app.Platform.Now.Day).AddMonths(1);
        app.Relaunch();
        foreach (var mode in thorough ? app.Modes : [])
        {
            Enter(mode);

            // Only the records of a win matter here, and a day's deal may have been proved for another variant.
            app.Click("Daily").Click(Tag.PLAY).WaitForTable().Stage.Ending.Win();
            player.PlayCalmly(() => app.CanTouchCards, mostActions: 100);
        }

        // The tables that keep a game are left in the middle of one.
        foreach (var mode in app.Modes.Reverse())
        {
            Enter(mode);
            player.PlayCalmly(() => app.OpenStage is { Solitaire.History.Count: >= 5 }, mostActions: 100);
        }

        player.GoHome();
        var values = app.Stored;
        foreach (var key in RareKeys)
            values.TryAdd(key, 1);
        values.TryAdd("OwedRewardKey", """[{"Coin":0,"Gem":0,"Cash":0,"Luck":0}]""");
        values.TryAdd("OwedChestKey", """{"Type":0,"Prizes":[{"Type":1,"Count":450}]}""");
        var keys = values.GroupBy(entry => Dates().Replace(entry.Key, "")).Select(days => days.MaxBy(entry => (
            IsNew: !older.ContainsKey(entry.Key),
            IsUsed: $"{entry.Value}" != "0",
            IsToday: Dates().Match(entry.Key).Value.StartsWith($"{LastDay}"))).Key);
        return new Playthrough(values, [.. keys], app.Platform.Now);

        void Enter(GameMode mode)
        {
            player.GoHome();
            player.Favourite = mode;
            app.Open(mode);
            player.PlayCalmly(() => SolitaireGlobal.nowGameMode == mode && app.CanTouchCards, mostActions: 5000);
            if (!app.CanClick("Daily"))
                app.Click("Fold");
        }
    }

    /// <summary>Starts the app on a copy of this data, and waits for home.</summary>
    public TestApp Launch(Damage? damage)
    {
        var app = new TestApp { Settings = ServiceActions.CashSettings, Platform = { Now = Now } };
        var values = JsonNode.Parse(_text)!;
        if (damage is not null)
            values[damage.Key] = JsonNode.Parse(damage.Json);
        File.WriteAllText(app.PreferencesPath, values.ToJsonString());
        return app.Launch().WaitUntilReady();
    }

    [GeneratedRegex(@"\d{4,}(_\d\d_\d\d)?")]
    private static partial Regex Dates();
}
