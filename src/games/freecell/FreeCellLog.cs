namespace Tarvello.Games.FreeCell;

/// <summary>The lines by which a game of FreeCell can be followed in the log console.</summary>
internal static class FreeCellLog
{
    public static void Loading(bool hasSettings)
    {
        LDebug.Log("SolitaireFreeCell LoadingScene...");
        LDebug.Log($"Setting {hasSettings}");
    }

    public static void Dealt(Deal deal, DealCause cause)
    {
        if (cause == DealCause.Restart)
        {
            LDebug.Log("GetStartingCardsId ");
            return;
        }

        if (cause is DealCause.Next or DealCause.Chosen)
            LDebug.Log("FromManagerToNewGame ");
        LDebug.Log("SolitaireFreeCell InitSolitaire...");
        if (deal.HasSolution)
            LDebug.Log($"SolitaireFreeCell SolutionCommandsParse commands:{deal.SolutionLine}");
    }

    public static void Undo()
    {
        LDebug.Log($"executor {typeof(CommandExecutor)}");
        LDebug.Log($"executedCommands {typeof(CommandGroup)}");
    }

    public static void Magic(Card card) => LDebug.Log(card.IsAce
        ? $"GetNeedMinCardInThron id:{card.Id},rank:{card.Rank},suit:{(int)card.Suit},root:Pile {card.Pile.Id}"
        : $"GetNeedMinCardInThron needCardId:{card.Id},needCardRank:{card.Rank}");

    public static void Ended(bool isChallenge)
    {
        LDebug.Log($"GameSettings.Instance.isCalendarGame {isChallenge}");
        if (isChallenge)
            LDebug.Log(" ******* Create Window Win Calendar ******* False");
    }
}
