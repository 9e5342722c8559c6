/*
 * Builds the settings screen for the current game mode, afresh whenever the dialog is enabled. The
 * constructor sets up only the frame and its layout; RefreshUI looks up the mode's configuration
 * and fills the columns through Play, Visual and Viewing. Rows read their state through getters
 * and act through GameSettingActions. A change of scoring goes through GameRuleChanges, which asks
 * the player and reports the answer to OnScoringAnswered.
 */
using static Tarvello.GameSettingActions;
using static Tarvello.SettingItemPlayType;
using static Tarvello.SettingItemViewingType;
using static Tarvello.SettingItemVisualType;
using static Tarvello.SettingRows;

namespace Tarvello;

/// <summary>The settings of whichever game is open: the rows that its mode lists, in one column or two.</summary>
public sealed class GameSettingsDialog : SheetDialog
{
    private readonly Stack _columns = new(vertical: true);
    private readonly ScrollView _scroll;
    private readonly GameRuleChanges _rules;
    /// <summary>
    /// Null when the mode has no choice of scoring, in which case Play leaves out both scoring
    /// rows.
    /// </summary>
    private Tabs? _scoring;

    public GameSettingsDialog()
        : base(Tag.SETTING_TITLE)
    {
        _rules = new GameRuleChanges(OnScoringAnswered);
        _scroll = Body.Add(new PanelList(_columns));
        this.Adapt((_, portrait) =>
        {
            // Portrait stacks the two groups of rows; otherwise they stand side by side in a wider
            // panel and share its width equally.
            Panel.Width = portrait ? Theme.PanelWidth : Theme.WidePanelWidth;
            (_columns.Vertical, _columns.Gap) = (portrait, portrait ? Theme.SmallGap : Theme.WideGap);
            foreach (var column in _columns.Children)
                column.Grow = portrait ? 0 : 1;
        });
        // On closing, OnBack passes the settings to the game and restores a daily challenge's draw
        // count if it was changed.
        OnClose += GameRuleChanges.OnBack;
    }

    private static GameSettings Switches => GameSettings.Instance;

    private static ImageSettings Pictures => ImageSettings.Instance;

    protected override void OnEnabled() => RefreshUI();

    /// <summary>
    /// The row is an argument, so it is built even when its item is not listed and null is
    /// returned. Its getters run too: the saved background and card face must be valid picture
    /// indexes even in a mode that hides those tiles. Section and SideBySide drop the nulls.
    /// </summary>
    private static Node? If<T>(List<T> listed, T item, Node row) => listed.Contains(item) ? row : null;

    /// <summary>
    /// The previews take their picture as a function because it is read again when the picker
    /// closes. With none of the three listed, SideBySide gives null and no empty row is left.
    /// </summary>
    private static Column Visual(List<SettingItemVisualType> items) => Section(
        Tag.VISUAL_STYLE,
        SideBySide(
            If(items, background, Preview(
                Tag.VISUAL_STYLE_BACKGROUND,
                () => Pictures.backgroundThumbnails[SettingStorage.BackgroundID],
                OnVisualPlayBackground)),
            If(items, cardBacks, Preview(Tag.VISUAL_STYLE_CARD_BACKS, () => CardArt.Back, OnVisualCardBacksSet)),
            If(items, cardFaces, Preview(
                Tag.VISUAL_STYLE_CARD_FACE,
                () => Pictures.cardFacesIcon[SettingStorage.CardFaceID],
                OnVisualCardFacesSet))),
        If(items, leftHand, Switch(Tag.VISUAL_STYLE_LEFT_HAND, "hand", () => Switches.IsHandSet, OnHand)),
        If(items, movesAndTime, Switch(
            Tag.VISUAL_STYLE_MOVES_TIME, "clock", () => Switches.IsMoveTimeSet, OnViewScore)),
        If(items, hightLightCards, Switch(
            Tag.VIEWING_HIGHTLIGHT_CARDS, "eye", () => Switches.IsHighLightMode, OnHighLightFreeCard)));

    /// <summary>
    /// The effects item brings two rows, and the second, the win dance, reads the game's deal
    /// instead of the shared switches. The orientation tabs must keep the order of OrientationType,
    /// since its number selects the tab: 0 automatic, 1 portrait, 2 landscape.
    /// </summary>
    private static Column Viewing(List<SettingItemViewingType> items) => Section(
        Tag.VIEWING,
        If(items, sound, Switch(Tag.VIEWING_SOUND, "sound", () => Switches.IsSoundSet, OnSound)),
        If(items, effects, Switch(Tag.VIEWING_EFFECTS, "sparkles", () => Switches.IsEffectSet, OnEffectSet)),
        If(items, effects, Switch(
            Tag.VIEWING_WIN_DANCE,
            "trophy",
            () => SolitaireGlobal.Deal.isCongratsScreenSet,
            OnAnimationCongratsScreen)),
        If(items, autoComplete, Switch(
            Tag.VIEWING_AUTO_COMPLETE, "auto-complete", () => Switches.IsAutoCompleteSet, OnAutoCompleteSet)),
        If(items, autoHint, Switch(Tag.VIEWING_AUTO_HINT, "hint", () => Switches.IsAutoHintSet, OnPlayAutoHint)),
        If(items, tapToMove, Switch(
            Tag.VIEWING_TAP_TO_MOVE, "moves", () => Switches.IsAutoTapMoveSet, OnPlayAutoTapMove)),
        If(items, orientation, Choice(
            Tag.VIEWING_ORIENTATION,
            new Tabs(Tag.ORIENTATION_AUTO, Tag.ORIENTATION_PORTRAIT, Tag.ORIENTATION_LANDSCAPE),
            (int)Switches.GameOrientationType,
            OnOrientation)));

    /// <summary>
    /// The statistics row needs no configuration, so this section always shows. Whether scores can
    /// be reset is decided when the rows are built, and only cumulative Vegas offers it.
    /// </summary>
    private Column Play(List<SettingItemPlayType> items) => Section(
        Tag.GAME,
        If(items, howToPlay, Link(Tag.HOW_TO_PLAY, "help", OnHowToPlay)),
        Link(Tag.STATS, "stats", ShowStats),
        If(items, layout, Link(Tag.LAYOUTS, "layout", OnVisualLayout)),
        If(items, clearAllMode, Switch(Tag.CLEAR_ALL_MODE, "cards", () => Switches.IsClearAllMode, OnClearAllMode)),
        _scoring is null ? null : Choice(Tag.SCORING_TITLE, _scoring, GameRuleChanges.ScoringMode, _rules.OnScoring),
        _scoring is null || !SolitaireGlobal.Deal.isCumulativeVegasSet
            ? null
            : Command(Tag.RESET_SCORES, "restart", GameRuleChanges.PopUpScoringReset));

    private void RefreshUI()
    {
        // Cleared before the lookup, so a mode without an entry leaves the dialog empty and not
        // filled with another game's rows.
        _columns.DestroyChildren();
        if (GameSettingsConfig.Instance.FindConfig(SolitaireGlobal.nowGameMode) is not { } config)
        {
            Log.Error($"GameSettingsConfig has no entry for {SolitaireGlobal.nowGameMode}.");
            return;
        }

        // Must be set before Play runs, which reads it. The tabs are made anew because the old
        // ones went with the destroyed rows.
        _scoring = config.hasScoringModes
            ? new Tabs(Tag.STANDARD_MODE, Tag.SCORING_VEGAS, Tag.SCORING_CUMULATIVE)
            : null;
        _columns.With(
            new Column(Theme.SmallGap) { Play(config.playConfigs), Visual(config.visualConfigs) }.At(Anchor.AcrossTop),
            Viewing(config.viewingConfigs).At(Anchor.AcrossTop));
        _scroll.Offset = 0;
    }

    private void OnScoringAnswered(bool accepted)
    {
        // Reads the mode back from the deal. If the player taps Vegas under standard scoring and
        // then cancels, the deal still says 0, so the standard tab is selected again.
        _scoring?.Selected = GameRuleChanges.ScoringMode;
        // By now an accepted change has already restarted the challenge or led back to the game,
        // so the settings close.
        if (accepted)
            Deactivate();
    }
}
