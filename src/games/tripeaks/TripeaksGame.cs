/*
 * Describes tri-peaks to the app: Description takes its layout names from the tags in
 * TripeaksLayouts, Rules adds score and timing to it, and CreateModule pairs it with a function
 * that makes a stage manager for a given state.
 */
namespace SolitaireTripeaks;

/// <summary>Tri-peaks: overlapping cards, fifty points a match, and a bonus for each cleared group.</summary>
public static class TripeaksGame
{
    public static GameDescription Description { get; } =
        WasteMatchGame.Describe("Tripeaks", [.. TripeaksLayouts.All.Select(layout => layout.Tag)]) with
        {
            HelpPages =
            [
                HelpPage.Controls(Tag.HELP_PEAKS_TAP, Tag.HELP_WASTE_DRAW, Tag.HELP_HINT_UNDO, Tag.HELP_WASTE_WAND),
                HelpPage.Scoring(Tag.HELP_PEAKS_CARD, Tag.HELP_PEAKS_BONUS, Tag.HELP_TIME_BONUS),
                WasteMatchGame.DailyHelp,
                HelpPage.Tips(Tag.TIP_CHAIN_TEXT, Tag.TIP_PEAKS_TEXT, Tag.HELP_PEAKS_LAYOUTS),
            ],
        };

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Description, which would
    /// otherwise still be null here.
    /// </summary>
    public static WasteMatchGame Rules { get; } = new(Description, TripeaksLayouts.All)
    {
        MatchScore = 50,
        TapLock = 0.8f,
        BellDelay = 0.2f,
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Tripeaks], state => new TripeaksStageManager(state));
}
