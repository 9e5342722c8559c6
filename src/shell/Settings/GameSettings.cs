using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>
/// The player's switches, shared by all games. A capitalised property is the stored choice; its lower-case twin is
/// the configured default. What belongs to one game's deal is in <see cref="DealState"/>.
/// </summary>
public sealed class GameSettings : ScriptableSingleton<GameSettings>
{
    private const string SoundKey = "SoundSettingKey";
    private const string OrientationKey = "GameOrientationTypeKey";
    private const string HandKey = "IsHandSetKey";
    private const string AutoTapMoveKey = "IsAutoTapMoveSetKey";
    private const string AutoHintKey = "IsAutoHintSetKey";
    private const string MoveTimeKey = "IsMoveTimeSetKey";
    private const string EffectKey = "IsEffectSetKey";
    private const string AutoCompleteKey = "IsAutoCompleteSetKey";
    private const string HighLightKey = "IsHighLightModeKey";
    private const string ClearAllKey = "IsClearAllModeKey";

    public enum OrientationType
    {
        Auto = 0,
        Portrait = 1,
        LandSpace = 2,
    }

    public enum MedalType
    {
        None = 0,
        Bronze = 1,
        Silver = 2,
        Gold = 3,
    }

    public OrientationType orientationType { get; set; }

    public bool isSoundSet { get; set; }

    public bool isHandSet { get; set; }

    public bool isAutoTapMoveSet { get; set; }

    public bool isAutoHintSet { get; set; }

    public bool isMoveTimeSet { get; set; }

    public bool isEffectSet { get; set; }

    public bool isAutoCompleteSet { get; set; }

    public bool isHighLightMode { get; set; }

    public bool isClearAllMode { get; set; }

    /// <summary>The cups that a month of daily challenges needs for bronze, silver and gold.</summary>
    [AtLeast(3)]
    [AtMost(3)]
    public int[] calendarRankLevelUp { get; set; } = [10, 20, 28];

    /// <summary>The store link that follows a shared score; empty when it is not set up.</summary>
    public string url { get; set; } = "";

    /// <summary>How many win dances take turns.</summary>
    public int danceTotalCounter { get; set; }

    /// <summary>Klondike's guide levels, as the deal generator writes them.</summary>
    public List<GuideLevelData> guideLevelData { get; set; } = [];

    /// <summary>For each guide level, the id of the card that the hand points at.</summary>
    public List<int> guideTargetCards { get; set; } = [];

    [JsonIgnore]
    public OrientationType GameOrientationType
    {
        get => (OrientationType)Storage.Instance.GetInt(OrientationKey, (int)orientationType);
        set => Storage.Instance.SetInt(OrientationKey, (int)value);
    }

    [JsonIgnore]
    public bool IsSoundSet { get => Get(SoundKey, isSoundSet); set => Set(SoundKey, value); }

    /// <summary>The table is arranged for the left hand.</summary>
    [JsonIgnore]
    public bool IsHandSet { get => Get(HandKey, isHandSet); set => Set(HandKey, value); }

    [JsonIgnore]
    public bool IsAutoTapMoveSet { get => Get(AutoTapMoveKey, isAutoTapMoveSet); set => Set(AutoTapMoveKey, value); }

    [JsonIgnore]
    public bool IsAutoHintSet { get => Get(AutoHintKey, isAutoHintSet); set => Set(AutoHintKey, value); }

    /// <summary>The status bar shows moves and time.</summary>
    [JsonIgnore]
    public bool IsMoveTimeSet { get => Get(MoveTimeKey, isMoveTimeSet); set => Set(MoveTimeKey, value); }

    [JsonIgnore]
    public bool IsEffectSet { get => Get(EffectKey, isEffectSet); set => Set(EffectKey, value); }

    [JsonIgnore]
    public bool IsAutoCompleteSet
    {
        get => Get(AutoCompleteKey, isAutoCompleteSet);
        set => Set(AutoCompleteKey, value);
    }

    /// <summary>Spider and FreeCell keep every card bright, rather than dimming those that cannot move.</summary>
    [JsonIgnore]
    public bool IsHighLightMode { get => Get(HighLightKey, isHighLightMode); set => Set(HighLightKey, value); }

    /// <summary>Pyramid's clear-all variant.</summary>
    [JsonIgnore]
    public bool IsClearAllMode { get => Get(ClearAllKey, isClearAllMode); set => Set(ClearAllKey, value); }

    [JsonIgnore]
    public int VisualPlayBackgroundSet
    {
        get => SettingStorage.BackgroundID;
        set => SettingStorage.BackgroundID = value;
    }

    [JsonIgnore]
    public int VisualCardBacksSet { get => SettingStorage.CardBackID; set => SettingStorage.CardBackID = value; }

    [JsonIgnore]
    public int VisualCardFacesSet { get => SettingStorage.CardFaceID; set => SettingStorage.CardFaceID = value; }

    private static bool Get(string key, bool defaultValue) => Storage.Instance.GetBool(key, defaultValue);

    private static void Set(string key, bool value) => Storage.Instance.SetBool(key, value);
}
