using static Tarvello.SettingRows;

namespace Tarvello;

/// <summary>The settings of whichever game is open: the rows that its mode lists, in one column or two.</summary>
public sealed class GameSettingsDialog : SheetDialog
{
    private readonly Stack _columns = new(vertical: true, Theme.SmallGap) { Padding = Insets.Symmetric(Theme.SmallGap, 0) };
    private readonly ScrollView _scroll;
    private readonly GameRuleChanges _rules;
    private Tabs? _scoring;

    public GameSettingsDialog()
        : base(Tag.SETTING_TITLE)
    {
        _rules = new GameRuleChanges(OnScoringAnswered);
        _scroll = Body.Add(new ScrollView(_columns).Growing().At(Anchor.Fill, Insets.Symmetric(-Theme.SmallGap, 0)));
        this.Adapt((_, portrait) =>
        {
            Panel.Width = portrait ? Theme.PanelWidth : Theme.WidePanelWidth;
            (_columns.Vertical, _columns.Gap) = (portrait, portrait ? Theme.SmallGap : Theme.WideGap);
            foreach (var column in _columns.Children)
                column.Grow = portrait ? 0 : 1;
        });
        OnClose += GameRuleChanges.OnBack;
    }

    private static GameSettings Switches => GameSettings.Instance;

    protected override void OnEnabled()
    {
        _rules.RememberScoring();
        _columns.DestroyChildren();
        if (GameSettingsConfig.Instance.FindConfig(SolitaireGlobal.nowGameMode) is not { } config)
        {
            Log.Error($"GameSettingsConfig has no entry for {SolitaireGlobal.nowGameMode}.");
            return;
        }

        _columns.With(
            new Column(Theme.SmallGap) { Play(config), Visual(config.visualConfigs) }.At(Anchor.AcrossTop),
            Viewing(config.viewingConfigs).At(Anchor.AcrossTop));
        _scroll.Offset = 0;
    }

    private static void UpdateView()
    {
        SolitaireGlobal.GameSettingUpdateView();
        SolitaireGlobal.PlayerPrefSet();
    }

    private static Node? If<T>(List<T> listed, T item, Node row) => listed.Contains(item) ? row : null;

    private static Column Visual(List<SettingItemVisualType> items)
    {
        var art = ImageSettings.Instance;
        Node?[] previews =
        [
            If(items, SettingItemVisualType.background, Preview<BackgroundDialog>(
                Tag.VISUAL_STYLE_BACKGROUND, () => art.backgroundThumbnails[SettingStorage.BackgroundID])),
            If(items, SettingItemVisualType.cardBacks, Preview<CardBackDialog>(Tag.VISUAL_STYLE_CARD_BACKS, () => CardArt.Back)),
            If(items, SettingItemVisualType.cardFaces, Preview<CardFaceDialog>(
                Tag.VISUAL_STYLE_CARD_FACE, () => art.cardFacesIcon[SettingStorage.CardFaceID], SolitaireGlobal.ChangeCardFace)),
        ];
        return Section(
            Tag.VISUAL_STYLE,
            previews.Any(preview => preview is not null) ? new Row(Theme.SmallGap).With(previews.OfType<Node>()) : null,
            If(items, SettingItemVisualType.leftHand, Switch(
                Tag.VISUAL_STYLE_LEFT_HAND, "hand", Switches.IsHandSet, on => Switches.IsHandSet = on, UpdateView)),
            If(items, SettingItemVisualType.movesAndTime, Switch(
                Tag.VISUAL_STYLE_MOVES_TIME, "clock", Switches.IsMoveTimeSet, on => Switches.IsMoveTimeSet = on, UpdateView)),
            If(items, SettingItemVisualType.hightLightCards, Switch(
                Tag.VIEWING_HIGHTLIGHT_CARDS, "eye", Switches.IsHighLightMode, on => Switches.IsHighLightMode = on, SolitaireGlobal.HighLightFreeCards)));
    }

    private static Column Viewing(List<SettingItemViewingType> items) => Section(
        Tag.VIEWING,
        If(items, SettingItemViewingType.sound, Switch(Tag.VIEWING_SOUND, "sound", Switches.IsSoundSet, on => Switches.IsSoundSet = on)),
        If(items, SettingItemViewingType.effects, Switch(Tag.VIEWING_EFFECTS, "sparkles", Switches.IsEffectSet, on => Switches.IsEffectSet = on)),
        If(items, SettingItemViewingType.effects, Switch(
            Tag.VIEWING_WIN_DANCE, "trophy", SolitaireGlobal.Deal.isCongratsScreenSet, on => SolitaireGlobal.Deal.isCongratsScreenSet = on)),
        If(items, SettingItemViewingType.autoComplete, Switch(
            Tag.VIEWING_AUTO_COMPLETE, "auto-complete", Switches.IsAutoCompleteSet, on => SolitaireGlobal.ResetAllowAutoComplete(Switches.IsAutoCompleteSet = on))),
        If(items, SettingItemViewingType.autoHint, Switch(Tag.VIEWING_AUTO_HINT, "hint", Switches.IsAutoHintSet, on => Switches.IsAutoHintSet = on)),
        If(items, SettingItemViewingType.tapToMove, Switch(
            Tag.VIEWING_TAP_TO_MOVE, "moves", Switches.IsAutoTapMoveSet, on => Switches.IsAutoTapMoveSet = on)),
        If(items, SettingItemViewingType.orientation, Choice(
            Tag.VIEWING_ORIENTATION,
            new Tabs(Tag.ORIENTATION_AUTO, Tag.ORIENTATION_PORTRAIT, Tag.ORIENTATION_LANDSCAPE),
            (int)Switches.GameOrientationType,
            index => Switches.GameOrientationType = (GameSettings.OrientationType)index)));

    private Column Play(GameSettingConfigByMode config)
    {
        var (items, dialogs) = (config.playConfigs, DialogManager.Instance);
        _scoring = config.hasScoringModes ? new Tabs(Tag.STANDARD_MODE, Tag.SCORING_VEGAS, Tag.SCORING_CUMULATIVE) : null;
        return Section(
            Tag.GAME,
            If(items, SettingItemPlayType.howToPlay, Link(
                Tag.HOW_TO_PLAY, "help", () => dialogs.GetDialog<HowToPlayDialog>().Show(config.mode))),
            Link(Tag.STATS, "stats", SolitaireGlobal.ShowStats),
            If(items, SettingItemPlayType.layout, Link(
                Tag.LAYOUTS, "layout", () => dialogs.GetDialog<LayoutsDialog>().Show(null), sounds: false)),
            If(items, SettingItemPlayType.clearAllMode, Switch(
                Tag.CLEAR_ALL_MODE, "cards", Switches.IsClearAllMode, on => Switches.IsClearAllMode = on)),
            _scoring is null ? null : Choice(Tag.SCORING_TITLE, _scoring, GameRuleChanges.ScoringMode, _rules.OnScoring));
    }

    private void OnScoringAnswered(bool accepted)
    {
        _scoring?.Selected = GameRuleChanges.ScoringMode;
        if (accepted)
            Deactivate();
    }
}
