/*
 * Builds the list once, in the constructor, from rows whose handlers are the imported setting
 * actions. Switches and previews get functions that read the current value, whereas the
 * orientation is read only while the list is built. PopUpStageChangeSettings stands apart from the
 * rows: its OK button leads to OnOkChange, which marks the deal state and picks the way back into
 * play.
 */
using static Tarvello.Games.ResultButtonIniter;
using static Tarvello.GameSettingActions;
using static Tarvello.SettingRows;

namespace Tarvello.Games;

/// <summary>
/// A game's own short list of settings, with its own pickers. The HUD opens the shell's fuller dialog instead.
/// </summary>
public sealed class SettingsScreen : WindowScreen
{
    private readonly StageManager _stage;

    /// <summary>
    /// Joined delegates run in order, so closing calls UpdateView first and the pop-up's Close
    /// second.
    /// </summary>
    public SettingsScreen(StageManager stage)
        : base(Tag.SETTING_TITLE, (Action)UpdateView + stage.PopUps.Close)
    {
        _stage = stage;
        var (switches, pictures) = (GameSettings.Instance, ImageSettings.Instance);
        // The click sound is joined in front of the opener; both receive the same argument, which
        // the sound ignores.
        SoftButton Picker(string tag, Func<Sprite> chosen, Action<Action> open) =>
            Preview(tag, chosen, (_ => PlaySound()) + open);
        var previews = SideBySide(
            Picker(
                Tag.VISUAL_STYLE_BACKGROUND,
                () => pictures.backgroundThumbnails[SettingStorage.BackgroundID],
                stage.ShowPlayBackground),
            Picker(Tag.VISUAL_STYLE_CARD_BACKS, () => CardArt.Back, stage.ShowCardBack),
            Picker(
                Tag.VISUAL_STYLE_CARD_FACE,
                () => pictures.cardFacesIcon[SettingStorage.CardFaceID],
                stage.ShowCardFace));
        // The stored orientation is cast to a tab number below, so the tabs must keep the order of
        // that enum's values.
        var orientations = new Tabs(Tag.ORIENTATION_AUTO, Tag.ORIENTATION_PORTRAIT, Tag.ORIENTATION_LANDSCAPE);
        Body.Add(new PanelList(Section(
            Tag.GAME,
            Link(Tag.STATS, "stats", ShowStats),
            stage.State.layouts.Count > 0 ? Link(Tag.LAYOUTS, "layout", OnVisualLayout) : null,
            previews,
            Switch(Tag.VIEWING_SOUND, "sound", () => switches.IsSoundSet, OnSound),
            Switch(Tag.VIEWING_EFFECTS, "sparkles", () => switches.IsEffectSet, OnEffectSet),
            Switch(Tag.VIEWING_AUTO_HINT, "hint", () => switches.IsAutoHintSet, OnPlayAutoHint),
            Switch(Tag.VIEWING_TAP_TO_MOVE, "moves", () => switches.IsAutoTapMoveSet, OnPlayAutoTapMove),
            Switch(Tag.VISUAL_STYLE_MOVES_TIME, "clock", () => switches.IsMoveTimeSet, OnViewScore),
            Choice(Tag.VIEWING_ORIENTATION, orientations, (int)switches.GameOrientationType, OnOrientation))));
    }

    /// <summary>Asks before a change that the deal in play cannot outlive.</summary>
    public void PopUpStageChangeSettings() => _stage.PopUps.ShowDialog(
        Tag.CHANGE_SETTING_TITLE,
        Tag.CHANGE_SETTING_DES,
        [new(Tag.OK_CHANGE, Gold, OnOkChange), new(Tag.CANCEL, Plain, _stage.PopUps.Close)]);

    private void OnOkChange()
    {
        // Set before either branch, so the flag is already up when the restart or the game flow
        // runs.
        _stage.State.isCriticalChanges = true;
        if (_stage.ChallengeDay is not null)
            _stage.GeneralRestartGame();
        else
            _stage.GameFlowFromSettingsToGame();
    }
}
