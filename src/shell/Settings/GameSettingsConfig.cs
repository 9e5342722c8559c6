namespace Tarvello;

public enum SettingItemPlayType
{
    layout,
    howToPlay,
    clearAllMode,
}

public enum SettingItemVisualType
{
    background,
    cardBacks,
    cardFaces,
    leftHand,
    movesAndTime,
    hightLightCards,
}

public enum SettingItemViewingType
{
    sound,
    effects,
    autoComplete,
    autoHint,
    tapToMove,
    orientation,
}

/// <summary>The rows that one mode's settings show.</summary>
public sealed class GameSettingConfigByMode
{
    public GameMode mode { get; set; }

    /// <summary>The game can be scored in the standard way, as Vegas or as cumulative Vegas.</summary>
    public bool hasScoringModes { get; set; }

    public List<SettingItemPlayType> playConfigs { get; set; } = [];

    public List<SettingItemViewingType> viewingConfigs { get; set; } = [];

    public List<SettingItemVisualType> visualConfigs { get; set; } = [];
}

public sealed class GameSettingsConfig : ScriptableSingleton<GameSettingsConfig>
{
    public List<GameSettingConfigByMode> configs { get; set; } = [];

    public GameSettingConfigByMode? FindConfig(GameMode mode) => configs.Find(config => config.mode == mode);
}
