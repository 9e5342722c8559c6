/*
 * Sets out FreeCell as data for the shared game code: its sounds, help pages, menu rules and
 * reports. FreeCellRecords supplies the settings, statistics and reset, and FreeCellLog the log
 * lines. CreateModule joins this description to a FreeCellStageManager made from the state it is
 * handed.
 */
namespace SolitaireFreeCell;

public static class FreeCellGame
{
    /// <summary>
    /// Built once, when the class is first used. The sounds are lambdas so that Sound.Instance and
    /// SoundSettings.Instance are looked up when a sound plays, not while this is being built.
    /// </summary>
    public static GameDescription Description { get; } = new()
    {
        Name = "FreeCell",
        Logs = FreeCellLog.Shared,
        OpensAtOnce = true,
        DanceIsAnEffect = true,
        Reports = Reports.All & ~Reports.Resume,
        Sounds = new GameSounds
        {
            // The table sounds each card that it deals.
            Deal = null,
            UndoButton = () => Sound.Instance.Play(SoundSettings.Instance.undoCardFreeCell),
            Win = () => Sound.Instance.PlayAny(SoundSettings.Instance.winFreeCell),
        },
        HelpPages =
        [
            HelpPage.Controls(Tag.HELP_DRAG, Tag.HELP_FREECELL_RUNS, Tag.HELP_HINT_UNDO),
            HelpPage.Scoring(Tag.HELP_FREECELL_POINTS, Tag.HELP_FREECELL_CLOCK, Tag.HELP_TIME_BONUS),
            HelpPage.Daily,
            HelpPage.Tips(Tag.HELP_FREECELL_ACES, Tag.HELP_FREECELL_CELLS, Tag.HELP_FREECELL_HOME),
        ],
        OffersReviewLater = true,
        ExitSolutionQuestion = (Tag.SOLUTION_EXIT, Tag.SOLUTION_ASK_RETRY),
        Menu = new MenuRules
        {
            ShownSeconds = 0,
            Play = stage => stage.OnNewGame(DealCause.Next),
            AsksForStandardScoring = false,
            ScoringAnswer = MenuRules.EndCumulativeScoring,
            Reset = FreeCellRecords.Reset,
        },
        Settings = FreeCellRecords.Settings,
        Stats = FreeCellRecords.Stats,
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.FreeCell], state => new FreeCellStageManager(state));
}
