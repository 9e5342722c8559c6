using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>The app's configuration assets, one line each: the sections that a settings file may hold.</summary>
internal sealed class ConfigSections
{
    // Core
    public LocalizationConfig? LocalizationConfig { get; set; }
    public LogSwitcher? LogSwitcher { get; set; }

    // Shell
    public GameConfig? GameConfig { get; set; }
    public GameModeConfig? GameModeConfig { get; set; }
    public GameSettings? GameSettings { get; set; }
    public GameSettingsConfig? GameSettingsConfig { get; set; }
    public HowToPlayConfig? HowToPlayConfig { get; set; }

    // Art and sound
    public ImageSettings? ImageSettings { get; set; }
    public GameSoundSettings? GameSoundSettings { get; set; }
    public SoundSettings? SoundSettings { get; set; }

    // Daily rewards and games of chance
    public CheckinConfig? CheckinConfig { get; set; }
    public DailyMissionConfig? DailyMissionConfig { get; set; }
    public FreeTimeGiftConfig? FreeTimeGiftConfig { get; set; }
    public LuckyWheelConfig? LuckyWheelConfig { get; set; }
    public PlayerLevelConfig? PlayerLevelConfig { get; set; }
    public ScratchCardConfig? ScratchCardConfig { get; set; }

    // Tutorial
    public GuideConfig? GuideConfig { get; set; }

    // Rewards
    public CowryConfig? CowryConfig { get; set; }
    public HeadIconConfig? HeadIconConfig { get; set; }
    public LevelIncomeConfig? LevelIncomeConfig { get; set; }
    public NumberDisplayerConfig? NumberDisplayerConfig { get; set; }

    // Services
    public NetworkSetting? NetworkSetting { get; set; }
    public SdkConfig? SdkConfig { get; set; }
    public StandIns.StandInSettings? StandInSettings { get; set; }
}

[JsonSourceGenerationOptions(
    Converters = [typeof(Clips)],
    GenerationMode = JsonSourceGenerationMode.Metadata,
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(ConfigSections))]
internal sealed partial class ConfigJson : JsonSerializerContext;
