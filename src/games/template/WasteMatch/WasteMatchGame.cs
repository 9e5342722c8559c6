namespace Tarvello.Games;

/// <summary>What tells one waste-matching game from another.</summary>
/// <param name="Layouts">A layout's place in this list is its number everywhere, and its statistics slot.</param>
public sealed record WasteMatchGame(GameDescription Description, IReadOnlyList<MatchLayout> Layouts)
{
    /// <summary>A day does not keep its table here, so the page differs from that of other games.</summary>
    public static HelpPage DailyHelp { get; } =
        HelpPage.Daily with { Points = [Tag.HELP_WASTE_DAILY, Tag.HELP_DAILY_CUPS, Tag.HELP_DAILY_PAST] };

    public required int MatchScore { get; init; }

    public int DrawScore { get; init; }

    /// <summary>Seconds after a match in which the table takes no tap.</summary>
    public float TapLock { get; init; }

    /// <summary>Seconds from a match to its bell.</summary>
    public float BellDelay { get; init; }

    /// <summary>Deals come from the winning-deal records rather than from a shuffle.</summary>
    public bool UseData { get; init; } = true;

    /// <summary>The content folder of the winning-deal records.</summary>
    public string DataFolder => $"deals/{Description.Name}/Data";

    /// <summary>The same deals of one layout as deck lines, each with the solution that proves it.</summary>
    public string DealFile(int layout) => $"deals/{Description.Name}/{layout}.txt";

    public WasteMatchSolitaire Deal(int layout, IEnumerable<Card> deck) => new(this, Layouts[layout], deck);

    /// <summary>The family's sounds: a matched pair sounds by its rank.</summary>
    public static GameSounds Sounds { get; } = new()
    {
        Draw = () => Sound.Instance.DrawCard(),
        Home = rank => Sound.Instance.DestroyTwoCard(rank),
    };

    /// <summary>What the family's descriptions have in common.</summary>
    /// <param name="layoutTags">The title of each layout in the statistics.</param>
    public static GameDescription Describe(string name, params string[] layoutTags) => new()
    {
        Name = name,

        // Every table is dealt from a recorded win.
        DealsAreProven = true,
        RewardsLoss = false,
        Reports = (Reports.All | Reports.StockHint) & ~Reports.Challenge,

        Sounds = Sounds,
        Logs = new GameLog
        {
            Dealt = WriteDealt,
            Undoing = GameLog.WriteUndo,
            ChestShown = () => Log.Info("OnShowRewardChest....."),
            TracesScreen = true,
        },
        Settings = WasteMatchRecords.Settings,
        Stats = WasteMatchRecords.Stats with { SlotTags = layoutTags },
        Calendar = new CalendarRules { HasCollection = false, HasNickname = false },
    };

    private static void WriteDealt(StageManager stage, DealCause cause)
    {
        if (cause == DealCause.Restart)
            GameLog.WriteWhenDealt(stage);
        else
            Log.Info("OnNewGame ");
    }
}
