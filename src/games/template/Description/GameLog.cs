namespace Tarvello.Games;

/// <summary>What a game writes to the log on the occasions that all games share. Null is silence.</summary>
public sealed record GameLog
{
    /// <summary>A game has been put on the table, and its cards are on their way.</summary>
    public Action<StageManager, DealCause>? Dealt { get; init; }

    /// <summary>A step is about to be taken back.</summary>
    public Action? Undoing { get; init; }

    /// <summary>The wand is about to move this card.</summary>
    public Action<Card>? Conjuring { get; init; }

    /// <summary>The player has left the table for the calendar.</summary>
    public Action? LeftForCalendar { get; init; }

    /// <summary>The calendar has opened: after a won challenge, or not.</summary>
    public Action<bool>? CalendarOpened { get; init; }

    /// <summary>The calendar has chosen a day: the one just won, or another.</summary>
    public Action<DateOnly, bool>? DayChosen { get; init; } = (day, _) => LDebug.Log(RankingLine(day));

    /// <summary>The result of this day's challenge is being shown.</summary>
    public Action<DateOnly>? ChallengeResult { get; init; }

    /// <summary>The result of an ordinary deal offers its reward.</summary>
    public Action? RewardOffered { get; init; }

    /// <summary>The player has gone on from the result of an ordinary deal to its chest.</summary>
    public Action? ChestShown { get; init; }

    /// <summary>A window is about to come in.</summary>
    public Action<WindowScreen>? WindowOpened { get; init; }

    /// <summary>A window has been closed and is about to be destroyed.</summary>
    public Action<WindowScreen>? WindowClosed { get; init; }

    /// <summary>The game keeps a <see cref="ScreenLog"/>.</summary>
    public bool TracesScreen { get; init; }

    /// <summary>Where the developer's objects are on, the table shows a <see cref="FPSDisplay"/>.</summary>
    public bool ShowsFrameTime { get; init; } = true;

    public static void WriteLeftForCalendar() => Log.Info("OnBreakGameReturnToCalendarClose.....");

    public static void WriteUndo() => Log.Info($"executedCommands {typeof(CommandGroup)}");

    public static void WriteWhenDealt(StageManager stage) =>
        stage.After(Wait.Until(() => stage.Phase != StagePhase.Dealing), () => Log.Info("cards are dealt"));

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static void WriteSafeArea()
    {
        Log.Info($"Width : {Screen.PixelWidth} - Height: {Screen.PixelHeight}");
        Log.Info($"Safe Area Width : {Screen.PixelWidth} - Height: {Screen.PixelHeight}");
        Log.Info("Width Screen Safe : 0,Height Screen Safe : 0   ");
    }

    public static string RankingLine(DateOnly day) =>
        $"ShowRankingPanel year:{day.Year},month:{day.Month},day:{day.Day}";

    public static string CalendarPanelLine(DateOnly day) => $"BuildCalendarPanel index:{day.Month - 1}";
}
