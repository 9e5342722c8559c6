/*
 * Writes FreeCell's log lines through hooks gathered in Shared, which the game description hands
 * on as its log. Each hook picks its lines from what it is given: the cause of a deal, the card or
 * the kind of window. Loading stands apart from the hooks and is called directly.
 */
namespace SolitaireFreeCell;

/// <summary>The lines by which a game of FreeCell can be followed in the log console.</summary>
internal static class FreeCellLog
{
    public static GameLog Shared { get; } = new()
    {
        Dealt = Dealt,
        Undoing = Undoing,
        Conjuring = Conjuring,
        WindowOpened = WindowOpened,
        ShowsFrameTime = false,
    };

    public static void Loading(bool hasSettings)
    {
        LDebug.Log("SolitaireFreeCell LoadingScene...");
        LDebug.Log($"Setting {hasSettings}");
        GameLog.WriteSafeArea();
    }

    private static void Dealt(StageManager stage, DealCause cause)
    {
        // A restart writes only its own lines and returns, so the solution is not logged again.
        if (cause == DealCause.Restart)
        {
            LDebug.Log("GetStartingCardsId ");
            GameLog.WriteWhenDealt(stage);
            return;
        }

        if (cause is DealCause.Next or DealCause.Chosen)
            LDebug.Log("FromManagerToNewGame ");
        LDebug.Log("SolitaireFreeCell InitSolitaire...");
        if (stage.Deal.HasSolution)
            LDebug.Log($"SolitaireFreeCell SolutionCommandsParse commands:{stage.Deal.SolutionLine}");
    }

    private static void Undoing()
    {
        LDebug.Log($"executor {typeof(CommandExecutor)}");
        GameLog.WriteUndo();
    }

    /// <summary>
    /// An ace is logged with its suit as a number and the pile it lies in, any other card by id and
    /// rank alone.
    /// </summary>
    private static void Conjuring(Card card) => LDebug.Log(card.IsAce
        ? $"GetNeedMinCardInThron id:{card.Id},rank:{card.Rank},suit:{(int)card.Suit},root:Pile {card.Pile.Id}"
        : $"GetNeedMinCardInThron needCardId:{card.Id},needCardRank:{card.Rank}");

    private static void WindowOpened(WindowScreen window)
    {
        if (window is RewardWindow)
            LDebug.Log($"GameSettings.Instance.isCalendarGame {window is ScrollWindowScreen}");
        // Tested apart from the case above, so a reward window that also scrolls writes both
        // lines.
        if (window is ScrollWindowScreen)
            LDebug.Log(" ******* Create Window Win Calendar ******* False");
    }
}
