namespace Tarvello;

/// <summary>The modes of the home screen, in its order.</summary>
public sealed class GameModeConfig : ScriptableSingleton<GameModeConfig>
{
    [AtLeast(1)]
    public List<GameModeData> All { get; set; } = [];

    public GameModeData? Find(GameMode mode) => All.Find(row => row.Mode == mode);
}

/// <param name="UnlockLevel">The player level from which the mode is open.</param>
/// <param name="IsDefault">Open, and not marked as new, on a fresh install.</param>
/// <param name="CanPlay">False for a mode that is listed as coming soon.</param>
public sealed record GameModeData(
    GameMode Mode, string DisplayNameLocalizationTag, int UnlockLevel = 0, bool IsDefault = false, bool CanPlay = true)
{
    internal Sprite Icon => Sprite.Load($"art/modes/{Mode}");
}
