namespace Tarvello;

/// <summary>The one face that a game shows to the shell and the rewards.</summary>
public abstract class StageManagerBase : Component
{
    /// <summary>The level index of a deal that has none.</summary>
    public const int NoLevel = -1;

    /// <summary>Invoked by the game to draw the player's eye to the wand.</summary>
    public Action? magicRemindAction { get; set; }

    /// <summary>Invoked by the game to use the wand as if its button were pressed.</summary>
    public Action? useMagicAction { get; set; }

    /// <summary>Invoked by the game to show or hide the wand's button.</summary>
    public Action<bool>? refreshMagicUIAction { get; set; }

    /// <summary>Invoked by the game when its deal has gone, to call off a spell that is being cast on it.</summary>
    public Action? cancelMagicAction { get; set; }

    public int normalLevelIndex { get; set; } = NoLevel;

    public int challengeLevelIndex { get; set; } = NoLevel;

    /// <summary>Whether the wand has anything to move.</summary>
    public virtual bool CanUseMagic() => true;

    /// <summary>Where in the world the card lies that <see cref="UseMagic"/> will move.</summary>
    public virtual Vector2 FindMagicCardPos() => Vector2.Zero;

    public virtual void UseMagic() { }

    /// <summary>Handles a win; the developer tools call it to finish a deal at once.</summary>
    public virtual void OnGameCompleted() { }

    /// <summary>Drops the game in progress and deals anew: the table was reopened in another variant.</summary>
    public virtual void OnNewGameAfterChangeSetting() { }

    /// <summary>Applies the display settings to the table again.</summary>
    public virtual void SettingUpdateView() { }

    /// <summary>Stores the game's own settings.</summary>
    public virtual void PlayerPrefSet() { }

    /// <summary>Plays the sound of a settings switch.</summary>
    public virtual void SettingSoundUp() { }

    public virtual void ResetAllowAutoComplete(bool allow) { }

    public virtual void ShowStats() { }

    public virtual void ShowRule() { }

    public virtual void ShowPlayBackground(Action? onClose) { }

    public virtual void ShowCardBack(Action? onClose) { }

    public virtual void ShowCardFace(Action? onClose) { }

    public virtual void PopUpManagerClose() { }

    public virtual void HUDControllerSetScore(int score) { }

    public virtual void PopUpManagerShowDialog(
        Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData)
    {
    }

    /// <summary>Restarts the current deal.</summary>
    public virtual void GeneralRestartGame() { }

    /// <summary>Returns from the settings to play, dealing anew where a setting asks for it.</summary>
    public virtual void GameFlowFromSettingsToGame() { }

    /// <summary>Deletes the stored game in progress.</summary>
    public virtual void ContinueModeGameClearAllDataCard() { }

    /// <summary>Redraws the cards with the chosen faces.</summary>
    public virtual void ChangeCardFace() { }

    /// <summary>Applies the switch that highlights free cards.</summary>
    public virtual void HighLightFreeCards() { }
}
