/*
 * Describes Pyramid to the shared game framework and builds its module for the normal and relaxed
 * modes. The description takes its log hooks from PyramidLog and its settings, statistics and
 * reset from PyramidRecords. Both modes use the same stage manager and differ here only in the
 * stock runs written to the state.
 */
namespace SolitairePyramid;

public static class PyramidGame
{
    /// <summary>
    /// PyramidSolver allows two recycles, so a win it finds may need three runs. With fewer here, a
    /// deal counted as proven could become unwinnable.
    /// </summary>
    private const int StockRuns = 3;
    private const int RelaxedStockRuns = 5;

    public static GameDescription Description { get; } = new()
    {
        Name = "Pyramid",

        // The solver finds a win for each arrangement before it is dealt.
        DealsAreProven = true,
        Reports = Reports.All | Reports.StockHint,
        Sounds = new GameSounds { Draw = PlayDraw, Recycle = PlayDraw },
        HelpPages =
        [
            HelpPage.Controls(Tag.HELP_PYRAMID_TAP, Tag.HELP_PYRAMID_DRAW, Tag.HELP_HINT_UNDO),
            HelpPage.Scoring(Tag.HELP_PYRAMID_MATCH, Tag.HELP_PYRAMID_ROWS, Tag.HELP_TIME_BONUS),
            HelpPage.Tips(Tag.TIP_THIRTEEN_TEXT, Tag.TIP_PAIRS_TEXT, Tag.HELP_PYRAMID_CLEAR_ALL),
        ],
        Menu = new()
        {
            ShownSeconds = null,
            HasCalendar = false,
            HasDoubler = true,
            ScoringAnswer = MenuRules.EndCumulativeScoring,
            CalendarFollowsAnswer = false,
            Reset = PyramidRecords.Reset,
        },
        Logs = PyramidLog.Shared,
        Settings = PyramidRecords.Settings,
        Stats = PyramidRecords.Stats,
        Calendar = new CalendarRules { HasNickname = false },
    };

    public static GameModule CreateModule() =>
        Description.CreateModule(
            [GameMode.Pyramid, GameMode.PyramidRelaxed],
            state => new PyramidStageManager(state),
            (state, mode) => state.stockRuns = mode == GameMode.PyramidRelaxed ? RelaxedStockRuns : StockRuns);

    /// <summary>
    /// Serves both drawing and recycling, so the two sound alike. Sound.Instance is looked up at
    /// each call, not when Description is built.
    /// </summary>
    private static void PlayDraw() => Sound.Instance.DrawCard();
}
