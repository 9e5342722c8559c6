/*
 * Supplies Pyramid's log lines in two ways. Shared bundles the hooks that PyramidGame puts in its
 * description, for deals, undo and windows, while Magic is called directly with a match.
 */
namespace SolitairePyramid;

/// <summary>The lines by which a game of Pyramid can be followed in the log console.</summary>
internal static class PyramidLog
{
    public static GameLog Shared { get; } = new()
    {
        Dealt = Dealt,
        Undoing = GameLog.WriteUndo,
        WindowOpened = WindowOpened,
        WindowClosed = window => Log.Info($"windowsCount {window.Name}"),
        TracesScreen = true,
        ShowsFrameTime = false,
    };

    public static void Magic(Match match)
    {
        static string Told(Card? card) => $"id:{card?.Id},rank:{card?.Rank}";

        // A match with a Returned card has its Partner logged beside that card on the second line,
        // so cardB stays blank here, as "id:,rank:".
        var cardB = match.Returned is null ? match.Partner : null;
        LDebug.Log($"FindMagicCardPos cardA {Told(match.Card)},cardB {Told(cardB)}");
        if (match.Returned is not null)
            LDebug.Log($"FindMagicCardPos fromContainerCards 0 {Told(match.Partner)},1 {Told(match.Returned)}");
    }

    private static void Dealt(StageManager stage, DealCause cause)
    {
        // A launch writes nothing, a restart writes both entries, and other causes only this one.
        if (cause != DealCause.Launch)
            Log.Info("ResetView");
        if (cause == DealCause.Restart)
            GameLog.WriteWhenDealt(stage);
    }

    private static void WindowOpened(WindowScreen window)
    {
        if (window is StatsScreen)
            Log.Info($"origin : {window.Name}");
    }
}
