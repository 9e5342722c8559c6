/*
 * Sets up relaxed golf as data for the shared waste-matching game: Description feeds Rules, and
 * CreateModule hands Rules to a stage manager with a new GolfView. Static initializers run in
 * textual order, so Description must stay above Rules, which would otherwise receive null.
 */
namespace SolitaireGolfRelaxed;

/// <summary>Relaxed golf: seven open columns, ten points for each card that reaches the waste, and free undo.</summary>
public static class GolfGame
{
    /// <summary>
    /// GolfView also sizes its grid and fans from these two counts, so changing one alters the
    /// table as well as the deal.
    /// </summary>
    public const int Columns = 7;
    public const int ColumnCards = 5;

    private const int CardScore = 10;

    public static GameDescription Description { get; } =
        WasteMatchGame.Describe("GolfRelaxed", Tag.GAME_MODE_GOLF_RELAXED) with
        {
            HasPaidUndo = false,
            SwapsAdsForResult = false,
            Sounds = WasteMatchGame.Sounds with { FirstDealIsSilent = false },
            IdleHint = IdleHint.ShakeAgain,
            Reports = (Reports.All | Reports.StockHint) & ~(Reports.Challenge | Reports.Reopening),
            HelpPages =
            [
                HelpPage.Controls(Tag.HELP_GOLF_TAP, Tag.HELP_WASTE_DRAW, Tag.HELP_HINT_UNDO, Tag.HELP_WASTE_WAND),
                HelpPage.Scoring(Tag.HELP_GOLF_CARD, Tag.HELP_GOLF_UNDO, Tag.HELP_TIME_BONUS),
                WasteMatchGame.DailyHelp,
                HelpPage.Tips(Tag.TIP_CHAIN_TEXT, Tag.TIP_COLUMNS_TEXT, Tag.HELP_GOLF_COUNT),
            ],
        };

    /// <summary>
    /// No slot is covered by another, and 7 columns of 5 put 35 cards on the table.
    /// </summary>
    public static WasteMatchGame Rules { get; } = new(
        Description,
        [new MatchLayout([.. Enumerable.Repeat(new Slot(CoveredBy: [], ColumnCards), Columns)], Groups: [])])
    {
        MatchScore = CardScore,
        DrawScore = CardScore,
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Golf], state => new WasteMatchStageManager(Rules, state, new GolfView()));
}
